/*
 * Checks the UIUtils helpers for clearing a node's children, the breathing scale animation and
 * greying an image, on a headless engine whose frames the tests step by hand. Results that need
 * time or a frame's end are read only after the host has advanced.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Ui;

public sealed class UIUtilsTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());

    public void Dispose() => host.Dispose();

    [Fact]
    public void ClearChildren_empties_the_node_at_once_and_destroys_the_children_at_the_end_of_the_frame()
    {
        var layer = host.Scene.AddRoot(new Node("Cards"));
        var cards = Enumerable.Range(0, 3).Select(i => new Node($"card{i}")).ToList();
        cards.ForEach(c => c.SetParent(layer));

        UIUtils.ClearChildren(layer);
        Assert.Equal(0, layer.ChildCount);
        host.Step();
        Assert.All(cards, c => Assert.True(c.IsDestroyed));
        // Clearing a node that is already empty must do nothing and not throw.
        UIUtils.ClearChildren(layer);
    }

    [Theory]
    [InlineData(0.15f, 1.0293f)]
    [InlineData(0.3f, 1.1f)]
    [InlineData(0.6f, 1.0707f)]
    [InlineData(0.9f, 1.0f)]
    [InlineData(1.5f, 1.1f)]
    [InlineData(2.1f, 1.0f)]
    public void PlayBreath_grows_by_a_tenth_then_pulses_back_and_forth_for_good(float seconds, float expected)
    {
        // Z starts at 2 so that the last assertion can tell a scale that leaves Z alone from one
        // that sets all three axes.
        var node = host.Scene.AddRoot(new Node("Glow") { LocalScale = new Vector3(1, 1, 2) });
        UIUtils.PlayBreath(node);
        // Growth takes 0.3 seconds, then each leg of the pulse 0.6. Both ease in along a sine:
        // halfway through, 1 - cos(45°) = 0.293 of the change is done, giving 1.0293 at 0.15 s and
        // 1.1 - 0.0293 = 1.0707 at 0.6 s.
        host.Advance(seconds, 0.05f);
        Assert.Equal(expected, node.LocalScale.X, 4);
        Assert.Equal(expected, node.LocalScale.Y, 4);
        Assert.Equal(2f, node.LocalScale.Z);
    }

    [Fact]
    public void Stopping_the_first_breath_starts_the_pulse_from_there_and_stopping_the_pulse_ends_it()
    {
        var node = host.Scene.AddRoot(new Node("Glow"));
        UIUtils.PlayBreath(node);
        host.Advance(0.15f, 0.05f);
        node.KillTweens();
        // One full leg of the pulse moves by -0.1 relative to where it began, so 1.0293 becomes
        // 0.9293 instead of returning to 1.
        host.Advance(0.6f, 0.05f);
        Assert.Equal(0.9293f, node.LocalScale.X, 4);

        node.KillTweens();
        host.Advance(0.3f, 0.05f);
        Assert.Equal(0.9293f, node.LocalScale.X, 4);
    }

    [Fact]
    public void A_grey_material_that_cannot_load_leaves_the_image_as_it_was()
    {
        var node = host.Scene.AddRoot(new Node("Chip"));
        var own = new Material("Glow");
        node.AddComponent<Image>().Material = own;

        // No grey material is registered on this host, so the load fails; the failure arrives in
        // the returned task, not as an exception from the call.
        var grey = UIUtils.SetImageGray(node, true);
        host.Step();
        Assert.True(grey.IsFaulted);
        Assert.Same(own, node.GetComponent<Image>()!.Material);
    }
}
