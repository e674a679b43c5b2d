/*
 * Checks that the level is the base-2 logarithm of texels per pixel, rounded down and held between
 * 0 and 3, so 1000 gives 3 rather than 9.
 */
using DragonTiger.Desktop.Rendering;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed class TextureAtlasTests
{
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(1.99f, 0)]
    [InlineData(2f, 1)]
    [InlineData(2.26f, 1)] // the table's art at rest in the default window
    [InlineData(3.99f, 1)]
    [InlineData(4f, 2)]
    [InlineData(1000f, 3)]
    public void A_picture_is_placed_from_the_finest_level_the_draw_samples(float texelsPerPixel, int level)
    {
        Assert.Equal(level, TextureAtlas.LevelFor(texelsPerPixel));
    }
}
