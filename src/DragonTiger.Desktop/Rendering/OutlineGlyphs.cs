using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace DragonTiger.Desktop.Rendering;

/// <summary>How a face's texture holds an outline below its glyphs: the width in quarter pixels of the
/// font's atlas, the outline colour's alpha, and how far down the texture (in texture coordinates) the
/// outline's copy of a glyph lies. A width of 0: no outline.</summary>
public readonly record struct OutlineLook(int Steps, byte Alpha, float Offset);

/// <summary>A font's glyphs with the outline grown from them below, as the grey-and-alpha pixels of a
/// <paramref name="Width"/> × <paramref name="Height"/> texture ready to upload; <paramref name="Offset"/> is how
/// far down it (in texture coordinates) the outline starts.</summary>
public sealed record Baked(byte[] Pixels, int Width, int Height, float Offset, int Steps, byte Alpha);

/// <summary>
/// A font's glyphs grown into their outline, baked once below the glyphs in the face's own texture: each
/// pixel is what eight copies of the glyphs, moved the outline's width in the eight directions and laid
/// over each other in the outline's colour, would cover. An outlined label then draws its outline as one
/// pass of the glyphs' own quads instead of eight, and from the same texture as its letters, so the batch
/// runs on. The glyphs' padding in the font's atlas bounds how far an outline can reach; a wider one is
/// left to the eight passes.
/// </summary>
public static class OutlineGlyphs
{
    /// <summary>Widths are rounded to this fraction of a pixel.</summary>
    public const int Steps = 4;

    // Clear rows between the glyphs and their outlines, so filtering at a glyph's edge never reaches the other.
    private const int Gap = 2;

    private static readonly Vector2[] Directions =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>The look of an outline <paramref name="width"/> atlas pixels wide, or null when the glyphs'
    /// padding cannot hold it.</summary>
    public static int? StepsFor(Font font, float width)
    {
        var steps = (int)MathF.Round(width * Steps);
        return steps <= 0 || (float)steps / Steps > font.GlyphPadding - 1 ? null : steps;
    }

    /// <summary>Starts growing the outline of <paramref name="glyphs"/> on a worker thread: the glyphs are read
    /// back here, on the thread that draws, and everything else is done there, down to the texture's
    /// pixels, so no frame waits for it (building those pixels through raylib took a frame 10-20 ms).</summary>
    public static unsafe Task<Baked>? Start(Texture2D glyphs, int steps, byte alpha)
    {
        var image = Raylib.LoadImageFromTexture(glyphs);
        if (image.Data == null)
            return null;
        return Task.Run(() => Bake(image, steps, alpha));
    }

    /// <summary>The texture of the glyphs with their outline below them, and where the outline starts.</summary>
    public static unsafe (Texture2D Texture, float Offset) Upload(Baked baked)
    {
        Texture2D texture;
        fixed (byte* pixels = baked.Pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = baked.Width,
                Height = baked.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            });
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return (texture, baked.Offset);
    }

    // White throughout, so the vertex colour is the text's; the alpha holds the glyphs above, clear rows, and
    // the outline below.
    private static unsafe Baked Bake(Image image, int steps, byte alpha)
    {
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
            var (width, height) = (image.Width, image.Height);
            var read = new ReadOnlySpan<byte>(image.Data, width * height * 2);
            var coverage = new byte[width * height];
            for (var i = 0; i < coverage.Length; i++)
                coverage[i] = read[(2 * i) + 1];
            var outline = Grow(coverage, width, height, (float)steps / Steps, alpha / 255f);
            var below = height + Gap;
            var pixels = new byte[width * (below + height) * 2];
            for (var i = 0; i < pixels.Length; i += 2)
                pixels[i] = 255;
            for (var i = 0; i < coverage.Length; i++)
            {
                pixels[(2 * i) + 1] = coverage[i];
                pixels[(below * width * 2) + (2 * i) + 1] = outline[i];
            }

            return new Baked(pixels, width, below + height, (float)below / (below + height), steps, alpha);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The outline's coverage of each pixel of a <paramref name="width"/>-wide coverage map.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Grow(ReadOnlySpan<byte> coverage, int width, int height, float reach, float alpha)
    {
        // Every pixel samples the eight copies at the same offsets, so each copy's bilinear taps (four
        // neighbours and their weights) are worked out once.
        Span<(int X, int Y, float Weight)> taps = stackalloc (int, int, float)[Directions.Length * 4];
        for (var d = 0; d < Directions.Length; d++)
        {
            var x = -Directions[d].X * reach;
            var y = -Directions[d].Y * reach;
            var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
            var (fx, fy) = (x - x0, y - y0);
            taps[(4 * d) + 0] = (x0, y0, (1f - fx) * (1f - fy));
            taps[(4 * d) + 1] = (x0 + 1, y0, fx * (1f - fy));
            taps[(4 * d) + 2] = (x0, y0 + 1, (1f - fx) * fy);
            taps[(4 * d) + 3] = (x0 + 1, y0 + 1, fx * fy);
        }

        var grown = new byte[width * height];
        var scale = alpha / 255f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var clear = 1f;
                for (var d = 0; d < Directions.Length; d++)
                {
                    var sample = 0f;
                    for (var t = 4 * d; t < (4 * d) + 4; t++)
                    {
                        var (px, py) = (x + taps[t].X, y + taps[t].Y);
                        if (px >= 0 && py >= 0 && px < width && py < height)
                            sample += coverage[(py * width) + px] * taps[t].Weight;
                    }

                    clear *= 1f - (sample * scale);
                }

                grown[(y * width) + x] = (byte)MathF.Round((1f - clear) * 255f);
            }
        }

        return grown;
    }
}
