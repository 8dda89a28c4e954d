using System.Runtime.InteropServices;

namespace Umbrawake.Desktop;

/// <summary>The C library's heap, which holds pictures in transit and, with a software rasteriser, every texture.</summary>
internal static class NativeHeap
{
    private const int MappingThresholdOption = -3;
    private const int LargeBlockBytes = 1 << 20;

    /// <summary>Left alone, glibc learns from the first backdrop to keep blocks of that size when they are freed.</summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint set))
            Call(set);

        static unsafe void Call(nint set) => ((delegate* unmanaged<int, int, int>)set)(MappingThresholdOption, LargeBlockBytes);
    }
}
