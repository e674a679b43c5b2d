/*
 * Checks the path from a node's world matrix to pixels. Child builds a node under a canvas,
 * LocalToScreen joins its matrix with the screen, and Map turns its rectangle into a quad.
 * Expected values are offsets from the screen's centre, (270, 540), with canvas y up and screen y
 * down. The quad's corners are the node's own top left, bottom left, bottom right and top right,
 * in that order. The last test needs no node: it covers the flip of v in UvRect.Of.
 */
using System.Numerics;
using DragonTiger.Desktop.Rendering;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed class ScreenMappingTests
{
    // At 540 × 1080 the 2436-unit canvas shows 1080 / 2436 pixels per canvas unit.
    private const float PixelsPerUnit = 1080f / 2436f;

    private readonly Screen screen = new(540, 1080);

    [Fact]
    public void A_rectangle_lands_where_its_canvas_position_says_with_y_pointing_down()
    {
        var quad = MapRect(new Vector2(100f, 200f), new Vector2(200f, 100f), rotation: 0f, scale: Vector2.One);

        // The position is the rectangle's centre, so it spans x 0 to 200 and y 150 to 250. The
        // upper edge, 250, is subtracted from 540 because y flips.
        var left = 270f + 0f * PixelsPerUnit;
        var right = 270f + 200f * PixelsPerUnit;
        var top = 540f - 250f * PixelsPerUnit;
        var bottom = 540f - 150f * PixelsPerUnit;
        AssertNear(new Vector2(left, top), quad.P0);
        AssertNear(new Vector2(left, bottom), quad.P1);
        AssertNear(new Vector2(right, bottom), quad.P2);
        AssertNear(new Vector2(right, top), quad.P3);
    }

    [Fact]
    public void A_positive_rotation_turns_counter_clockwise_on_screen()
    {
        var quad = MapRect(Vector2.Zero, new Vector2(200f, 100f), rotation: 90f, scale: Vector2.One);

        // The top-left corner (-100, 50) turns to (-50, -100): left of centre and below it on screen.
        AssertNear(new Vector2(270f - 50f * PixelsPerUnit, 540f + 100f * PixelsPerUnit), quad.P0);
        // The bottom-right corner (100, -50) turns to (50, 100): right of the centre and above it.
        AssertNear(new Vector2(270f + 50f * PixelsPerUnit, 540f - 100f * PixelsPerUnit), quad.P2);
    }

    [Fact]
    public void A_mirrored_node_swaps_its_left_and_right_edges()
    {
        var quad = MapRect(Vector2.Zero, new Vector2(200f, 100f), rotation: 0f, scale: new Vector2(-1f, 1f));

        // P0 stays the node's own top-left corner, so mirroring moves it to the right of P3
        // instead of reordering the quad.
        Assert.True(quad.P0.X > quad.P3.X);
    }

    [Fact]
    public void Font_size_follows_the_vertical_scale_and_turned_text_is_not_snapped()
    {
        var upright = ToScreen(rotation: 0f, scale: new Vector2(1f, 2f));
        var turned = ToScreen(rotation: 30f, scale: Vector2.One);

        // The turned node still gives the full scale: a single matrix entry would have shrunk by
        // the cosine of 30°, so the length of the turned axis is what counts.
        Assert.Equal(2f * PixelsPerUnit, ScreenMapping.VerticalScale(upright), 4);
        Assert.Equal(PixelsPerUnit, ScreenMapping.VerticalScale(turned), 4);
        Assert.True(ScreenMapping.IsAxisAligned(upright));
        Assert.False(ScreenMapping.IsAxisAligned(turned));
    }

    private ScreenQuad MapRect(Vector2 position, Vector2 size, float rotation, Vector2 scale)
    {
        var node = Child(position, size, rotation, scale);
        var (min, rectSize) = node.Rect;
        return ScreenMapping.Map(ScreenMapping.LocalToScreen(node.WorldMatrix, screen), new LocalRect(min, rectSize), UvRect.Of(DragonTiger.Engine.Graphics.ImageRegion.Whole));
    }

    private Matrix3x2 ToScreen(float rotation, Vector2 scale) =>
        ScreenMapping.LocalToScreen(Child(Vector2.Zero, new Vector2(10f, 10f), rotation, scale).WorldMatrix, screen);

    // A node on a canvas laid out as the Canvas component lays it out: 0.01 world units per canvas unit.
    private static Node Child(Vector2 position, Vector2 size, float rotation, Vector2 scale)
    {
        // The mapping has to make up for this 0.01: 2436 canvas units are 24.36 world units, and
        // those fill the 1080 pixels of height.
        var canvas = new Node("Canvas") { SizeDelta = new Vector2(1218f, 2436f), LocalScale = new Vector3(0.01f) };
        var node = new Node("Child") { SizeDelta = size, RotationZ = rotation, LocalScale = new Vector3(scale, 1f) };
        node.SetParent(canvas);
        node.AnchoredPosition = position;
        return node;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// v0 is 1 - top and v1 is 1 - bottom: the lowest quarter, 0 to 0.25, becomes v 0.75 to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0f, 0.25f, 0.75f, 1f)]
    [InlineData(0.5f, 1f, 0f, 0.5f)]
    public void A_band_of_a_picture_given_y_up_samples_the_same_band_of_its_texture_whose_v_runs_down(float bottom, float top, float v0, float v1)
    {
        var uv = UvRect.Of(DragonTiger.Engine.Graphics.ImageRegion.Band(bottom, top));
        Assert.Equal(new UvRect(0f, v0, 1f, v1), uv);
    }
}
