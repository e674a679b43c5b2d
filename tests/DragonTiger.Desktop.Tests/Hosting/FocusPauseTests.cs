/*
 * Plays the real game through one test, steering it with WindowControl and reading its progress
 * from its log. Each log line found gives an Index that the next search starts from, so the steps
 * have to come in order: home, table, pause, play again. Both temporary folders belong to the test
 * instance and go with it.
 */
using System.Numerics;
using DragonTiger.Desktop.Tests.Playthrough;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>The table pauses when its window loses the focus to another window, and P plays on. With no
/// window manager on the virtual screen the focus is moved by hand, to a small window of the test's own.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class FocusPauseTests(VirtualScreen screen) : IDisposable
{
    private static readonly Vector2 StartButton = new(0f, -410f);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-focus-pause-").FullName;

    private ScreenshotFolder Frames { get; } = new(Directory.CreateTempSubdirectory("dragon-tiger-focus-frames-").FullName);

    [XvfbFact(needsXdotool: true)]
    public void Losing_focus_at_the_table_pauses_it_under_the_pause_menu_and_P_plays_on()
    {
        using var app = DesktopApp.StartWithLog(screen.Display, "--data-dir", Path.Combine(folder, "data"), "--screenshot-dir", Frames.Folder);
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");
        // The game has to hold the focus before it can lose it, and nothing on this screen hands
        // it over.
        WindowControl.Focus(screen.Display, window);
        WindowControl.ClickUntil(screen.Display, window, StartButton, Frames,
            () => app.HasLogged("TopView: GameView", home.Index), "at the table");
        var table = app.WaitForLogLine("TopView: GameView", home.Index);

        using (var other = WindowControl.OpenOtherWindow(screen.Display))
        {
            WindowControl.Focus(screen.Display, other.Id);
            var paused = app.WaitForLogLine("Paused: focus", table.Index);
            app.WaitForLogLine("TopView: PausePop", paused.Index);

            WindowControl.Focus(screen.Display, window);
            WindowControl.PressUntil(screen.Display, window, "p", Frames, () => app.HasLogged("Resumed", paused.Index), "playing on");
            // Searched from the first pause on: a second one, set off while the focus comes back
            // or P is pressed, would fail here.
            Assert.False(app.HasLogged("Paused: focus", paused.Index));
        }

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
    }

    /// <summary>
    /// xUnit calls this after the test's own using has disposed of the game, so the folders go
    /// last.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(Frames.Folder, recursive: true);
    }
}
