namespace DragonTiger.Engine.Tests.Prefs;

// A fresh folder per test, removed afterwards whatever the test left in it.
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "dragon-tiger-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string PrefsFile => System.IO.Path.Combine(Path, "prefs.json");

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
