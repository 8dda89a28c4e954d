using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Umbrawake.Desktop;

/// <summary>
/// When the program reached each step of its start, up to the first frame of the first scene on the screen. With
/// <see cref="CommandLine.ReportsStart"/> they are printed, for the bench: the clock is the system's steady one, which a
/// process that started the program can compare with its own.
/// </summary>
internal static class StartTimes
{
    public const string Prefix = "start";
    public const string Shown = "shown";

    private static readonly List<(string Step, long At, TimeSpan Compiling)> _steps = new(8);

    public static bool IsShown { get; private set; }

    public static void Mark(string step)
    {
        if (!IsShown)
            _steps.Add((step, Stopwatch.GetTimestamp(), JitInfo.GetCompilationTime()));
    }

    /// <summary>Marks the first frame that shows a scene; later ones change nothing.</summary>
    public static void MarkShown()
    {
        if (IsShown)
            return;
        Mark(Shown);
        IsShown = true;
    }

    /// <summary>A line for each step: its name, its time stamp and the milliseconds that all threads had spent compiling.</summary>
    public static void Print(TextWriter output)
    {
        foreach ((string step, long at, TimeSpan compiling) in _steps)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix} {step} {at} {compiling.TotalMilliseconds:0.#}"));
        output.Flush();
    }
}
