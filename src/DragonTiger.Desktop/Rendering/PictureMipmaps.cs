using System.Runtime.CompilerServices;
using Raylib_cs;
using RaylibImage = Raylib_cs.Image;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// A picture's mipmaps worked out on the CPU the way the GPU works them out: each level samples the one
/// above at its pixels' centres, bilinear and clamped at the edges, so a level of even size is the mean of
/// each 2 × 2 pixels, as an atlas block's levels are. A software rasteriser takes a tenth of a second over a
/// large picture's; raylib's own CPU mipmaps resize with a cubic filter, which softens fine detail.
/// </summary>
public static unsafe class PictureMipmaps
{
    /// <summary>Gives <paramref name="image"/> (made RGBA on the way) every level down to 1 × 1.</summary>
    public static void Add(ref RaylibImage image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var (width, height) = (image.Width, image.Height);
        var levels = 1;
        var total = (long)width * height * 4;
        for (var (w, h) = (width, height); w > 1 || h > 1; levels++)
        {
            (w, h) = (Math.Max(w / 2, 1), Math.Max(h / 2, 1));
            total += (long)w * h * 4;
        }

        var data = (byte*)Raylib.MemAlloc((uint)total);
        var top = (long)width * height * 4;
        new ReadOnlySpan<byte>(image.Data, (int)top).CopyTo(new Span<byte>(data, (int)top));
        var source = data;
        for (var k = 1; k < levels; k++)
        {
            var (w, h) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            var target = source + ((long)width * height * 4);
            Halve(new ReadOnlySpan<byte>(source, width * height * 4), width, height, new Span<byte>(target, w * h * 4), w, h);
            source = target;
            (width, height) = (w, h);
        }

        Raylib.MemFree(image.Data);
        image.Data = data;
        image.Mipmaps = levels;
    }

    // Where both sides are even the samples fall halfway between pixels: an atlas block's 2 × 2 mean.
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> half, int halfWidth, int halfHeight)
    {
        if (width % 2 == 0 && height % 2 == 0)
            AtlasBlock.HalveEven(source, width, half, halfWidth, halfHeight);
        else
            Resample(source, width, height, half, halfWidth, halfHeight);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Resample(ReadOnlySpan<byte> source, int width, int height, Span<byte> half, int halfWidth, int halfHeight)
    {
        var scaleX = (float)width / halfWidth;
        var scaleY = (float)height / halfHeight;
        for (var y = 0; y < halfHeight; y++)
        {
            var (y0, y1, fy) = Taps(y, scaleY, height);
            for (var x = 0; x < halfWidth; x++)
            {
                var (x0, x1, fx) = Taps(x, scaleX, width);
                var (a, b, c, d) = (((y0 * width) + x0) * 4, ((y0 * width) + x1) * 4, ((y1 * width) + x0) * 4, ((y1 * width) + x1) * 4);
                var to = ((y * halfWidth) + x) * 4;
                for (var ch = 0; ch < 4; ch++)
                {
                    var upper = source[a + ch] + (fx * (source[b + ch] - source[a + ch]));
                    var lower = source[c + ch] + (fx * (source[d + ch] - source[c + ch]));
                    half[to + ch] = (byte)(upper + (fy * (lower - upper)) + 0.5f);
                }
            }
        }
    }

    // The two pixels either side of a half-size pixel's centre, and how far it lies towards the second.
    private static (int First, int Second, float Towards) Taps(int index, float scale, int length)
    {
        var centre = ((index + 0.5f) * scale) - 0.5f;
        var first = Math.Clamp((int)MathF.Floor(centre), 0, length - 1);
        return (first, Math.Min(first + 1, length - 1), Math.Clamp(centre - first, 0f, 1f));
    }
}
