using DragonTiger.Desktop.Rendering;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed class OutlineGlyphsTests
{
    private const int Side = 9;

    [Fact]
    public void A_dot_grows_a_ring_as_far_as_the_outline_reaches_and_no_further()
    {
        var grown = OutlineGlyphs.Grow(Map((4, 4)), Side, Side, reach: 1f, alpha: 0.85f);

        // Beside it at least the copy moved its way covers it fully: 0.85 of full.
        Assert.InRange(At(grown, 5, 4), 217, 240);
        Assert.Equal(At(grown, 5, 4), At(grown, 4, 3));
        Assert.Equal(0, At(grown, 6, 4));
        Assert.Equal(0, At(grown, 0, 0));
    }

    [Fact]
    public void Where_several_moved_copies_overlap_they_stack_as_the_eight_passes_did()
    {
        var square = new List<(int, int)>();
        for (var y = 3; y <= 5; y++)
        {
            for (var x = 3; x <= 5; x++)
                square.Add((x, y));
        }

        var grown = OutlineGlyphs.Grow(Map([.. square]), Side, Side, reach: 1f, alpha: 0.85f);

        // The square's middle is under all eight copies: 1 - 0.15^8 rounds to fully covered.
        Assert.Equal(255, At(grown, 4, 4));

        // Just outside its edge the copy moved that way and the two diagonal ones overlap: darker than one copy.
        Assert.InRange(At(grown, 6, 4), 240, 255);
    }

    private static byte[] Map(params (int X, int Y)[] opaque)
    {
        var map = new byte[Side * Side];
        foreach (var (x, y) in opaque)
            map[(y * Side) + x] = 255;
        return map;
    }

    private static int At(byte[] map, int x, int y) => map[(y * Side) + x];
}
