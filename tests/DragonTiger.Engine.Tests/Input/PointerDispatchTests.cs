/*
 * Places overlapping boxes on a canvas and checks which of them hears the pointer. Every box is an
 * Image that may or may not be a pointer target, and a Recorder on it logs each event under the
 * box's name into one shared list, so both the receiver and the order can be compared. Down and
 * Move are queued and take effect on Step.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Tests.Input;

public sealed class PointerDispatchTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());
    private readonly List<string> events = [];
    private readonly Node canvas;

    public PointerDispatchTests()
    {
        canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        host.Scene.AddRoot(canvas);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Events_go_to_the_nearest_handler_on_the_topmost_target()
    {
        Box("lower", new Vector2(0, 0), target: true, handler: true);
        var upper = Box("upper", new Vector2(0, 0), target: true, handler: false);
        // The icon is hit first but has no handler, so the events climb to its parent.
        var icon = Box("icon", new Vector2(0, 0), target: true, handler: false, parent: upper);
        upper.AddComponent<Recorder>().Init("upper", events);

        // The lower box covers the same spot and is a target with a handler, yet must hear
        // nothing.
        host.Click(icon);
        Assert.Equal(["upper.enter", "upper.down", "upper.up", "upper.click"], events);
        Assert.DoesNotContain(events, e => e.StartsWith("lower", StringComparison.Ordinal));
    }

    [Fact]
    public void Nodes_that_are_not_targets_or_inactive_let_the_pointer_through()
    {
        Box("button", new Vector2(0, 0), target: true, handler: true);
        var decoration = Box("decoration", new Vector2(0, 0), target: false, handler: false);
        var hiddenPop = Box("pop", new Vector2(0, 0), target: true, handler: true);
        // Both later boxes lie over the button; one is no target, the other is inactive.
        hiddenPop.SetActive(false);

        host.Click(decoration);
        Assert.Equal(["button.enter", "button.down", "button.up", "button.click"], events);
    }

    [Fact]
    public void A_release_elsewhere_goes_to_the_pressed_handler_and_makes_no_click()
    {
        var a = Box("a", new Vector2(-300, 0), target: true, handler: true);
        var b = Box("b", new Vector2(300, 0), target: true, handler: true);

        host.Press(a);
        // The move happens while a is still pressed: enter and exit follow the pointer, but the
        // press stays with a.
        host.Engine.Pointer.Move(host.Engine.Pointer.ScreenPointOf(b));
        host.Step();
        host.Release(b);
        // The release goes to a alone, so b gets no up, and neither gets a click.
        Assert.Equal(["a.enter", "a.down", "a.exit", "b.enter", "b.move", "a.up"], events);
    }

    [Fact]
    public void Hit_testing_follows_scale_and_rotation()
    {
        var box = Box("box", new Vector2(400, 0), target: true, handler: true);
        box.LocalScale = new Vector3(2, 0.5f, 1);
        box.RotationZ = 90;
        var screen = host.Engine.Screen;
        var centre = host.Engine.Pointer.ScreenPointOf(box);

        // 200×100 scaled to 400×50 and turned a quarter: it now reaches 200 canvas units up, 25 across.
        var pixelsPerUnit = screen.Height / DragonTiger.Engine.Platform.Screen.CanvasHeight;
        // Screen y grows downwards, so minus is up. Point one, 190 units up, is inside only if the
        // rotation counts; point two, 40 across, is outside only if it does, since unrotated the
        // box would reach 200 sideways and 25 up.
        host.Engine.Pointer.Down(centre + new Vector2(0, -190 * pixelsPerUnit));
        host.Engine.Pointer.Down(centre + new Vector2(40 * pixelsPerUnit, 0));
        host.Step();
        // Both downs are handled in the one step; the second misses the box, which shows as an
        // exit without another down.
        Assert.Equal(["box.enter", "box.down", "box.exit"], events);
    }

    /// <summary>
    /// Boxes made later under the same parent lie on top of earlier ones, so the order of calls in
    /// a test matters. Without a parent the box goes straight onto the canvas.
    /// </summary>
    private Node Box(string name, Vector2 position, bool target, bool handler, Node? parent = null)
    {
        var node = new Node(name) { SizeDelta = new Vector2(200, 100), AnchoredPosition = position };
        node.SetParent(parent ?? canvas);
        node.AddComponent<Image>().PointerTarget = target;
        if (handler)
            node.AddComponent<Recorder>().Init(name, events);
        return node;
    }

    /// <summary>
    /// It takes all six pointer events, so one sent to the wrong node shows up in the log instead
    /// of vanishing.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerMoveHandler, IPointerEnterHandler, IPointerExitHandler
    {
        private string name = "";
        private List<string> log = [];

        public void Init(string nodeName, List<string> sink) => (name, log) = (nodeName, sink);

        public void OnPointerDown(PointerEvent e) => log.Add(name + ".down");

        public void OnPointerUp(PointerEvent e) => log.Add(name + ".up");

        public void OnPointerClick(PointerEvent e) => log.Add(name + ".click");

        public void OnPointerMove(PointerEvent e) => log.Add(name + ".move");

        public void OnPointerEnter(PointerEvent e) => log.Add(name + ".enter");

        public void OnPointerExit(PointerEvent e) => log.Add(name + ".exit");
    }
}
