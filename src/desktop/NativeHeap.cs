using System.Runtime.InteropServices;

namespace Umbrawake.Desktop;

/// <summary>The C library's heap, which holds pictures in transit and, with a software rasteriser, every texture.</summary>
internal static class NativeHeap
{
    private const int MappingThresholdOption = -3;
    private const int MostArenasOption = -8;
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>Left alone, glibc keeps freed blocks as large as a backdrop, and does so for each thread apart.</summary>
    public static unsafe void KeepSmall()
    {
        nint program = NativeLibrary.GetMainProgramHandle();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(program, "mallopt", out nint address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(MappingThresholdOption, LargeBlockBytes);
        setOption(MostArenasOption, 2);
    }
}
