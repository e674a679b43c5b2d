using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>
/// The start screen's backdrop for landscape windows: the portrait backdrop's scene turned on its side, the
/// dragon's red and head on the left, the tiger's blue and head on the right, the gold glow and rays between
/// them, where the start button sits.
/// </summary>
internal static class WideBackdrop
{
    public const int Width = 2000;
    public const int Height = 1125;

    public static void Write(AssetWriter writer) => writer.Backdrop("Textures/home/bg_wide", Width, Height, Draw);

    private static void Draw(SKCanvas canvas)
    {
        const ulong seed = 2002;
        using var area = new SKPath();
        area.AddRect(new SKRect(0, 0, Width, Height));
        using var sky = Gradients.Horizontal(0, Width,
            [Palette.DragonDeep, Palette.DragonDark, Palette.Night, Palette.TigerDark, Palette.TigerDeep], [0f, 0.28f, 0.5f, 0.72f, 1f]);
        canvas.Fill(area, sky);

        Backdrop.Watermark(canvas, DragonHead.Draw, Palette.DragonLight, Width * 0.19f, Height * 0.47f, 420, 14f);
        Backdrop.Watermark(canvas, TigerHead.Draw, Palette.TigerLight, Width * 0.81f, Height * 0.55f, 400, -12f);

        using var glow = Gradients.Radial(Width / 2f, Height * 0.55f, Height * 0.85f,
            [Palette.GoldBright.WithAlpha(95), Palette.Gold.WithAlpha(28), Palette.Gold.WithAlpha(0)], [0f, 0.4f, 1f]);
        canvas.Fill(area, glow);
        Backdrop.Rays(canvas, Width / 2f, Height * 0.67f, Width * 0.6f, 28, 13);
        Backdrop.Sparks(canvas, new Rng(seed), 140, Width, Height);
        Grain.Apply(canvas, area, seed + 1, 4);

        using var vignette = Gradients.Radial(Width / 2f, Height / 2f, Width * 0.6f,
            [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(170)], [0f, 0.5f, 1f]);
        canvas.Fill(area, vignette);
    }
}
