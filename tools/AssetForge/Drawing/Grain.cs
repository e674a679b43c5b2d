/*
 * Lays a repeating noise texture over one area of a picture. Apply has NoiseTile build a small
 * opaque grey bitmap, wraps it in a repeating shader and paints that through a clip. The noise
 * hovers around mid-grey, which overlay blending leaves nearly unchanged, so only the deviations
 * lighten or darken what is already drawn.
 */
using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>Fine surface texture (felt, leather) laid over a finished area with overlay blending.</summary>
internal static class Grain
{
    private const int Tile = 256;

    /// <summary>Grey noise around mid-grey, softened by its neighbours, over the path's area only.</summary>
    public static void Apply(SKCanvas canvas, SKPath area, ulong seed, int amplitude)
    {
        using var tile = NoiseTile(seed, amplitude);
        using var shader = SKShader.CreateBitmap(tile, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Overlay };
        canvas.Save();
        // DrawPaint floods the whole clip, so this is what confines the grain to the area.
        canvas.ClipPath(area, SKClipOperation.Intersect, true);
        canvas.DrawPaint(paint);
        canvas.Restore();
    }

    private static SKBitmap NoiseTile(ulong seed, int amplitude)
    {
        var rng = new Rng(seed);
        var raw = new double[Tile * Tile];
        for (var i = 0; i < raw.Length; i++)
        {
            raw[i] = rng.Bipolar();
        }
        var bitmap = new SKBitmap(new SKImageInfo(Tile, Tile, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < Tile; y++)
        {
            for (var x = 0; x < Tile; x++)
            {
                var sum = 0.0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var weight = dx == 0 && dy == 0 ? 4 : dx == 0 || dy == 0 ? 2 : 1;
                        // Adding Tile before the remainder turns index -1 into 255, so edge pixels
                        // blend with the opposite edge and the repeats join without a seam.
                        sum += weight * raw[(y + dy + Tile) % Tile * Tile + (x + dx + Tile) % Tile];
                    }
                }
                // The weights add up to 16, so sum / 16 is a weighted mean: 0.25 at amplitude 10
                // gives 128 + 5 = 133. The clamp stops large amplitudes from wrapping in the byte
                // cast.
                var grey = (byte)Math.Clamp(128 + (int)Math.Round(sum / 16 * amplitude * 2), 0, 255);
                var offset = (y * Tile + x) * 4;
                pixels[offset] = grey;
                pixels[offset + 1] = grey;
                pixels[offset + 2] = grey;
                pixels[offset + 3] = 255;
            }
        }
        return bitmap;
    }
}
