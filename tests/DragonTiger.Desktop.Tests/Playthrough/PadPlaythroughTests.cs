using DragonTiger.Desktop.Input;
using DragonTiger.Desktop.Tests.Hosting;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>
/// The game in a real window played from a pad. No pad can be plugged in here, so the pad is the scripted
/// one (<see cref="ScriptedPadReader"/>): a file the test writes with the buttons held, which the host reads
/// each frame in raylib's stead and hands to the engine through the same feed a pad's readings take. Each
/// button is held until the game has drawn two frames (so it has been read) and let go the same way; every
/// step waits on what the game logs.
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class PadPlaythroughTests(VirtualScreen screen) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-pad-").FullName;

    private string PadFile => Path.Combine(folder, "pad.txt");

    private ScreenshotFolder Shots => new(folder);

    [XvfbFact(needsXdotool: true)]
    public void A_starts_the_game_Back_and_B_open_and_close_the_history_and_Start_pauses_and_plays_on()
    {
        using var app = DesktopApp.StartWithLog(
            screen.Display, start => start.Environment[ScriptedPadReader.Variable] = PadFile,
            "--data-dir", Path.Combine(folder, "data"), "--screenshot-dir", folder);
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");

        Press("A");
        var versus = app.WaitForLogLine("TopView: VsPop", home.Index);
        var betting = app.WaitForLogLine("TopView: GameView", versus.Index);

        Press("Back");
        var history = app.WaitForLogLine("TopView: HistoryPop", betting.Index);
        Press("B");
        var table = app.WaitForLogLine("TopView: GameView", history.Index);

        Press("Start");
        var paused = app.WaitForLogLine("Paused: key", table.Index);
        Press("Start");
        app.WaitForLogLine("Resumed", paused.Index);

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private void Press(string buttons)
    {
        Hold(buttons);
        Hold("");
    }

    // Renamed into place, so the game never reads a half-written pad.
    private void Hold(string buttons)
    {
        File.WriteAllText(PadFile + ".new", buttons);
        File.Move(PadFile + ".new", PadFile, overwrite: true);
        Shots.WaitFrames();
    }
}
