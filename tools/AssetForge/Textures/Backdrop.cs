using DragonTiger.AssetForge.Drawing;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>
/// The full-screen scenes away from the table: the dragon's red above, the tiger's blue below, a gold
/// glow where they meet, the two heads as giant shadows, light rays and drifting sparks.
/// </summary>
internal static class Backdrop
{
    public const int Width = 1125;
    public const int Height = 2436;

    /// <param name="raysY">Where the light breaks through; null for a calm backdrop without rays.</param>
    public static void Draw(SKCanvas canvas, float? raysY, float glowY, ulong seed)
    {
        using var area = new SKPath();
        area.AddRect(new SKRect(0, 0, Width, Height));
        using var sky = Gradients.Vertical(0, Height,
            [Palette.DragonDeep, Palette.DragonDark, Palette.Night, Palette.TigerDark, Palette.TigerDeep], [0f, 0.3f, 0.5f, 0.72f, 1f]);
        canvas.Fill(area, sky);

        Watermark(canvas, DragonHead.Draw, Palette.DragonLight, Width * 0.8f, Height * 0.17f, 560, 14f);
        Watermark(canvas, TigerHead.Draw, Palette.TigerLight, Width * 0.2f, Height * 0.84f, 540, -12f);

        using var glow = Gradients.Radial(Width / 2f, glowY, Width * 0.85f,
            [Palette.GoldBright.WithAlpha(95), Palette.Gold.WithAlpha(28), Palette.Gold.WithAlpha(0)], [0f, 0.4f, 1f]);
        canvas.Fill(area, glow);
        if (raysY is float y)
        {
            Rays(canvas, Width / 2f, y, Height * 0.75f, 28, 13);
        }
        Sparks(canvas, new Rng(seed), 140, Width, Height);
        Grain.Apply(canvas, area, seed + 1, 4);

        using var vignette = Gradients.Radial(Width / 2f, Height / 2f, Height * 0.6f,
            [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(170)], [0f, 0.5f, 1f]);
        canvas.Fill(area, vignette);
    }

    /// <summary>Alternating wedges of light fading out from a centre; also the start button's rotating burst.</summary>
    public static void Rays(SKCanvas canvas, float cx, float cy, float length, int count, byte alpha)
    {
        using var rays = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var a0 = i * MathF.Tau / count;
            var a1 = a0 + MathF.Tau / count * 0.5f;
            rays.MoveTo(cx, cy);
            rays.LineTo(cx + length * MathF.Cos(a0), cy + length * MathF.Sin(a0));
            rays.LineTo(cx + length * MathF.Cos(a1), cy + length * MathF.Sin(a1));
            rays.Close();
        }
        using var fade = Gradients.Radial(cx, cy, length,
            [Palette.GoldPale.WithAlpha(alpha), Palette.GoldBright.WithAlpha((byte)(alpha / 2)), Palette.GoldBright.WithAlpha(0)], [0f, 0.45f, 1f]);
        canvas.Fill(rays, fade);
    }

    /// <summary>A head as a faint single-colour engraving in the side's light colour, softened, like a shape in smoke.</summary>
    internal static void Watermark(SKCanvas canvas, Action<SKCanvas, SKColor> head, SKColor tint, float cx, float cy, float scale, float degrees)
    {
        float r = tint.Red / 255f, g = tint.Green / 255f, b = tint.Blue / 255f;
        using var engraving = SKColorFilter.CreateColorMatrix(
        [
            r * 0.3f, r * 0.59f, r * 0.11f, 0, 0,
            g * 0.3f, g * 0.59f, g * 0.11f, 0, 0,
            b * 0.3f, b * 0.59f, b * 0.11f, 0, 0,
            0, 0, 0, 0.16f, 0,
        ]);
        using var soft = SKImageFilter.CreateBlur(1.5f, 1.5f);
        using var layer = new SKPaint { ColorFilter = engraving, ImageFilter = soft };
        canvas.SaveLayer(layer);
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        head(canvas, Palette.Ink);
        canvas.Restore();
    }

    /// <summary>Soft gold motes, denser and brighter towards the middle band.</summary>
    internal static void Sparks(SKCanvas canvas, Rng rng, int count, int width, int height)
    {
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0, width);
            var y = rng.Range(0, height);
            var nearMiddle = 1 - MathF.Min(1, MathF.Abs(y - height / 2f) / (height / 2f));
            var radius = rng.Range(1.5f, 5f) * (0.6f + nearMiddle);
            var alpha = (byte)(rng.Range(40, 150) * (0.4f + 0.6f * nearMiddle));
            using var mote = Bitmaps.Circle(x, y, radius * 2.5f);
            using var light = Gradients.Radial(x, y, radius * 2.5f, [Palette.GoldPale.WithAlpha(alpha), Palette.GoldBright.WithAlpha((byte)(alpha / 3)), Palette.GoldBright.WithAlpha(0)], [0f, 0.35f, 1f]);
            canvas.Fill(mote, light);
        }
    }
}
