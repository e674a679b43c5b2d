/*
 * Runs the loading scene against a folder of three sounds, bare templates and a one-node game
 * scene, and reads its progress bar on the way. The preloads fill the bar to about 0.9 and the
 * scene load takes it to 1. Two tests sample the bar inside the StepUntil condition, which is
 * checked before the first step and again as frames pass.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.App;

namespace DragonTiger.Game.Tests.App;

public sealed class LoadingSceneTests : IDisposable
{
    private readonly SoundFolder sounds;
    private readonly HeadlessHost host;

    public LoadingSceneTests()
    {
        sounds = new SoundFolder("bgm", "click", "gold");
        host = new HeadlessHost(resourceRoot: sounds.Root);
        // A bare node named after its path serves as each template, so none has to come from the
        // folder.
        foreach (var path in ResPaths.templatePaths)
            host.Engine.Resources.RegisterTemplate(path, () => new Node(path));
        host.Engine.RegisterScene("Loading", LoadingSceneLayout.Build);
        host.Engine.RegisterScene("Game", () => [new Node("GameRoot")]);
    }

    public void Dispose()
    {

        // The host goes first, since the folder is its resource root.
        host.Dispose();
        sounds.Dispose();
    }

    [Fact]
    public void The_preloads_complete_together_a_fourteenth_of_ninety_percent_each_then_the_scene_load_fills_the_rest()
    {
        host.Engine.LoadScene("Loading");
        var bar = host.Scene.Find("progressBar")!.GetComponent<ProgressBar>()!;
        var readings = new List<float>();
        host.StepUntil("the loading scene to hand over to the game scene", () =>
        {
            // Once the scene is Game the old bar is no longer read.
            if (host.Scene.Name == "Loading")
                readings.Add(bar.progress);
            return host.Scene.Name == "Game";
        });

        // Added one resource at a time, the fourteen steps sum to just under 0.9 in single precision.
        var step = 1f / 14 * (90 / 100f);
        var expected = 0f;
        for (var k = 1; k <= 14; k++)
            expected += step;

        // Before the first frame, after it (the loads are asked for), after the next (all of them are in).
        Assert.Equal([0f, 0f, expected], readings.Take(3));
        Assert.InRange(readings[2], 0.89999f, 0.9f - 1e-8f);
        Assert.Equal(1f, readings[^1]);
        Assert.True(readings.Count <= 6, $"the loading scene lasted {readings.Count} frames");
        Assert.False(host.Engine.Log.Enabled);
        Assert.Equal(ScreenOrientation.Portrait, host.Engine.Screen.Orientation);
    }

    [Fact]
    public void A_preload_that_cannot_be_loaded_is_left_out_and_start_up_goes_on()
    {
        File.Delete(Path.Combine(sounds.Root, "Audios", "gold.wav"));
        // A normal run ends with the log off, as the test above checks; KeepOn is set so that the
        // warning asserted below is recorded.
        host.Engine.Log.KeepOn = true;
        host.Engine.LoadScene("Loading");
        var bar = host.Scene.Find("progressBar")!.GetComponent<ProgressBar>()!;
        var readings = new List<float>();
        host.StepUntil("the loading scene to hand over to the game scene", () =>
        {
            // Repeats are dropped, so readings[0] is the empty bar and readings[1] the first value
            // after it.
            if (host.Scene.Name == "Loading" && (readings.Count == 0 || readings[^1] != bar.progress))
                readings.Add(bar.progress);
            return host.Scene.Name == "Game";
        });

        Assert.Empty(host.Faults);
        // The missing sound still counts as a step: thirteen fourteenths of 0.9 would read about
        // 0.836.
        Assert.InRange(readings[1], 0.89999f, 0.9f - 1e-8f);
        var warning = Assert.Single(host.Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("Audios/"));
        Assert.Contains("\"Audios/gold\"", warning.Text);
    }

    [Fact]
    public void The_bar_clamps_its_value_and_ignores_increments_once_full()
    {
        host.Engine.LoadScene("Loading");
        var loading = host.Scene.Find("Canvas")!.GetComponent<LoadingScene>()!;
        var bar = loading.progressBar;
        host.Step();
        var full = bar.fullWidth;

        bar.SetProgress(-0.5f);
        Assert.Equal(0f, bar.bar.Node.Width);
        bar.SetProgress(0.5f);
        Assert.Equal(full / 2, bar.bar.Node.Width);
        // 0.5 plus 0.9 is 1.4, which is held at 1.
        loading.AddProgress(0.9f);
        Assert.Equal(1f, bar.progress);
        Assert.Equal(full, bar.bar.Node.Width);

        // With the bar full and its width zeroed by hand, an increment that took effect would
        // redraw it at half width; a width still 0 shows it was ignored.
        bar.progress = 1f;
        bar.bar.Node.SizeDelta = default;
        loading.AddProgress(-0.5f);
        Assert.Equal(0f, bar.bar.Node.Width);
    }
}
