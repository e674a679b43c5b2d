/*
 * Checks how NineSlice.Cut splits a rectangle and its texture into at most nine pieces. Each test
 * hands Cut the shared buffer, which it fills from the start, and the returned count says how many
 * entries are valid. With all nine present they run row by row from the bottom, left to right: 0
 * is the bottom left, 4 the centre, 8 the top right.
 */
using System.Numerics;
using DragonTiger.Desktop.Rendering;
using DragonTiger.Engine.Assets;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed class NineSliceTests
{
    private readonly SlicePiece[] pieces = new SlicePiece[NineSlice.MaxPieces];

    [Fact]
    public void Corners_keep_their_border_size_while_the_centre_stretches()
    {
        // A 100 × 50 texture with borders left 10, bottom 5, right 20, top 15, over a 400 × 200 rectangle.
        var count = NineSlice.Cut(new LocalRect(new Vector2(-200f, -100f), new Vector2(400f, 200f)), new SpriteBorder(10f, 5f, 20f, 15f), 100, 50, pieces);

        Assert.Equal(9, count);
        var bottomLeft = pieces[0];
        Assert.Equal(new LocalRect(new Vector2(-200f, -100f), new Vector2(10f, 5f)), bottomLeft.Rect);
        // Rectangles have y up but v runs down, so the bottom 5 of 50 texels are v 0.9 to 1.
        Assert.Equal(new UvRect(0f, 0.9f, 0.1f, 1f), bottomLeft.Uv);
        var centre = pieces[4];
        // What the borders leave: 400 - 10 - 20 = 370 wide and 200 - 5 - 15 = 180 high.
        Assert.Equal(new LocalRect(new Vector2(-190f, -95f), new Vector2(370f, 180f)), centre.Rect);
        Assert.Equal(new UvRect(0.1f, 0.3f, 0.8f, 0.9f), centre.Uv);
        var topRight = pieces[8];
        Assert.Equal(new LocalRect(new Vector2(180f, 85f), new Vector2(20f, 15f)), topRight.Rect);
        Assert.Equal(new UvRect(0.8f, 0f, 1f, 0.3f), topRight.Uv);
    }

    [Fact]
    public void Borders_wider_than_the_rectangle_shrink_in_proportion_and_the_centre_vanishes()
    {
        // The side borders want 20 + 40 = 60 of 30 units, so both are halved. Top and bottom fit
        // in 100, so three rows remain.
        var count = NineSlice.Cut(new LocalRect(Vector2.Zero, new Vector2(30f, 100f)), new SpriteBorder(20f, 10f, 40f, 10f), 64, 64, pieces);

        // Columns 10 and 20 wide (30 shared 1 : 2), no middle column: six pieces.
        Assert.Equal(6, count);
        var widths = pieces[..count].Select(p => p.Rect.Size.X).Distinct().Order();
        Assert.Equal([10f, 20f], widths);
        Assert.All(pieces[..count], p => Assert.True(p.Rect.Min.X >= 0f && p.Rect.Max.X <= 30f));
    }

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(100f, -5f)]
    public void An_empty_rectangle_has_no_pieces(float width, float height)
    {
        Assert.Equal(0, NineSlice.Cut(new LocalRect(Vector2.Zero, new Vector2(width, height)), new SpriteBorder(8f, 8f, 8f, 8f), 32, 32, pieces));
    }
}
