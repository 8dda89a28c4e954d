using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Umbrawake.Desktop;

/// <summary>The process's table of open files, which Linux grows by doubling it whenever a new file finds it full.</summary>
internal static class FileTable
{
    private const int DuplicateCommand = 0;
    private const int SlotsReserved = 1024;

    /// <summary>
    /// Growing the table waits until every core has passed a quiet point, which on a busy machine took a whole frame in play: a
    /// recording that has played keeps its file open, so the files pile up as the world is explored. Asking once for a descriptor high up
    /// grows the table before the first frame, and the kernel never shrinks it.
    /// </summary>
    public static unsafe void Reserve()
    {
        nint program = NativeLibrary.GetMainProgramHandle();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(program, "fcntl", out nint control)
            || !NativeLibrary.TryGetExport(program, "close", out nint close))
        {
            return;
        }

        using SafeFileHandle nothing = File.OpenHandle("/dev/null");
        var duplicate = (delegate* unmanaged<int, int, int, int>)control;
        int high = duplicate((int)nothing.DangerousGetHandle(), DuplicateCommand, SlotsReserved - 1);
        if (high >= 0)
            ((delegate* unmanaged<int, int>)close)(high);
    }
}
