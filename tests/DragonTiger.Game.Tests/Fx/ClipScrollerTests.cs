/*
 * Steps a scroller frame by frame and compares the "_Clip" value it writes to the image's material
 * with a list worked out by hand. AddScroller builds the node, and each test steps the host and
 * reads the material or the scroller's own progress.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Fx;

namespace DragonTiger.Game.Tests.Fx;

public sealed class ClipScrollerTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());

    public void Dispose() => host.Dispose();

    // Frame times of a quarter or an eighth of a second keep every sum exact in single precision.
    public static TheoryData<float, float, float, float, float[]> Ramps => new()
    {
        { 2f, 0f, 1f, 0.125f, [0.25f, 0.5f, 0.75f, 1f, 0f, 0.25f] },
        { 1f, 1f, 0.5f, 0.25f, [0.875f, 0.75f, 0.625f, 0.5f, 1f, 0.875f] },
        { 3f, 0f, 1f, 0.25f, [0.75f, 0f, 0.75f, 0f] },
        { -1f, 0.3f, 1f, 0.25f, [0.3f, 0.3f, 0.3f] },
    };

    /// <summary>
    /// Progress grows by speed times frame time and is blended between from and to. A progress of
    /// exactly 1 is still shown; one past it restarts at 0 and drops the excess, so at speed 3 the
    /// step from 0.75 to 1.5 shows 0, not 0.5. A negative speed counts as 0, which holds the value
    /// at from.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ramps))]
    public void The_clip_value_ramps_from_start_to_end_then_jumps_back(
        float speed, float from, float to, float frameTime, float[] clips)
    {
        var (scroller, material) = AddScroller(speed, from, to);

        var seen = new List<float>();
        for (var i = 0; i < clips.Length; i++)
        {
            host.Step(frameTime);
            seen.Add(material.Floats.GetValueOrDefault("_Clip"));
        }

        Assert.Equal(clips, seen);
        // The scroller writes the raised speed back to its field.
        Assert.Equal(Math.Max(speed, 0f), scroller.speed);
    }

    [Fact]
    public void The_image_s_own_material_is_driven()
    {
        var (scroller, material) = AddScroller(1f, 0f, 1f);
        host.Step();
        Assert.Same(material, scroller.material);
    }

    [Fact]
    public void Without_an_image_the_ramp_runs_with_nothing_to_drive()
    {
        var node = new Node("fx");
        var scroller = node.AddComponent<ClipScroller>();
        host.Scene.AddRoot(node);
        host.Step(2, 0.25f);
        Assert.Null(scroller.material);
        Assert.Equal(0.5f, scroller.progress);
    }

    private (ClipScroller Scroller, Material Material) AddScroller(float speed, float from, float to)
    {
        var node = new Node("fx");
        var material = new Material("Shaders/ClipScroll");
        var image = node.AddComponent<Image>();
        image.Material = material;
        var scroller = node.AddComponent<ClipScroller>();
        scroller.image = image;
        scroller.speed = speed;
        scroller.from = from;
        scroller.to = to;
        // The node joins the scene last, so the first frame already runs with the image and the
        // ramp set.
        host.Scene.AddRoot(node);
        return (scroller, material);
    }
}
