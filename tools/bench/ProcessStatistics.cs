using Microsoft.Win32.SafeHandles;

namespace Umbrawake.Bench;

/// <summary>
/// What Linux counts of this process, read every frame without garbage. Elsewhere the figures are what the runtime tells, or
/// none: they explain the bench's figures and never correct them.
/// </summary>
internal static class ProcessStatistics
{
    // Pages in all, pages resident, and more.
    private static readonly SafeFileHandle? Memory = Open("/proc/self/statm");

    // Of the main thread: nanoseconds run, nanoseconds waited, turns taken.
    private static readonly SafeFileHandle? Scheduling = Open("/proc/self/schedstat");

    /// <summary>The process's memory in use now.</summary>
    public static long ResidentBytes() =>
        SecondNumber(Memory) is { } pages ? pages * Environment.SystemPageSize : Environment.WorkingSet;

    /// <summary>How long the main thread has so far been ready to run without getting a core: a slow frame or a busy machine.</summary>
    public static double MillisecondsWaited() => SecondNumber(Scheduling) / 1e6 ?? 0;

    private static SafeFileHandle? Open(string file) => File.Exists(file) ? File.OpenHandle(file) : null;

    // Both files keep their figure second on their one line.
    private static long? SecondNumber(SafeFileHandle? file)
    {
        if (file is null)
            return null;
        Span<byte> line = stackalloc byte[128];
        line = line[..RandomAccess.Read(file, line, 0)];
        line = line[(line.IndexOf((byte)' ') + 1)..];
        int end = line.IndexOfAny((byte)' ', (byte)'\n');
        return long.Parse(end < 0 ? line : line[..end]);
    }
}
