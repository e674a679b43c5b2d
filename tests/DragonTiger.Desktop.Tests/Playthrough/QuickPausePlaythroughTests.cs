using System.Numerics;
using DragonTiger.Desktop.Tests.Hosting;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>P to resume and P again an instant later, in a real window: the second pause shows its menu,
/// as every pause does, however fast the keys come.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class QuickPausePlaythroughTests(VirtualScreen screen) : IDisposable
{
    // Inside the pause menu's panel (760 x 1000, in the middle), where the table cannot show through: the
    // table plays on between the two pauses.
    private static readonly Vector2 Menu = new(640f, 880f);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-quick-pause-").FullName;

    private ScreenshotFolder Shots => new(folder);

    [XvfbTheory(needsXdotool: true)]
    [InlineData(100)]
    [InlineData(150)]
    public void A_pause_right_after_a_resume_shows_the_pause_menu(int gapMilliseconds)
    {
        using var app = DesktopApp.StartWithLog(screen.Display, "--data-dir", Path.Combine(folder, "data"), "--screenshot-dir", folder);
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");
        WindowControl.PressUntil(screen.Display, window, "Return", Shots, () => app.HasLogged("TopView: GameView", home.Index), "on the table");
        var versus = app.WaitForLogLine("TopView: VsPop", home.Index);
        var betting = app.WaitForLogLine("TopView: GameView", versus.Index);
        WindowControl.PressUntil(screen.Display, window, "p", Shots, () => app.HasLogged("TopView: PausePop", betting.Index), "paused");
        var paused = app.WaitForLogLine("TopView: PausePop", betting.Index);
        using (var firstMenu = Shots.TakeSettled(Vector2.Zero, Menu, 0.01f))
        {
            WindowControl.TypeKeys(screen.Display, window, TimeSpan.FromMilliseconds(gapMilliseconds), "p", "p");
            var resumed = app.WaitForLogLine("Resumed", paused.Index);
            var again = app.WaitForLogLine("Paused: key", resumed.Index);
            app.WaitForLogLine("TopView: PausePop", again.Index);

            // The menu is on the screen at rest, as it was after the first P.
            using var menu = Shots.TakeSettled(Vector2.Zero, Menu, 0.01f);
            Shots.Take("paused-again.png");
            Assert.True(menu.ChangedShare(firstMenu, Vector2.Zero, Menu) < 0.05f, "the second pause's screen differs from the first's");
        }

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
