namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// Memory freed but still held by the process, handed back after a frame that changed what the textures
/// hold: building art for an atlas page leaves large arrays on the managed heap that only a full collection
/// frees (left to the collector, they piled up to 6 MB over the table's first frames), and decoding leaves
/// free pages in the C heap that glibc keeps.
/// </summary>
internal static class LeftoverMemory
{
    public static void AfterArtChanged()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        HeapTrim.Now();
    }
}
