using System.Numerics;
using DragonTiger.Desktop.Tests.Hosting;
using DragonTiger.Desktop.Tests.Playthrough;

namespace DragonTiger.Desktop.Tests.Input;

/// <summary>Taps whose press and release reach the window between two of its frames (xdotool's plain
/// click, a touchpad's tap): each counts as a click, however short. Every tap is made once, on a screen
/// at rest, and the test waits on what the game logs.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class QuickTapTests(VirtualScreen screen) : IDisposable
{
    private static readonly Vector2 RulesButton = new(385f, 1118f);
    private static readonly Vector2 RulesClose = new(410f, 830f);
    private static readonly Vector2 StartButton = new(0f, -410f);
    private static readonly Vector2 Screen = new(1100f, 2400f);
    private static readonly TimeSpan Landed = TimeSpan.FromSeconds(20);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-quick-tap-").FullName;

    private ScreenshotFolder Frames => new(folder);

    [XvfbFact(needsXdotool: true)]
    public void A_tap_within_one_frame_opens_a_pop_closes_it_and_presses_start()
    {
        using var app = DesktopApp.StartWithLog(screen.Display, "--data-dir", Path.Combine(folder, "data"), "--screenshot-dir", folder);
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");

        var rules = TapOnce(app, window, RulesButton, "TopView: DetailsPop", home.Index);
        var back = TapOnce(app, window, RulesClose, "TopView: HomeView", rules.Index);
        TapOnce(app, window, StartButton, "TopView: GameView", back.Index);

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Once the screen has come to rest, so the tap cannot fall in an opening animation.
    private DesktopApp.LogLine TapOnce(DesktopApp app, string window, Vector2 canvas, string effect, int after)
    {
        Frames.TakeSettled(Vector2.Zero, Screen, 0.01f).Dispose();
        WindowControl.Tap(screen.Display, window, canvas);
        var line = app.TryWaitForLogLine(effect, after, Landed);
        Assert.True(line is not null, $"A quick tap at canvas ({canvas.X}, {canvas.Y}) did not lead to \"{effect}\".");
        return line.Value;
    }
}
