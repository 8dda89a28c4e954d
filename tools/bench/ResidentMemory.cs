using Microsoft.Win32.SafeHandles;

namespace Umbrawake.Bench;

/// <summary>The process's memory in use now, read every frame without garbage on Linux.</summary>
internal static class ResidentMemory
{
    private const string StatisticsFile = "/proc/self/statm";

    private static readonly SafeFileHandle? Statistics = File.Exists(StatisticsFile) ? File.OpenHandle(StatisticsFile) : null;

    public static long Bytes()
    {
        if (Statistics is null)
            return Environment.WorkingSet;

        // Pages in all, pages resident, and more.
        Span<byte> line = stackalloc byte[128];
        line = line[..RandomAccess.Read(Statistics, line, 0)];
        line = line[(line.IndexOf((byte)' ') + 1)..];
        return long.Parse(line[..line.IndexOf((byte)' ')]) * Environment.SystemPageSize;
    }
}
