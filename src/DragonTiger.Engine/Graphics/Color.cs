/*
 * Carries a colour as an immutable value whose channels are stored without clamping.
 */
namespace DragonTiger.Engine.Graphics;

/// <summary>A colour with float channels in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    /// <summary>
    /// Equals default(Color), whose alpha is 0 despite the constructor's default of 1.
    /// </summary>
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Blends alpha too; t is not clamped, so 0 to 1 at 1.5 gives 1.5.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);

    /// <summary>From a 0xRRGGBB value, for readable palettes.</summary>
    public static Color FromHex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
