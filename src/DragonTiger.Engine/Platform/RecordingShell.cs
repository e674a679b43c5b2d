namespace DragonTiger.Engine.Platform;

/// <summary>The shell of a host without a desktop: nothing opens and no clipboard changes; each request is
/// kept, for tests to read.</summary>
public sealed class RecordingShell : ISystemShell
{
    public List<string> OpenedFolders { get; } = [];

    public List<string> CopiedTexts { get; } = [];

    public void OpenFolder(string path) => OpenedFolders.Add(path);

    public void CopyText(string text) => CopiedTexts.Add(text);
}
