/*
 * Drives the real game in a window on the shared virtual screen and checks what the X server or
 * the game's log says afterwards. Each test starts the game, finds its window and waits for the
 * home view to be logged before acting, then asks for a close and expects exit code 0. Stored
 * state lives in a data folder made for that test, so a second start within one test sees what the
 * first saved, while other tests do not.
 */
using System.Numerics;
using DragonTiger.Desktop.Hosting;
using DragonTiger.Desktop.Tests.Playthrough;
using DragonTiger.Engine.Prefs;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>The window as a desktop game's: fullscreen and back, Escape on a pop, and its place kept
/// between starts. With no window manager on the virtual screen, the X server's own geometry is what is
/// checked: fullscreen covers the 1280 × 1200 screen, and a window moved by hand comes back there.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class WindowStateTests(VirtualScreen screen) : IDisposable
{
    /// <summary>
    /// In canvas units from the window's centre, y upwards. WindowControl turns it into pixel (500,
    /// 44), which holds only while the window has its first size of 540 × 1080.
    /// </summary>
    private static readonly Vector2 SettingsButton = new(519f, 1118f);
    /// <summary>
    /// Centred on the screen: (1280 - 540) / 2 = 370 and (1200 - 1080) / 2 = 60.
    /// </summary>
    private static readonly (int, int, int, int) FirstPlace = (370, 60, 540, 1080);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test starts with another's
    /// saved window.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-window-state-").FullName;

    private ScreenshotFolder Frames { get; } = new(Directory.CreateTempSubdirectory("dragon-tiger-window-frames-").FullName);

    /// <summary>
    /// Built anew at each read but with the same paths, which is what lets a restarted game find
    /// its earlier data.
    /// </summary>
    private string[] Args => ["--data-dir", Path.Combine(folder, "data"), "--screenshot-dir", Frames.Folder];

    [XvfbFact(needsXdotool: true)]
    public void F11_goes_fullscreen_over_the_monitor_and_back_to_the_window()
    {
        using var app = DesktopApp.StartWithLog(screen.Display, Args);
        var window = WindowControl.Find(screen.Display, app);
        app.WaitForLogLine("TopView: HomeView");
        Assert.Equal(FirstPlace, WindowControl.Geometry(screen.Display, window));

        // F11 toggles, so the geometry is asked before each press and no further one goes out once
        // the window covers the screen.
        WindowControl.PressUntil(screen.Display, window, "F11", Frames,
            () => WindowControl.Geometry(screen.Display, window) == (0, 0, 1280, 1200), "fullscreen");
        WindowControl.PressUntil(screen.Display, window, "F11", Frames,
            () => WindowControl.Geometry(screen.Display, window) == FirstPlace, "back in the window");

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
    }

    [XvfbFact(needsXdotool: true)]
    public void Escape_closes_an_open_pop()
    {
        using var app = DesktopApp.StartWithLog(screen.Display, Args);
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");
        WindowControl.ClickUntil(screen.Display, window, SettingsButton, Frames,
            () => app.HasLogged("TopView: SettingPop", home.Index), "showing the settings");
        var open = app.WaitForLogLine("TopView: SettingPop", home.Index);

        // The home view was already logged at the start, so the search is given the pop's index to
        // find the line logged after it.
        WindowControl.PressUntil(screen.Display, window, "Escape", Frames,
            () => app.HasLogged("TopView: HomeView", open.Index), "closing the settings");

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
    }

    [XvfbFact(needsXdotool: true)]
    public void A_restart_comes_back_at_the_size_and_place_the_window_was_closed_at()
    {
        // Lies wholly inside the 1280 × 1200 screen, so the restart has no reason to shift or
        // shrink it.
        var moved = (100, 50, 400, 800);
        using (var app = DesktopApp.StartWithLog(screen.Display, Args))
        {
            var window = WindowControl.Find(screen.Display, app);
            app.WaitForLogLine("TopView: HomeView");
            WindowControl.Move(screen.Display, window, 100, 50);
            WindowControl.Resize(screen.Display, window, 400, 800);
            // Makes sure the X server has applied both requests, so that a failure after the
            // restart points at saving or restoring.
            Assert.Equal(moved, WindowControl.Geometry(screen.Display, window));
            // The game reads its size from the resize it is told of, which comes with a frame.
            Frames.WaitFrames();
            WindowControl.RequestClose(screen.Display, window);
            Assert.Equal(0, app.WaitForExit());
        }

        using (var app = DesktopApp.StartWithLog(screen.Display, Args))
        {
            var window = WindowControl.Find(screen.Display, app);
            app.WaitForLogLine("TopView: HomeView");
            Assert.Equal(moved, WindowControl.Geometry(screen.Display, window));
            WindowControl.RequestClose(screen.Display, window);
            Assert.Equal(0, app.WaitForExit());
        }
    }

    // Stored sizes past the screen's crashed the window system at every start (2147483647 at -1000, -1000),
    // or opened a window with its buttons off the screen (8000 x 8000).
    [XvfbTheory(needsXdotool: true)]
    [InlineData(-1000, -1000, int.MaxValue, int.MaxValue, false)]
    [InlineData(0, 0, 8000, 8000, true)]
    public void A_stored_size_past_the_screen_comes_back_fitted_to_the_room_panels_leave(int x, int y, int width, int height, bool panel)
    {
        // The preferences are disposed before the game starts on the same data folder.
        using (var prefs = new Preferences(Path.Combine(folder, "data"), TextWriter.Null))
            SavedWindow.Save(prefs, new WindowRect(x, y, width, height), fullscreen: false);
        // Set before the game starts, since the window is placed at startup, and disposed after
        // the game because usings end in reverse order. Without a panel it is null, which using
        // accepts.
        using var workArea = panel ? WorkAreaProperty.Set(screen.Display, 0, 40, 1280, 1160) : null;

        using var app = DesktopApp.StartWithLog(screen.Display, Args);
        var window = WindowControl.Find(screen.Display, app);
        app.WaitForLogLine("TopView: HomeView");
        // Both stored sizes exceed the room, so the window fills it: the whole screen, or with the
        // panel the 1200 - 40 = 1160 rows below it.
        Assert.Equal(panel ? (0, 40, 1280, 1160) : (0, 0, 1280, 1200), WindowControl.Geometry(screen.Display, window));

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
    }

    /// <summary>
    /// Runs after the test method has returned and its game has been disposed, so the folders are
    /// no longer in use by it.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(Frames.Folder, recursive: true);
    }
}
