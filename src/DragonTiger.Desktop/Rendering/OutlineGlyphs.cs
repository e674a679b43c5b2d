using System.Numerics;
using Raylib_cs;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// A font's glyphs grown into their outline, baked once into a texture of the same layout: each pixel is
/// what eight copies of the glyphs, moved the outline's width in the eight directions and laid over each
/// other in the outline's colour, would cover. An outlined label then draws its outline as one pass of the
/// glyphs' own quads instead of eight, each a pass of the software rasteriser. The glyphs' padding in the
/// font's atlas bounds how far an outline can reach; a wider one is left to the eight passes.
/// </summary>
public sealed class OutlineGlyphs : IDisposable
{
    /// <summary>Widths are rounded to this fraction of a pixel, so labels of one look share a texture.</summary>
    public const int Steps = 4;

    private static readonly Vector2[] Directions =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly Dictionary<(uint Font, int Width, byte Alpha), Texture2D?> baked = [];

    /// <summary>The outline texture of <paramref name="font"/> for a width of <paramref name="width"/>
    /// atlas pixels and the outline colour's <paramref name="alpha"/>; null when the width is beyond what
    /// the glyphs' padding holds.</summary>
    public Texture2D? Get(Font font, float width, byte alpha)
    {
        var steps = (int)MathF.Round(width * Steps);
        if (steps <= 0 || (float)steps / Steps > font.GlyphPadding - 1)
            return null;
        if (baked.TryGetValue((font.Texture.Id, steps, alpha), out var known))
            return known;
        var texture = Bake(font.Texture, (float)steps / Steps, alpha / 255f);
        baked[(font.Texture.Id, steps, alpha)] = texture;
        return texture;
    }

    /// <summary>Drops the outlines of a font about to be unloaded.</summary>
    public void Forget(Font font)
    {
        foreach (var key in baked.Keys.Where(k => k.Font == font.Texture.Id).ToArray())
        {
            if (baked[key] is { } texture)
                Raylib.UnloadTexture(texture);
            baked.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var texture in baked.Values)
        {
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        }

        baked.Clear();
    }

    /// <summary>The outline's coverage of each pixel of a <paramref name="width"/>-wide coverage map.</summary>
    public static byte[] Grow(ReadOnlySpan<byte> coverage, int width, int height, float reach, float alpha)
    {
        var grown = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var clear = 1f;
                foreach (var direction in Directions)
                    clear *= 1f - (alpha * Sample(coverage, width, height, x - (direction.X * reach), y - (direction.Y * reach)));
                grown[(y * width) + x] = (byte)MathF.Round((1f - clear) * 255f);
            }
        }

        return grown;
    }

    private static unsafe Texture2D? Bake(Texture2D glyphs, float reach, float alpha)
    {
        var image = Raylib.LoadImageFromTexture(glyphs);
        if (image.Data == null)
            return null;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2);
        var coverage = new byte[image.Width * image.Height];
        for (var i = 0; i < coverage.Length; i++)
            coverage[i] = pixels[(2 * i) + 1];
        var grown = Grow(coverage, image.Width, image.Height, reach, alpha);
        var output = new Span<byte>(image.Data, image.Width * image.Height * 2);
        for (var i = 0; i < grown.Length; i++)
        {
            output[2 * i] = 255;
            output[(2 * i) + 1] = grown[i];
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    // Bilinear, as the GPU samples the glyphs; nothing outside the map.
    private static float Sample(ReadOnlySpan<byte> coverage, int width, int height, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var top = (At(coverage, width, height, x0, y0) * (1f - fx)) + (At(coverage, width, height, x0 + 1, y0) * fx);
        var bottom = (At(coverage, width, height, x0, y0 + 1) * (1f - fx)) + (At(coverage, width, height, x0 + 1, y0 + 1) * fx);
        return (top * (1f - fy)) + (bottom * fy);
    }

    private static float At(ReadOnlySpan<byte> coverage, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : coverage[(y * width) + x] / 255f;
}
