/*
 * Lightens or darkens a colour by blending it linearly towards white or black.
 */
using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

internal static class ColorMix
{
    public static SKColor Lighten(this SKColor color, float amount) => Mix(color, SKColors.White, amount);

    public static SKColor Darken(this SKColor color, float amount) => Mix(color, SKColors.Black, amount);

    /// <summary>
    /// Expects t from 0 to 1 and keeps a's alpha: red 100 lightened by 0.25 becomes 139.
    /// </summary>
    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        a.Alpha);
}
