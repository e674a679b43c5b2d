using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

internal static class Gradients
{
    public static SKShader Vertical(float top, float bottom, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, positions, SKShaderTileMode.Clamp);

    public static SKShader Horizontal(float left, float right, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0), colors, positions, SKShaderTileMode.Clamp);

    public static SKShader Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateLinearGradient(from, to, colors, positions, SKShaderTileMode.Clamp);

    public static SKShader Radial(float cx, float cy, float radius, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, colors, positions, SKShaderTileMode.Clamp);

    /// <summary>Polished gold: a bright band near the top, a deep amber middle, a reflected glint low down.</summary>
    public static SKShader Gold(float top, float bottom) => Vertical(top, bottom,
        [Palette.GoldPale, Palette.GoldBright, Palette.Gold, Palette.GoldDeep, Palette.GoldBright, Palette.GoldDark],
        [0f, 0.22f, 0.45f, 0.62f, 0.8f, 1f]);

    /// <summary>Gold for thin rims and strokes, where the full banded look would read as noise.</summary>
    public static SKShader GoldRim(float top, float bottom) => Vertical(top, bottom,
        [Palette.GoldPale, Palette.Gold, Palette.GoldDark, Palette.GoldBright],
        [0f, 0.4f, 0.75f, 1f]);

    /// <summary>Gold that turns with the angle around a centre, like light on a polished ring.</summary>
    public static SKShader GoldRing(float cx, float cy) => SKShader.CreateSweepGradient(new SKPoint(cx, cy),
        [Palette.GoldBright, Palette.GoldPale, Palette.Gold, Palette.GoldDark, Palette.Gold, Palette.GoldPale, Palette.GoldBright, Palette.GoldDark, Palette.GoldBright],
        [0f, 0.1f, 0.22f, 0.36f, 0.5f, 0.62f, 0.75f, 0.88f, 1f]);
}
