namespace DragonTiger.Engine.Platform;

/// <summary>
/// Whether a path is safe to open for reading (an asset, the preferences file). Opening a FIFO waits for a writer that may never come, and
/// a device such as /dev/zero never reaches its end, so only regular files count. .NET does not tell a
/// file's type, but the size the file system gives for the file a path leads to (links followed) is zero
/// for FIFOs, devices and sockets; an empty regular file holds no asset or saved data either, so size is the
/// test. It needs nothing but public file APIs, so it holds in every build of the game, native ones included.
/// </summary>
public static class RegularFile
{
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
}
