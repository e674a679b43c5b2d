using System.Diagnostics;
using System.Numerics;
using DragonTiger.Desktop.Tests.Playthrough;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>F9 on the home screen: the developer panel opens over it with --dev, and without it the key
/// does nothing a player could see.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class DeveloperKeyTests(VirtualScreen screen) : IDisposable
{
    private const string Shown = "TestPanel: shown";
    private const float Unchanged = 0.05f;

    // The panel's box, where it sits over whatever screen is open.
    private static readonly Vector2 PanelBox = new(0f, 300f);
    private static readonly Vector2 PanelBoxMiddle = new(500f, 400f);
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(30);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-developer-key-").FullName;

    private ScreenshotFolder Frames => new(folder);

    [XvfbTheory(needsXdotool: true)]
    [InlineData(true)]
    [InlineData(false)]
    public void F9_opens_the_developer_panel_only_with_dev(bool developer)
    {
        string[] args = ["--data-dir", Path.Combine(folder, "data"), "--screenshot-dir", folder];
        using var app = DesktopApp.StartWithLog(screen.Display, developer ? [.. args, "--dev"] : args);
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");
        // The home screen's opening animation runs on after it is announced.
        using var before = Frames.TakeSettled(PanelBox, PanelBoxMiddle, Unchanged);

        WindowControl.PressKey(screen.Display, window, "F9", Frames);
        if (developer)
        {
            app.WaitForLogLine(Shown, home.Index);
            WaitForPanel(before, shown: true);
        }
        else
        {
            // The panel would have logged within these frames, and begun to fade in over the home screen.
            Frames.WaitFrames();
            Assert.False(app.HasLogged(Shown), "F9 opened the developer panel without --dev");
            WaitForPanel(before, shown: false);
        }

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The panel fades in over the game's frames: a shown panel is waited for until its box covers the
    // screen under it; a panel not shown must leave the same screen there in the next served frame.
    private void WaitForPanel(Screenshot before, bool shown)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            using var now = new Screenshot(Frames.Take("now.png"));
            var changed = now.ChangedShare(before, PanelBox, PanelBoxMiddle);
            if (!shown)
            {
                Assert.True(changed < Unchanged, $"{changed:P0} of the panel's place changed after F9 without --dev");
                return;
            }

            if (changed > 0.4f)
                return;
            Assert.True(clock.Elapsed < Deadline, $"the developer panel did not show: {changed:P0} of its place changed");
        }
    }
}
