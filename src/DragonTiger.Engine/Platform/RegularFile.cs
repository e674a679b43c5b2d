namespace DragonTiger.Engine.Platform;

/// <summary>
/// Only regular files are opened: opening a FIFO waits for a writer (or a reader) that may never come, and a
/// device such as /dev/zero or /dev/full never ends and never fills. A symbolic link counts as the file it
/// finally leads to.
/// </summary>
public static class RegularFile
{
    /// <summary>Whether <paramref name="path"/> holds something to read (an asset, the preferences file). An
    /// empty regular file holds no asset or saved data either, and the size the file system gives is zero for
    /// FIFOs, devices and sockets, so size is the test: it needs nothing but public file APIs.</summary>
    public static bool Exists(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (file.LinkTarget is not null)
                file = file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
            return file is { Exists: true, Length: > 0 };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A link that loops, or a folder on the way the player may not enter.
            return false;
        }
    }

    /// <summary>Whether <paramref name="path"/> leads to a regular file or to nothing yet: what may be handed to
    /// code that opens it by path, out of this class's reach.</summary>
    public static bool IsRegularOrAbsent(string path) => FileStatus.Of(path) is null or { Kind: FileKind.Regular }
        && (FileStatus.Supported || !Directory.Exists(path));

    /// <summary>Opens <paramref name="path"/> as a file stream when it leads to a regular file (or to nothing
    /// yet, for a <paramref name="mode"/> that creates it); anything else throws
    /// <see cref="NotRegularFileException"/> without waiting. The type is asked before opening, so that a FIFO is never opened, and again of the
    /// opened handle, so that a file swapped in between is not used either.</summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share, int bufferSize = 4096)
    {
        if (FileStatus.Of(path) is { Kind: not FileKind.Regular } before)
            throw NotRegular(before.Kind);
        var stream = new FileStream(path, mode, access, share, bufferSize);
        // Where the OS is not asked, a pipe or a device still shows itself: neither can seek on Windows.
        var after = FileStatus.Of(stream.SafeFileHandle);
        if (after is { Kind: not FileKind.Regular } || after is null && !stream.CanSeek)
        {
            stream.Dispose();
            throw NotRegular(after?.Kind ?? FileKind.Other);
        }

        return stream;
    }

    private static NotRegularFileException NotRegular(FileKind kind) => new(kind == FileKind.Directory
        ? "it is a folder, not a file"
        : "it is not a regular file but a pipe, a device or a socket");
}
