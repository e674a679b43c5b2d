using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Ui;

public sealed class UIUtilsTests : IDisposable
{
    private static readonly Vector3[] Line = [.. Enumerable.Range(0, 5).Select(i => new Vector3(i, 0, 0))];

    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(2, null, new float[] { 0, 2, 4 })]
    [InlineData(3, null, new float[] { 0, 3, 4 })]
    [InlineData(1, 4.000001f, new float[] { 0, 1, 2, 3, 4 })]
    [InlineData(3, 9f, new float[] { 0, 3, 4, 9 })]
    public void ThinPoints_keeps_every_step_then_the_last_point_and_the_end(int step, float? endX, float[] expectedX)
    {
        Vector3? end = endX is { } x ? new Vector3(x, 0, 0) : null;
        var thinned = UIUtils.ThinPoints(Line, step, end);
        Assert.Equal(expectedX, thinned.Select(p => p.X));
    }

    [Fact]
    public void ThinPoints_of_nothing_is_empty_and_a_step_below_one_is_refused()
    {
        Assert.Empty(UIUtils.ThinPoints(null, 2));
        Assert.Empty(UIUtils.ThinPoints([], 2, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => UIUtils.ThinPoints(Line, 0));
    }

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
        var node = host.Scene.AddRoot(new Node("Glow") { LocalScale = new Vector3(1, 1, 2) });
        UIUtils.PlayBreath(node);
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

        var grey = UIUtils.SetImageGray(node, true);
        host.Step();
        Assert.True(grey.IsFaulted);
        Assert.Same(own, node.GetComponent<Image>()!.Material);
    }

    [Fact]
    public void Android_lookups_off_the_phone_answer_no_and_the_fallback()
    {
        Assert.False(UIUtils.HasAndroidClass("android.os.Build"));
        Assert.Equal("Dragon Tiger", UIUtils.GetAndroidString("app_name", "Dragon Tiger"));
    }
}
