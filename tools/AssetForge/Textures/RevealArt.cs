using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The soft gold halo that marks the winning card and area, stretched around either as a 9-slice.
/// Its centre stays clear, so the halo frames what it marks without washing it out.</summary>
internal static class RevealArt
{
    private const int Size = 280;

    // The halo's reach beyond the edge it surrounds; the table lays the picture out with the same margin.
    private const float Reach = 70f;

    public static void Write(AssetWriter writer) =>
        writer.NineSlice("Textures/table/win_glow", Size, Size, NineSliceBorder.Uniform(120), DrawHalo);

    private static void DrawHalo(SKCanvas canvas)
    {
        using var edge = Bitmaps.RoundRect(Reach, Reach, Size - Reach, Size - Reach, 18f);
        canvas.Glow(edge, 20f, Palette.GoldBright.WithAlpha(235), 16f);
        canvas.Glow(edge, 7f, Palette.GoldPale.WithAlpha(220), 5f);
        canvas.Stroke(edge, 2.5f, Palette.GoldPale);
    }
}
