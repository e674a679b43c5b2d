using DragonTiger.Engine.Platform;

namespace DragonTiger.Engine.Prefs;

// One process at a time owns a data folder. The lock is the OS's own on an open lock file (an advisory flock
// on Unix, a sharing mode on Windows), so it goes away with the process however that ends, and a lock left by
// a killed game never needs clearing. The lock file itself is never deleted: deleting it would let a second
// process lock a fresh file while a third still holds the old one. Someone else may still delete it (or the
// whole folder), which is why the holder asks before each write whether its lock is still the folder's.
internal sealed class FolderLock : IDisposable
{
    private readonly FileStream stream;
    private readonly string path;

    private FolderLock(FileStream stream, string path)
    {
        this.stream = stream;
        this.path = path;
    }

    /// <summary>Creates the folder when missing and locks it. Throws <see cref="DataFolderInUseException"/>
    /// when another process holds it, and another IO or access error when the lock file cannot be made (or is
    /// no regular file).</summary>
    public static FolderLock Take(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Preferences.LockFileName);
        try
        {
            // Read access is enough to lock, so a folder that turned read-only keeps its lock working.
            return new FolderLock(RegularFile.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None, bufferSize: 0), path);
        }
        catch (NotRegularFileException e)
        {
            throw new IOException($"the lock file {path} cannot be used: {e.Message}", e);
        }
        catch (IOException e) when (e is not (FileNotFoundException or DirectoryNotFoundException) && File.Exists(path))
        {
            throw new DataFolderInUseException(folder, e);
        }
    }

    /// <summary>False once the folder's lock file is no longer the file this lock holds: it was deleted,
    /// perhaps with its folder, and perhaps replaced by another game's. Where the OS cannot be asked the
    /// answer is yes: on Windows a file held open cannot be deleted.</summary>
    public bool IsTheFolders()
    {
        if (FileStatus.Of(stream.SafeFileHandle) is not { } held)
            return true;
        return FileStatus.Of(path) is { } there && (there.Device, there.Inode) == (held.Device, held.Inode);
    }

    public void Dispose() => stream.Dispose();
}
