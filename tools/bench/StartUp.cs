using System.Diagnostics;

namespace Umbrawake.Bench;

/// <summary>Times the real program from its start until it has drawn a frame and ended again.</summary>
internal static class StartUp
{
    private const int Runs = 5;

    public static void Measure(Report report)
    {
        double[] times = [.. Enumerable.Range(0, Runs).Select(_ => TimeOneStart())];
        report.Figure("start_ms", Math.Round(times.Median()), bound: 1500);
        report.Detail($"the median of {string.Join(", ", times.Select(time => Math.Round(time)))}");
    }

    private static double TimeOneStart()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("umbrawake-bench-");
        var start = new ProcessStartInfo("dotnet", [typeof(Desktop.DesktopHost).Assembly.Location, "--frames", "1"]);
        start.Environment["UMBRAWAKE_DATA"] = data.FullName;

        long began = Stopwatch.GetTimestamp();
        using Process game = Process.Start(start)!;
        game.WaitForExit();
        double milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;

        data.Delete(recursive: true);
        return game.ExitCode == 0 ? milliseconds : throw new BenchException("The game failed to start.");
    }
}
