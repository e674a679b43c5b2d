/*
 * Drives a UIButton through simulated pointer presses on a headless engine and checks the events
 * it raises, its press animation and its grey look. Each test gets its own instance from xUnit, so
 * the host, the node tree and the event log start fresh, and Dispose ends the host afterwards. The
 * constructor subscribes to each button event and appends its name to one list, so a test can
 * compare the exact sequence. Down and Up send the pointer to the node and also step one frame,
 * which the timings in the tests must count.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Ui;

public sealed class UIButtonTests : IDisposable
{
    private const float Frame = 0.05f;

    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());
    private readonly List<string> events = [];
    private readonly Node node;
    private readonly UIButton button;

    public UIButtonTests()
    {
        // Supplies the material that greying asks for by this path, as the temporary folder is not
        // relied on to hold it; the shader name is what the tests look for.
        host.Engine.Resources.RegisterMaterial("Material/UIImageGrey", () => new Material("UIImageGrey"));
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        node = new Node("StartBtn") { SizeDelta = new Vector2(300, 120) };
        node.AddComponent<Image>();
        node.SetParent(canvas);
        var icon = new Node("Icon");
        icon.AddComponent<Image>();
        icon.SetParent(node);
        // A grandchild of the button with its own image, there to show that greying stops at the
        // direct children.
        new Node("Glyph").SetParent(icon);
        icon.GetChild(0).AddComponent<Image>();
        host.Scene.AddRoot(canvas);

        button = node.AddComponent<UIButton>();
        // The loop variable is fresh on each pass, so each listener records the name of its own
        // event.
        foreach (var kind in Enum.GetValues<UIButtonEvent>())
            button.AddListener(b => events.Add(kind.ToString()), kind);
    }

    public void Dispose() => host.Dispose();

    private float Scale => node.LocalScale.X;

    [Theory]
    [InlineData(0.3f, new[] { "DOWN", "UP", "CLICK" })]
    [InlineData(0.6f, new[] { "DOWN", "PRESS", "UP", "CLICK" })]
    [InlineData(1.5f, new[] { "DOWN", "PRESS", "UP", "CLICK" })]
    public void A_press_raises_PRESS_once_it_has_lasted_six_tenths_of_a_second(float held, string[] expected)
    {
        // Down already uses up one frame of the hold, so the advance is shortened by one: 0.6 is
        // 0.05 here plus 0.55 below.
        Down();
        host.Advance(held - Frame, Frame);
        Up();
        Assert.Equal(expected, events);
    }

    [Fact]
    public void The_node_shrinks_to_eight_tenths_while_held_and_grows_back_from_where_it_is()
    {
        node.Pivot = Vector2.Zero;
        // Each shrink or growth counts from the frame of the press or release, so it first shows a frame later.
        Down();
        Assert.Equal(new Vector2(0.5f, 0.5f), node.Pivot);
        Assert.Equal(1f, Scale);
        // One visible frame covers three quarters of the remaining way: 1 - 0.75 × 0.2 = 0.85.
        host.Step(Frame);
        Assert.Equal(0.85f, Scale, 4);
        host.Step(4, Frame);
        Assert.Equal(0.8f, Scale, 4);

        Up();
        host.Step(Frame);
        Assert.Equal(0.95f, Scale, 4);
        // Pressed again before the growth has ended, the shrink starts at 0.95 and not at 1, so a
        // frame gives 0.95 - 0.75 × 0.15 = 0.8375.
        Down();
        host.Step(Frame);
        Assert.Equal(0.8375f, Scale, 4);
        Up();
        host.Step(2, Frame);
        Assert.Equal(1f, Scale, 4);
        Assert.Equal(new Vector2(0.5f, 0.5f), node.Pivot);
    }

    [Fact]
    public void Without_a_transition_neither_scale_nor_pivot_change()
    {
        node.Pivot = new Vector2(0, 1);
        button.SetTransition(BtnTransition.NONE);
        Down();
        // With the frame in Down the hold lasts 0.2 seconds, too short for PRESS.
        host.Step(3, Frame);
        Up();
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(new Vector2(0, 1), node.Pivot);
        Assert.Equal(["DOWN", "UP", "CLICK"], events);
    }

    [Fact]
    public void Leaving_the_button_while_held_releases_it_and_cancels_the_long_press()
    {
        Down();
        host.Engine.Pointer.Move(new Vector2(5, 5));
        // Runs well past the 0.6 second mark, so a timer that had survived the exit would show up
        // as PRESS.
        host.Advance(1f, Frame);
        Assert.Equal(["DOWN", "EXIT"], events);
        Assert.Equal(1f, Scale, 4);
    }

    [Fact]
    public void A_button_switched_off_ignores_the_pointer_and_greys_its_own_and_its_childrens_images()
    {
        button.SetInteractable(false);
        Down();
        host.Advance(1f, Frame);
        Up();
        Assert.Empty(events);
        Assert.Equal(Vector3.One, node.LocalScale);

        var icon = node.GetChild(0);
        Assert.Equal("UIImageGrey", node.GetComponent<Image>()!.Material?.ShaderName);
        Assert.Equal("UIImageGrey", icon.GetComponent<Image>()!.Material?.ShaderName);
        // Greying covers the button's node and its direct children only, so the glyph keeps its
        // null material.
        Assert.Null(icon.GetChild(0).GetComponent<Image>()!.Material);

        button.SetInteractable(true);
        Assert.True(button.IsInteractable());
        Assert.Null(node.GetComponent<Image>()!.Material);
        Assert.Null(icon.GetComponent<Image>()!.Material);
    }

    [Fact]
    public void Switched_off_while_held_it_stays_shrunk_ignores_the_release_and_still_raises_PRESS()
    {
        Down();
        button.SetInteractable(false);
        // Together with the frame in Down this reaches exactly 0.6 seconds, so PRESS comes
        // although the button was switched off meanwhile.
        host.Advance(0.6f - Frame, Frame);
        Up();
        host.Step(3, Frame);
        Assert.Equal(["DOWN", "PRESS"], events);
        Assert.Equal(0.8f, Scale, 4);
    }

    [Fact]
    public void A_button_destroyed_while_held_raises_no_PRESS()
    {
        Down();
        node.Destroy();
        host.Advance(1f, Frame);
        Assert.Equal(["DOWN"], events);
    }

    private void Down()
    {
        host.Engine.Pointer.Down(host.Engine.Pointer.ScreenPointOf(node));
        host.Step(Frame);
    }

    private void Up()
    {
        host.Engine.Pointer.Up(host.Engine.Pointer.ScreenPointOf(node));
        host.Step(Frame);
    }
}
