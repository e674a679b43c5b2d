using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace DragonTiger.Engine.Platform;

internal enum FileKind
{
    Regular,
    Directory,
    Other,
}

/// <summary>
/// What .NET keeps to itself about a file: its type (a FIFO, a device or a socket reads as a file there) and
/// its identity (the device and inode, which tell whether a path still leads to the file a handle holds).
/// Asked of libc: statx on Linux, whose record has one layout on every CPU; stat on macOS, whose 64-bit-inode
/// record is the same on both CPUs (Intel Macs name it stat$INODE64). Windows keeps no FIFOs or devices among
/// files and deletes no open file, so it needs neither answer, and none is given there.
/// </summary>
internal readonly record struct FileStatus(FileKind Kind, ulong Device, ulong Inode)
{
    // Room for either OS's record, with some to spare.
    private const int RecordBytes = 256;
    private const int AtCurrentFolder = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxTypeAndInode = 0x001 | 0x100;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    public static bool Supported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>The file <paramref name="path"/> leads to, links followed; null when there is none (or the
    /// OS is not asked).</summary>
    public static FileStatus? Of(string path)
    {
        if (!Supported)
            return null;
        Span<byte> record = stackalloc byte[RecordBytes];
        try
        {
            var failed = OperatingSystem.IsLinux() ? Statx(AtCurrentFolder, path, 0, StatxTypeAndInode, ref record[0])
                : OnIntel ? MacStatIntel(path, ref record[0]) : MacStat(path, ref record[0]);
            return failed == 0 ? Read(record) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The file <paramref name="handle"/> holds open.</summary>
    public static FileStatus? Of(SafeFileHandle handle)
    {
        if (!Supported)
            return null;
        Span<byte> record = stackalloc byte[RecordBytes];
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            var fd = (int)handle.DangerousGetHandle();
            var failed = OperatingSystem.IsLinux() ? Statx(fd, "", AtEmptyPath, StatxTypeAndInode, ref record[0])
                : OnIntel ? MacFstatIntel(fd, ref record[0]) : MacFstat(fd, ref record[0]);
            return failed == 0 ? Read(record) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    private static bool OnIntel => RuntimeInformation.ProcessArchitecture == Architecture.X64;

    private static FileStatus Read(ReadOnlySpan<byte> record) => OperatingSystem.IsLinux() ? FromStatx(record) : FromMacStat(record);

    // struct statx: stx_mode (u16) at 28, stx_ino (u64) at 32, stx_dev_major and stx_dev_minor (u32) at 136.
    private static FileStatus FromStatx(ReadOnlySpan<byte> record)
    {
        var mode = BinaryPrimitives.ReadUInt16LittleEndian(record[28..]);
        var inode = BinaryPrimitives.ReadUInt64LittleEndian(record[32..]);
        var device = (ulong)BinaryPrimitives.ReadUInt32LittleEndian(record[136..]) << 32 | BinaryPrimitives.ReadUInt32LittleEndian(record[140..]);
        return new FileStatus(KindOf(mode), device, inode);
    }

    // struct stat (64-bit inodes): st_dev (i32) at 0, st_mode (u16) at 4, st_ino (u64) at 8.
    private static FileStatus FromMacStat(ReadOnlySpan<byte> record) => new(
        KindOf(BinaryPrimitives.ReadUInt16LittleEndian(record[4..])),
        BinaryPrimitives.ReadUInt32LittleEndian(record),
        BinaryPrimitives.ReadUInt64LittleEndian(record[8..]));

    private static FileKind KindOf(int mode) => (mode & TypeMask) switch
    {
        RegularType => FileKind.Regular,
        DirectoryType => FileKind.Directory,
        _ => FileKind.Other,
    };

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte record);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int MacStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte record);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int MacStatIntel([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte record);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int MacFstat(int fd, ref byte record);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int MacFstatIntel(int fd, ref byte record);
}
