/*
 * Checks that AtlasPacker gives rectangles places on a square page without overlap, and that Place
 * returns null when it has no room. A packer keeps what it has placed, so the order of the calls
 * decides what still fits.
 */
using DragonTiger.Desktop.Rendering;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed class AtlasPackerTests
{
    [Fact]
    public void Rectangles_of_mixed_sizes_fill_a_page_without_overlapping_or_leaving_it()
    {
        var packer = new AtlasPacker(1024);
        // One round of these seven sizes covers 386,048 pixels, so 200 requests ask for about ten
        // times the page and refusals are certain.
        var sizes = new[] { (160, 224), (128, 128), (32, 32), (768, 320), (64, 96), (160, 224), (352, 128) };
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < 200; i++)
        {
            var (w, h) = sizes[i % sizes.Length];
            if (packer.Place(w, h) is not { } spot)
                continue;
            Assert.InRange(spot.X, 0, 1024 - w);
            Assert.InRange(spot.Y, 0, 1024 - h);
            // Two rectangles overlap when they cross on both axes. The strict comparisons let
            // neighbours share an edge.
            foreach (var other in placed)
                Assert.False(spot.X < other.X + other.W && other.X < spot.X + w && spot.Y < other.Y + other.H && other.Y < spot.Y + h, $"{(w, h)} at {spot} overlaps {other}");
            placed.Add((spot.X, spot.Y, w, h));
        }

        // Most of the page is used before it says it is full.
        Assert.True(placed.Sum(p => p.W * p.H) > 0.75 * 1024 * 1024, $"{placed.Sum(p => p.W * p.H)} pixels placed");
    }

    [Theory]
    [InlineData(1025, 10)]
    [InlineData(10, 1025)]
    [InlineData(0, 10)]
    public void A_rectangle_that_cannot_fit_any_page_is_refused(int width, int height)
    {
        Assert.Null(new AtlasPacker(1024).Place(width, height));
    }

    [Fact]
    public void A_full_page_refuses_what_no_longer_fits_but_still_takes_what_does()
    {
        var packer = new AtlasPacker(256);
        // This leaves a strip 256 wide and 32 high: too low for 64 by 64, but enough for 64 by 32,
        // even after a refusal.
        Assert.NotNull(packer.Place(256, 224));
        Assert.Null(packer.Place(64, 64));
        Assert.NotNull(packer.Place(64, 32));
    }
}
