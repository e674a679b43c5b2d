/*
 * Checks how AtlasBlock turns a picture's RGBA bytes into a bordered block with a chain of halved
 * levels for an atlas page. Most cases build a picture with a red left half and a half-transparent
 * blue right half, pass it to AtlasBlock.From, and read single pixels back from a chosen level.
 * The last case uses random bytes to hold AtlasBlock.Reduce, which shrinks a picture before its
 * block is made, to the same pixels as the block's own levels.
 */
using DragonTiger.Desktop.Rendering;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed class AtlasBlockTests
{
    /// <summary>
    /// Red and Blue differ in alpha as well as colour, so a test that reads either one also checks
    /// that alpha is carried through.
    /// </summary>
    private static readonly byte[] Red = [255, 0, 0, 255];
    private static readonly byte[] Blue = [0, 0, 255, 128];

    [Fact]
    public void The_picture_sits_inside_copies_of_its_edges_in_a_block_of_whole_cells()
    {
        var block = AtlasBlock.From(HalfRedHalfBlue(50, 20), 50, 20, grey: false);

        // The block is larger than the 50 by 20 picture and its border together. The spare pixels
        // repeat the nearest edge too, which is why the far corner of the block is expected to be
        // blue.
        Assert.Equal(96, block.Width);
        Assert.Equal(64, block.Height);
        Assert.Equal(Red, Pixel(block, 0, 0, 0));
        Assert.Equal(Red, Pixel(block, 0, AtlasBlock.Border, AtlasBlock.Border));
        Assert.Equal(Blue, Pixel(block, 0, AtlasBlock.Border + 49, AtlasBlock.Border + 19));
        Assert.Equal(Blue, Pixel(block, 0, block.Width - 1, block.Height - 1));
    }

    [Fact]
    public void Each_level_halves_the_last_and_keeps_the_picture_where_the_page_samples_it()
    {
        var block = AtlasBlock.From(HalfRedHalfBlue(64, 64), 64, 64, grey: false);

        for (var k = 1; k < AtlasBlock.Levels; k++)
            Assert.Equal((block.Width >> k) * (block.Height >> k) * 4, block.LevelPixels[k].Length);

        // Down to a sixteenth the left quarter of the picture stays red and the right quarter blue.
        for (var k = 0; k <= 4; k++)
        {
            // Points 8, 32 and 56 pixels into the 64-pixel picture are moved past the border and
            // then shifted down to level k, because the border shrinks along with the picture.
            var left = (AtlasBlock.Border + 8) >> k;
            var right = (AtlasBlock.Border + 56) >> k;
            var middle = (AtlasBlock.Border + 32) >> k;
            Assert.Equal(Red, Pixel(block, k, left, middle));
            Assert.Equal(Blue, Pixel(block, k, right, middle));
        }

        // Where a level's pixel covers both, it is their mean.
        Assert.Equal(new byte[] { 128, 0, 128, 192 }, Pixel(block, 4, (AtlasBlock.Border + 32) >> 4, 2));
    }

    [Fact]
    public void A_grey_copy_has_the_luminance_the_grey_shader_gives_and_keeps_alpha()
    {
        var block = AtlasBlock.From(HalfRedHalfBlue(2, 1), 2, 1, grey: true);

        // Red gives 0.299 × 255 ≈ 76 and blue 0.114 × 255 ≈ 29, written to all three colour
        // channels.
        Assert.Equal(new byte[] { 76, 76, 76, 255 }, Pixel(block, 0, AtlasBlock.Border, AtlasBlock.Border));
        Assert.Equal(new byte[] { 29, 29, 29, 128 }, Pixel(block, 0, AtlasBlock.Border + 1, AtlasBlock.Border));
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(8, 6)]
    [InlineData(1, 9)]
    public void A_picture_reduced_ahead_is_the_level_its_block_would_have_sampled(int width, int height)
    {
        // The seed comes from the size, so a failing case repeats with the same bytes.
        var random = new Random(width * 31 + height);
        var picture = new byte[width * height * 4];
        random.NextBytes(picture);
        var full = AtlasBlock.From(picture, width, height, grey: false);

        for (var k = 1; k <= 3; k++)
        {
            var (reduced, reducedWidth, reducedHeight) = AtlasBlock.Reduce(picture, width, height, k);

            // Sizes round up, so an odd column or row is kept: 7 by 5 becomes 4 by 3, then 2 by 2,
            // then 1 by 1.
            Assert.Equal(((width + (1 << k) - 1) >> k, (height + (1 << k) - 1) >> k), (reducedWidth, reducedHeight));
            if (k == 1)
            {
                // A block made early and coarsened later holds what a block of the reduced picture holds.
                Assert.Equal(AtlasBlock.From(reduced, reducedWidth, reducedHeight, grey: false).LevelPixels, full.Coarser(1).LevelPixels);
            }

            // Past the first halving, a level's last column or row, half the picture's and half its edge
            // copies, is the picture's own mean there (it is drawn over the block's border anyway).
            var (lastX, lastY) = k == 1 ? (reducedWidth, reducedHeight) : (reducedWidth - 1, reducedHeight - 1);
            for (var y = 0; y < lastY; y++)
            {
                for (var x = 0; x < lastX; x++)
                    Assert.Equal(Pixel(full, k, (AtlasBlock.Border >> k) + x, (AtlasBlock.Border >> k) + y), reduced.AsSpan(((y * reducedWidth) + x) * 4, 4).ToArray());
            }
        }
    }

    private static byte[] HalfRedHalfBlue(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                (x < width / 2 ? Red : Blue).CopyTo(pixels, ((y * width) + x) * 4);
        }

        return pixels;
    }

    /// <summary>
    /// A level's row length is the block's width halved level times, so x and y count in that
    /// level's own pixels, border included.
    /// </summary>
    private static byte[] Pixel(AtlasBlock block, int level, int x, int y)
    {
        var width = block.Width >> level;
        return block.LevelPixels[level].AsSpan(((y * width) + x) * 4, 4).ToArray();
    }
}
