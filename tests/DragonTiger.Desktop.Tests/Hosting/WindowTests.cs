using System.Numerics;
using System.Text.Json;
using DragonTiger.Desktop.Demo;
using DragonTiger.Desktop.Tests.Playthrough;
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Data;
using Xunit.Abstractions;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>The real executable in a real window on a virtual screen, judged by the pixels it saved.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class WindowTests(VirtualScreen screen, ITestOutputHelper output) : IDisposable
{
    private static readonly Vector2 ButtonCentre = new(0f, -880f);

    // Inside the button, clear of its caption.
    private static readonly Vector2 ButtonSide = new(-220f, -880f);
    private static readonly Color PanelField = Color.FromHex(0x5A0A14);
    private static readonly Color PanelFrame = Color.FromHex(0xE6B428);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-window-").FullName;

    private string ShotFile => Path.Combine(folder, "shot.png");

    private string DataDirectory => Path.Combine(folder, "data");

    private ScreenshotFolder Frames { get; } = new(Directory.CreateTempSubdirectory("dragon-tiger-window-frames-").FullName);

    [XvfbFact]
    public void The_screenshot_shows_the_demo_scene_as_laid_out()
    {
        using (var app = DesktopApp.Run(screen.Display, ShotArgs(1.5f)))
        {
            Assert.Equal(0, app.ExitCode);
            Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
        }

        using var shot = new Screenshot(ShotFile);
        Assert.Equal((540, 1080), (shot.Width, shot.Height));
        AssertColor(DemoScene.BackgroundColor, shot.At(new Vector2(-560f, 1180f)));
        AssertColor(DemoScene.ButtonColor, shot.At(ButtonSide));

        // The symbols line is drawn in its own colour: plenty of its pixels, and glyphs, not a block.
        var symbolPixels = shot.Count(new Vector2(0f, 840f), new Vector2(1100f, 120f), DemoScene.SymbolColor, 24);
        Assert.InRange(symbolPixels, 300, 6000);

        // Nine-slice: the frame stays a few units thin however wide the panel is stretched.
        AssertColor(PanelFrame, shot.At(new Vector2(-497f, 330f)));
        AssertColor(PanelField, shot.At(new Vector2(-470f, 330f)));
        AssertColor(PanelField, shot.At(new Vector2(0f, 330f + 180f - 30f)));

        // The checker turned 30° counter-clockwise: its top corner has moved left of centre.
        var turned = new Vector2(-435f, -60f);
        Assert.False(Screenshot.IsNear(shot.At(turned + Polar(135f, 75f)), DemoScene.BackgroundColor, 8));
        AssertColor(DemoScene.BackgroundColor, shot.At(turned + Polar(135f, 15f)));

        // The grey material: the red and blue checker comes out in shades of grey.
        var grey = new Vector2(-145f, -60f);
        for (var x = -80f; x <= 80f; x += 20f)
        {
            var pixel = shot.At(grey + new Vector2(x, x * 0.5f));
            Assert.True(Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) <= 4, $"{pixel} is not grey");
        }
    }

    [XvfbFact]
    public void A_picture_drawn_from_the_shared_atlas_looks_as_it_does_from_its_own_texture()
    {
        using (var app = DesktopApp.Run(screen.Display, ShotArgs(1.5f)))
            Assert.Equal(0, app.ExitCode);

        // At the demo's window size the larger twin is drawn at about 0.4 of its pixels, the smaller at
        // about 0.17: both sample mipmaps, the smaller down to the fourth level, where its squares are under
        // three pixels and the twins' different places on the pixel grid show. So the twins are compared by
        // their mean colour and by how far their pixels stray from it: art without its mipmaps, from the
        // wrong place on a page or bleeding into its neighbours changes one or the other.
        using var shot = new Screenshot(ShotFile);
        foreach (var (size, x) in new[] { (DemoScene.TwinLarge, DemoScene.TwinLargeX), (DemoScene.TwinSmall, DemoScene.TwinSmallX) })
        {
            var atlas = Look(shot, new Vector2(-x, DemoScene.TwinY), size);
            var own = Look(shot, new Vector2(x, DemoScene.TwinY), size);
            output.WriteLine($"twins of {size}: atlas {atlas}, own texture {own}");
            Assert.True(Vector3.Distance(atlas.Mean, own.Mean) <= 6f, $"The twins of {size} differ in colour: {atlas.Mean} and {own.Mean}.");
            Assert.InRange(atlas.Spread, own.Spread - 6f, own.Spread + 6f);
        }
    }

    // The mean colour of a square's pixels (a unit in from its edges) and their mean distance from it.
    private static (Vector3 Mean, float Spread) Look(Screenshot shot, Vector2 centre, float size)
    {
        var pixels = new List<Vector3>();
        var step = 2436f / shot.Height;
        for (var dy = -size / 2f + step; dy <= size / 2f - step; dy += step)
        {
            for (var dx = -size / 2f + step; dx <= size / 2f - step; dx += step)
            {
                var pixel = shot.At(centre + new Vector2(dx, dy));
                pixels.Add(new Vector3(pixel.R, pixel.G, pixel.B));
            }
        }

        var mean = pixels.Aggregate(Vector3.Zero, (sum, p) => sum + p) / pixels.Count;
        return (mean, pixels.Average(p => Vector3.Distance(p, mean)));
    }

    // A close asked for again after the game has gone reaches a window that no longer exists.
    [XvfbFact]
    public void A_request_to_a_window_that_is_gone_leaves_the_test_run_standing()
    {
        using (var app = DesktopApp.Start(screen.Display, ShotArgs(0.5f)))
        {
            var window = WindowControl.Find(screen.Display, app);
            Assert.Equal(0, app.WaitForExit());
            WindowControl.RequestClose(screen.Display, window);
        }

        Assert.True(File.Exists(ShotFile));
    }

    [XvfbFact(needsXdotool: true)]
    public void A_resized_window_shows_the_scene_laid_out_for_its_new_size()
    {
        using (var app = DesktopApp.Start(screen.Display, ShotArgs(3f)))
        {
            WindowControl.Resize(screen.Display, WindowControl.Find(screen.Display, app), 720, 900);
            Assert.Equal(0, app.WaitForExit());
        }

        using var shot = new Screenshot(ShotFile);
        Assert.Equal((720, 900), (shot.Width, shot.Height));
        var halfWidth = 2436f * 720f / 900f / 2f;
        AssertColor(DemoScene.BackgroundColor, shot.At(new Vector2(-halfWidth + 20f, 1190f)));
        AssertColor(DemoScene.ButtonColor, shot.At(ButtonSide));
    }

    [XvfbFact(needsXdotool: true)]
    public void A_click_on_the_button_changes_its_colour_and_the_count_is_saved()
    {
        using (var app = DesktopApp.Start(screen.Display, "--demo", "--data-dir", DataDirectory, "--screenshot-dir", Frames.Folder))
        {
            var window = WindowControl.Find(screen.Display, app);
            WindowControl.ClickUntil(screen.Display, window, ButtonCentre, Frames, () => SavedClicks() > 0, "saved as a click");
            using (var shot = new Screenshot(Frames.Take("clicked.png")))
                AssertColor(DemoScene.ClickedColor, shot.At(ButtonSide));
            WindowControl.RequestClose(screen.Display, window);
            Assert.Equal(0, app.WaitForExit());
        }

        Assert.Equal(1, SavedClicks());
    }

    [XvfbFact(needsXdotool: true)]
    public void The_close_button_ends_the_game_cleanly()
    {
        using var app = DesktopApp.Start(screen.Display, "--data-dir", DataDirectory, "--screenshot-dir", Frames.Folder);
        var window = WindowControl.Find(screen.Display, app);
        // A frame drawn: the window is up and its loop is running.
        Frames.WaitFrames(1);
        WindowControl.RequestClose(screen.Display, window);

        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception") || line.Contains("ERROR"));
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(Frames.Folder, recursive: true);
    }

    private string[] ShotArgs(float seconds) =>
        ["--demo", "--screenshot", ShotFile, "--at", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", DataDirectory];

    private int SavedClicks()
    {
        var file = Path.Combine(DataDirectory, "prefs.json");
        if (!File.Exists(file))
            return 0;
        using var prefs = JsonDocument.Parse(File.ReadAllText(file));
        return prefs.RootElement.GetProperty("int").GetProperty(PrefKeys.DemoClicks).GetInt32();
    }

    private static Vector2 Polar(float radius, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius;
    }

    private static void AssertColor(Color expected, Raylib_cs.Color actual) =>
        Assert.True(Screenshot.IsNear(actual, expected, 6), $"expected {expected}, got {actual}");
}
