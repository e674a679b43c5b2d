using System.Runtime.InteropServices;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// Hands the C heap's free pages back to the system. Decoding a picture takes buffers of some megabytes
/// that are freed once it is uploaded; glibc keeps the pages (only its top can shrink on its own), and they
/// stay in the working set though nothing uses them. Called after a frame that uploaded or wrote art, so
/// the loading's leftovers go before the next pictures' decoding makes the working set larger still.
/// Where the C library has no such call (not glibc), nothing is done.
/// </summary>
internal static unsafe class HeapTrim
{
    private static readonly delegate* unmanaged<nuint, int> Trim = Find();

    public static void Now()
    {
        if (Trim != null)
            _ = Trim(0);
    }

    private static delegate* unmanaged<nuint, int> Find() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
