/*
 * Checks the arithmetic that turns anchors, pivots, scale and rotation into positions, using a
 * canvas whose height is fixed and whose width follows the screen. Sizes and positions are read
 * straight after a change, without stepping a frame, so a screen resize has to reach every
 * descendant at once. Lookup by path and name is tested on the same kind of tree.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Tests.Nodes;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// Half as wide as tall, so the canvas comes out at 2436 / 2 = 1218 units wide.
    /// </summary>
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath(), screenWidth: 540, screenHeight: 1080);

    public void Dispose() => host.Dispose();

    private Node Canvas()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        return host.Scene.AddRoot(canvas);
    }

    [Fact]
    public void The_canvas_is_2436_tall_follows_the_aspect_and_has_world_scale_a_hundredth()
    {
        var canvas = Canvas();
        Assert.Equal(new Vector2(1218f, 2436f), canvas.Size);
        var child = new Node("c") { LocalPosition = new Vector3(100f, 200f, 0f) };
        child.SetParent(canvas);
        // World units are canvas units divided by 100, so (100, 200) becomes (1, 2).
        Assert.Equal(new Vector3(1f, 2f, 0f), child.Position);

        host.Engine.Screen.Resize(1125, 2436);
        Assert.Equal(new Vector2(1125f, 2436f), canvas.Size);
    }

    [Fact]
    public void Stretched_and_corner_anchored_rectangles_follow_the_parent()
    {
        var canvas = Canvas();
        var full = new Node("full");
        full.SetParent(canvas);
        full.StretchToParent();
        var corner = new Node("corner")
        {
            AnchorMin = new Vector2(1f, 1f),
            AnchorMax = new Vector2(1f, 1f),
            Pivot = new Vector2(1f, 1f),
            SizeDelta = new Vector2(100f, 50f),
            AnchoredPosition = new Vector2(-10f, -20f),
        };
        corner.SetParent(full);

        Assert.Equal(canvas.Size, full.Size);
        // Local positions count from the parent's centre: its top right corner is at (609, 1218),
        // and the anchored offset is added to that.
        Assert.Equal(new Vector3(609f - 10f, 1218f - 20f, 0f), corner.LocalPosition);

        host.Engine.Screen.Resize(1125, 2436);
        Assert.Equal(new Vector3(562.5f - 10f, 1218f - 20f, 0f), corner.LocalPosition);

        corner.LocalPosition = new Vector3(0f, 0f, 3f);
        // Setting the local position works backwards: the centre is (-562.5, -1218) from the
        // anchored corner. Depth has no anchor and is kept as given.
        Assert.Equal(new Vector2(-562.5f, -1218f), corner.AnchoredPosition);
        Assert.Equal(new Vector3(0f, 0f, 3f), corner.LocalPosition);
    }

    [Fact]
    public void World_and_local_conversions_invert_each_other_under_scale_and_rotation()
    {
        var canvas = Canvas();
        var a = new Node("a") { LocalPosition = new Vector3(300f, -200f, 0f), LocalScale = new Vector3(2f, 2f, 1f), RotationZ = 90f };
        a.SetParent(canvas);
        var b = new Node("b");
        b.SetParent(a);

        b.Position = new Vector3(1f, 1f, 0f);
        AssertClose(new Vector3(1f, 1f, 0f), b.Position);
        // World (1, 1) is canvas (100, 100), which is (-200, 300) from a. Turning back 90 degrees
        // gives (300, 200), and halving for the scale gives (150, 100).
        AssertClose(new Vector3(150f, 100f, 0f), b.LocalPosition);
        AssertClose(new Vector3(1f, 1f, 0f), a.LocalToWorld(a.WorldToLocal(new Vector3(1f, 1f, 0f))));
    }

    [Fact]
    public void Find_by_path_and_by_name_in_the_scene()
    {
        var canvas = Canvas();
        var a = new Node("a");
        a.SetParent(canvas);
        var b = new Node("b");
        b.SetParent(a);
        // Inactive nodes must still be found, both by path and by name.
        b.SetActive(false);
        Assert.Same(b, canvas.Find("a/b"));
        Assert.Null(canvas.Find("a/x"));
        Assert.Same(b, host.Scene.Find("b"));
        Assert.Equal(0, a.SiblingIndex);
        Assert.Equal(1, b.Parent!.Parent!.ChildCount);
    }

    /// <summary>
    /// Rotation goes through floating-point sines, so results are compared by distance, not for
    /// equality.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
