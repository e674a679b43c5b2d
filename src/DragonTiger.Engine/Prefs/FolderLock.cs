namespace DragonTiger.Engine.Prefs;

// One process at a time owns a data folder. The lock is the OS's own on an open lock file (an advisory flock
// on Unix, a sharing mode on Windows), so it goes away with the process however that ends, and a lock left by
// a killed game never needs clearing. The lock file itself is never deleted: deleting it would let a second
// process lock a fresh file while a third still holds the old one.
internal sealed class FolderLock : IDisposable
{
    private readonly FileStream stream;

    private FolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Creates the folder when missing and locks it. Throws <see cref="DataFolderInUseException"/>
    /// when another process holds it, and another IO or access error when the lock file cannot be made.</summary>
    public static FolderLock Take(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Preferences.LockFileName);
        try
        {
            // Read access is enough to lock, so a folder that turned read-only keeps its lock working.
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (e is not (FileNotFoundException or DirectoryNotFoundException) && File.Exists(path))
        {
            throw new DataFolderInUseException(folder, e);
        }
    }

    public void Dispose() => stream.Dispose();
}
