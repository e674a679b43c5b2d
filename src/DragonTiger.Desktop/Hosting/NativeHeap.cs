using System.Runtime.InteropServices;

namespace DragonTiger.Desktop.Hosting;

/// <summary>
/// Keeps the C heap from holding on to memory that large passing buffers leave behind. glibc serves a
/// large block from a mapping of its own, returned to the system when freed, but raises that size each
/// time such a block is freed: after the first decoded pictures go, every later texture (under a software
/// rasteriser a texture lives in this heap) and every decode buffer come from the main heap, and the holes
/// the buffers leave stay resident. A fixed threshold keeps large blocks in mappings of their own.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 * 1024;

    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallOpt(MmapThreshold, LargeBlock);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without the switch (not glibc) manages its heap its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
