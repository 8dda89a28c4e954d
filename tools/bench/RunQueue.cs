using Microsoft.Win32.SafeHandles;

namespace Umbrawake.Bench;

/// <summary>Tells a slow frame from a busy machine, on Linux. It explains figures and never corrects them.</summary>
internal static class RunQueue
{
    private const string StatisticsFile = "/proc/self/schedstat";

    private static readonly SafeFileHandle? Statistics = File.Exists(StatisticsFile) ? File.OpenHandle(StatisticsFile) : null;

    /// <summary>How long the main thread has so far been ready to run without getting a core.</summary>
    public static double MillisecondsWaited()
    {
        if (Statistics is null)
            return 0;

        // Nanoseconds run, nanoseconds waited, turns taken.
        Span<byte> line = stackalloc byte[96];
        line = line[..RandomAccess.Read(Statistics, line, 0)];
        return long.Parse(line[(line.IndexOf((byte)' ') + 1)..line.LastIndexOf((byte)' ')]) / 1e6;
    }
}
