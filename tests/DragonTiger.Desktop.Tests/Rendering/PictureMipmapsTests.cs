using DragonTiger.Desktop.Rendering;
using Raylib_cs;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed unsafe class PictureMipmapsTests
{
    [Fact]
    public void Every_level_down_to_one_pixel_follows_the_last_with_even_sides_averaged_as_the_atlas_does()
    {
        // 4 × 3: columns of 0, 40, 80 and 120 in red, rows of 0, 90 and 180 in green.
        var image = Raylib.GenImageColor(4, 3, new Color(0, 0, 0, 255));
        for (var x = 0; x < 4; x++)
        {
            for (var y = 0; y < 3; y++)
                Raylib.ImageDrawPixel(ref image, x, y, new Color(x * 40, y * 90, 0, 255));
        }

        PictureMipmaps.Add(ref image);
        try
        {
            Assert.Equal(3, image.Mipmaps);
            var pixels = new ReadOnlySpan<byte>(image.Data, ((4 * 3) + (2 * 1) + 1) * 4);

            // Level 1 is 2 × 1: red is the mean of each pair of columns; the one row, three rows high,
            // has its centre on the middle row's.
            var level1 = pixels.Slice(4 * 3 * 4, 2 * 4);
            Assert.Equal(new byte[] { 20, 90, 0, 255, 100, 90, 0, 255 }, level1.ToArray());
            var level2 = pixels.Slice((4 * 3 * 4) + (2 * 4), 4);
            Assert.Equal(new byte[] { 60, 90, 0, 255 }, level2.ToArray());
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
