/*
 * Checks FontCache.SizeFor, which picks the pixel size to rasterise text at: whole pixels between
 * a floor of 6 and MaxPixelSize, with coarser steps above ExactUpTo.
 */
using DragonTiger.Desktop.Rendering;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed class FontCacheTests
{
    [Theory]
    [InlineData(2f, 6)]
    [InlineData(17.4f, 17)]
    [InlineData(17.6f, 18)]
    [InlineData(48f, 48)]
    [InlineData(1000f, FontCache.MaxPixelSize)]
    public void Small_text_is_rasterised_at_its_exact_pixel_size(float shown, int rasterised)
    {
        Assert.Equal(rasterised, FontCache.SizeFor(shown));
    }

    [Fact]
    public void Large_text_is_drawn_within_a_few_percent_of_the_size_it_was_rasterised_at()
    {
        for (var shown = FontCache.ExactUpTo + 0.5f; shown <= FontCache.MaxPixelSize; shown += 0.25f)
        {
            // The ratio is how far the glyphs are stretched when drawn; above 1 they are enlarged.
            var scale = shown / FontCache.SizeFor(shown);
            Assert.InRange(scale, 0.97f, 1.03f);
        }
    }
}
