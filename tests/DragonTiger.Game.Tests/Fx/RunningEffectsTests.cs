/*
 * Runs the clip scroller, the texture cycler and the rotation on one node and checks that they
 * stop, resume and run cheaply together. The constructor builds the node on a shared material. The
 * freezing tests take a snapshot, step on and compare it with a second one, while the allocation
 * test measures whole frames against a host with an empty scene.
 */
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Fx;

namespace DragonTiger.Game.Tests.Fx;

/// <summary>The timed effects together on one node, as decoration runs in play.</summary>
public sealed class RunningEffectsTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());
    private readonly Node node = new("fx");
    private readonly Material material = new("Shaders/Noise");

    public RunningEffectsTests()
    {
        var image = node.AddComponent<Image>();
        image.Material = material;
        var scroller = node.AddComponent<ClipScroller>();
        scroller.image = image;
        scroller.to = 1f;
        scroller.speed = 0.5f;
        node.AddComponent<NoiseTexCycler>().textures = [Noise("n0"), Noise("n1"), Noise("n2")];
        node.AddComponent<AutoRotate>();
        host.Scene.AddRoot(node);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_time_scale_of_zero_freezes_every_timed_effect_and_one_resumes_them()
    {
        // These frames get all the effects going, so that the freeze is tested on running ones.
        host.Step(3, 0.1f);
        host.Engine.Time.TimeScale = 0f;
        // A texture change that fell due exactly as time stopped still runs on the next frame.
        host.Step(0.1f);
        var before = Snapshot();
        host.Step(10, 0.1f);
        Assert.Equal(before, Snapshot());

        host.Engine.Time.TimeScale = 1f;
        host.Step(0.1f);
        var after = Snapshot();
        Assert.NotEqual(before.Clip, after.Clip);
        Assert.NotEqual(before.Texture, after.Texture);
        Assert.NotEqual(before.Angle, after.Angle);
    }

    [Fact]
    public void Reduced_motion_holds_every_timed_effect_at_rest_at_once_and_lifting_it_lets_them_run()
    {
        host.Step(3, 0.1f);
        ReducedMotion.Choose(host.Engine.Prefs, true);
        host.Step(0.1f);
        var held = Snapshot();
        host.Step(10, 0.1f);
        Assert.Equal(held, Snapshot());
        // Four frames of 0.1 seconds at speed 0.5 move the ramp by at most 0.2, so a clip of 1
        // comes from being put at the ramp's end value, not from running there.
        Assert.Equal(1f, held.Clip);

        ReducedMotion.Choose(host.Engine.Prefs, false);
        host.Step(2, 0.1f);
        var after = Snapshot();
        Assert.NotEqual(held.Clip, after.Clip);
        Assert.NotEqual(held.Texture, after.Texture);
        Assert.NotEqual(held.Angle, after.Angle);
    }

    [Fact]
    public void Running_effects_allocate_nothing_per_frame_with_the_log_off()
    {
        using var empty = new HeadlessHost(resourceRoot: Path.GetTempPath());
        // The frame loop's own allocations are the baseline; the effects may add nothing to them.
        var baseline = AllocatedOverFrames(empty);
        Assert.Equal(baseline, AllocatedOverFrames(host));
    }

    private static long AllocatedOverFrames(HeadlessHost running)
    {
        // Each texture change would write a log line, and its text would count as an allocation.
        running.Engine.Log.Enabled = false;
        // Ten frames first let one-time allocations happen outside the measurement.
        running.Step(10, 0.05f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // A hundred frames of 0.05 seconds cover about fifty texture changes, so the cost of a
        // change would show as well as that of a plain frame. The counter sees only this thread,
        // which keeps tests running in parallel out of the figure.
        running.Step(100, 0.05f);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The log count catches changes that the texture alone would hide, as three changes bring the
    /// cycle back to the same one.
    /// </summary>
    private (float Clip, string? Texture, float Angle, int Logs) Snapshot() =>
        (material.Floats.GetValueOrDefault("_Clip"), material.Textures.GetValueOrDefault("_NoiseTex")?.Path, node.RotationZ, host.Logs.Count);

    private static Texture Noise(string path) => new(path, path + ".png", 64, 64);
}
