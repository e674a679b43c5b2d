namespace DragonTiger.Engine.Prefs;

/// <summary>Another game holds the data folder: two games writing one file would undo each other's changes.
/// Hosts turn this into one line that names <see cref="Folder"/>, and a non-zero exit.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException($"Another process holds the data folder {folder}.", inner)
{
    public string Folder { get; } = folder;
}
