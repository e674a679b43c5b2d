using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The two characters as gold heads on bezelled medallions in their side's colour.</summary>
internal static class Emblems
{
    public const int Size = 400;

    public static void Write(AssetWriter writer)
    {
        writer.Png("Textures/table/dragon", Size, Size, c => Draw(c, Tone.Dragon, DragonHead.Draw));
        writer.Png("Textures/table/tiger", Size, Size, c => Draw(c, Tone.Tiger, TigerHead.Draw));
    }

    public static void Draw(SKCanvas canvas, Tone tone, Action<SKCanvas, SKColor> head)
    {
        const float c = Size / 2f;
        var face = Medallions.Draw(canvas, c, c - 4, 168, tone, 0.09f, 14);
        using var halo = Bitmaps.Circle(c, c - 4, face);
        using var light = Gradients.Radial(c, c - 20, face, [tone.Light.WithAlpha(150), tone.Light.WithAlpha(0)]);
        canvas.Fill(halo, light);
        TableBackground.Crest(canvas, c, c - 4, face * 0.96f, 55);

        canvas.Save();
        canvas.Translate(c, c + 2);
        canvas.Scale(face * 0.86f);
        head(canvas, tone.Dark);
        canvas.Restore();
        Medallions.Shine(canvas, c, c - 4, face, 0.18f);
    }
}
