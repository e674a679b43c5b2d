using System.Runtime.InteropServices;

namespace DragonTiger.Engine.Prefs;

// Opening a named pipe for reading blocks until something writes to it, so a file's kind must be known
// before it is opened. .NET reports no file kinds on Unix; its own native layer does (the library every
// FileStream goes through), and its file status begins with the flags and the mode on every Unix.
internal static class FileKind
{
    private const int KindMask = 0xF000;

    /// <summary>What <paramref name="path"/> (followed through links) is when it is neither a regular file
    /// nor a folder, as a phrase such as "a named pipe"; null for those two, for a missing path, and
    /// wherever the kind cannot be told.</summary>
    public static string? Unusual(string path)
    {
        if (OperatingSystem.IsWindows())
            return null;
        try
        {
            if (Stat(path, out var status) != 0)
                return null;
            return (status.Mode & KindMask) switch
            {
                0x1000 => "a named pipe",
                0x2000 => "a character device",
                0x6000 => "a block device",
                0xC000 => "a socket",
                0x8000 or 0x4000 => null,
                _ => "not a file",
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // Larger than the native structure in any .NET version; only the first two fields are read.
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out FileStatus status);
}
