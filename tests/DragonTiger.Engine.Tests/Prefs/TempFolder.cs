using DragonTiger.Engine.Prefs;

namespace DragonTiger.Engine.Tests.Prefs;

// A fresh folder per test, removed afterwards whatever the test left in it.
internal sealed class TempFolder : IDisposable
{
    private Preferences? session;

    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "dragon-tiger-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string PrefsFile => System.IO.Path.Combine(Path, Preferences.FileName);

    /// <summary>The store of the game's next start on this folder: the one before has ended, releasing the folder.</summary>
    public Preferences NextSession(TextWriter diagnostics, TimeProvider? clock = null)
    {
        session?.Dispose();
        session = new Preferences(Path, diagnostics, clock ?? TimeProvider.System);
        return session;
    }

    public void Dispose()
    {
        session?.Dispose();
        Directory.Delete(Path, recursive: true);
    }
}
