using System.Numerics;
using System.Runtime.CompilerServices;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// A glyph grown into its outline: each pixel is what eight copies of the glyph, moved the outline's width
/// in the eight directions and laid over each other in the outline's colour, would cover. Kept beside the
/// glyph in the glyph atlas, an outlined label draws its outline as one pass of quads instead of eight, from
/// the same texture as its letters, so the batch runs on. The glyph's clear rim bounds how far an outline
/// can reach; a wider one is left to the eight passes.
/// </summary>
public static class OutlineGlyphs
{
    /// <summary>Widths are rounded to this fraction of a pixel.</summary>
    public const int Steps = 4;

    private static readonly Vector2[] Directions =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>The look of an outline <paramref name="width"/> pixels wide around glyphs with a clear rim of
    /// <paramref name="padding"/> pixels, or null when the rim cannot hold it.</summary>
    public static int? StepsFor(int padding, float width)
    {
        var steps = (int)MathF.Round(width * Steps);
        return steps <= 0 || (float)steps / Steps > padding - 1 ? null : steps;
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
