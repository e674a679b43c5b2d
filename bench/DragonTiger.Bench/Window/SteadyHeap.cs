using System.Runtime.InteropServices;

namespace DragonTiger.Bench.Window;

/// <summary>
/// glibc gives a large block a mapping of its own when it is over a threshold that it raises as such blocks
/// are freed, so how high it stands depends on what ran before. The bare loop makes a draw call per image,
/// and the software rasteriser's buffers for each call are large: with the threshold low they are mapped
/// and unmapped at every call, and the same bare loop ran three to five times slower in some runs (share-out
/// frames 3.7–4.6 ms instead of 1.3–1.6 ms), which flattered the game's ratio. Fixed high, those buffers come
/// from the heap every time, so the reference the game is measured against is its fastest and steady.
/// </summary>
internal static partial class SteadyHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 32 << 20;

    /// <summary>Set once the game's rounds are over (and their memory read), before the bare loop.</summary>
    public static void KeepLargeBlocksInHeap()
    {
        if (OperatingSystem.IsLinux())
            _ = MallOpt(MmapThreshold, LargeBlock);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
