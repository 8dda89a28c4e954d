using System.Diagnostics;
using System.Globalization;

namespace Umbrawake.Bench;

/// <summary>Times the real program from its start until the first frame of its first scene is on the screen.</summary>
internal static class StartUp
{
    private const int Runs = 5;
    private const string Prefix = "start";
    private const string Shown = "shown";
    private const string ProgramVariable = "UMBRAWAKE_PROGRAM";

    public static void Measure(Report report)
    {
        var runs = new List<Dictionary<string, (double At, double Compiling)>>();
        for (int i = 0; i < Runs; i++)
            runs.Add(TimeOneStart());

        double[] times = [.. runs.Select(steps => steps[Shown].At)];
        report.Figure("start_ms", Math.Round(times.Median()), bound: 500);
        report.Detail($"the median of {string.Join(", ", times.Select(time => Math.Round(time)))}; load average {LoadAverage()}");

        // The program's own marks, each the median over the runs of when it was reached, and of what all threads had compiled by then.
        IEnumerable<string> steps = runs[0].Keys.Select(step =>
            $"{step} {Math.Round(runs.Select(run => run[step].At).Median())} ms"
            + $" ({Math.Round(runs.Select(run => run[step].Compiling).Median())} compiling)");
        report.Detail($"reached: {string.Join(", ", steps)}");
    }

    /// <summary>When each of the program's steps was reached, in milliseconds since it was started.</summary>
    private static Dictionary<string, (double At, double Compiling)> TimeOneStart()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("umbrawake-bench-");
        var start = new ProcessStartInfo("dotnet", [Program(), "--frames", "1", "--report-start"])
        {
            RedirectStandardOutput = true,
        };
        start.Environment["UMBRAWAKE_DATA"] = data.FullName;

        // The program stamps its steps with the system's steady clock, which is the one that the stopwatch reads here too.
        var steps = new Dictionary<string, (double At, double Compiling)>();
        long began = Stopwatch.GetTimestamp();
        using (Process game = Process.Start(start)!)
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.Split(' ') is [Prefix, string step, string at, string compiling])
                {
                    double since = (long.Parse(at, CultureInfo.InvariantCulture) - began) * 1000.0 / Stopwatch.Frequency;
                    steps[step] = (since, double.Parse(compiling, CultureInfo.InvariantCulture));
                }
            }
            game.WaitForExit();
            data.Delete(recursive: true);
            if (game.ExitCode != 0)
                throw new BenchException("The game failed to start.");
        }
        return steps.ContainsKey(Shown) ? steps : throw new BenchException("The game never told when its first frame was shown.");
    }

    // The one that a player starts, not the copy beside the bench, whose libraries were built for the tools.
    private static string Program() =>
        Environment.GetEnvironmentVariable(ProgramVariable) is { Length: > 0 } path && File.Exists(path)
            ? path
            : throw new BenchException($"{ProgramVariable} does not name the built game; scripts/bench sets it.");

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
