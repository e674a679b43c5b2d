using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>
/// The roads' marks: domed discs for the bead road, rings and the tie stroke for the big road, red and blue
/// slashes for the cockroach pig, and the glow behind the newest result. They are shown a dozen pixels across, so the faces are plain, saturated domes
/// with a pale edge rather than the gold bezel of the larger medallions.
/// </summary>
internal static class RoadArt
{
    private const int Size = 64;
    private const float Centre = Size / 2f;

    public static void Write(AssetWriter writer)
    {
        writer.Png("Textures/table/road_dragon", Size, Size, c => DrawBead(c, Tone.Dragon));
        writer.Png("Textures/table/road_tiger", Size, Size, c => DrawBead(c, Tone.Tiger));
        writer.Png("Textures/table/road_tie", Size, Size, c => DrawBead(c, Tone.Tie));
        writer.Png("Textures/table/road_ring_dragon", Size, Size, c => DrawRing(c, Tone.Dragon));
        writer.Png("Textures/table/road_ring_tiger", Size, Size, c => DrawRing(c, Tone.Tiger));
        writer.Png("Textures/table/road_tie_stroke", Size, Size, DrawTieStroke);
        writer.Png("Textures/table/road_slash_red", Size, Size, c => DrawSlash(c, Tone.Dragon));
        writer.Png("Textures/table/road_slash_blue", Size, Size, c => DrawSlash(c, Tone.Tiger));
        writer.Png("Textures/table/road_glow", 96, 96, DrawGlow);
    }

    private static void DrawBead(SKCanvas canvas, Tone tone)
    {
        using var disc = Bitmaps.Circle(Centre, Centre, 28);
        canvas.Shadow(disc, 0, 2, 2, SKColors.Black.WithAlpha(150));
        using var dome = tone.Dome(Centre, Centre, 28);
        canvas.Fill(disc, dome);
        canvas.Stroke(disc, 3, tone.Light);
        Medallions.Shine(canvas, Centre, Centre, 26, 0.4f);
    }

    private static void DrawRing(SKCanvas canvas, Tone tone)
    {
        using var ring = Bitmaps.Circle(Centre, Centre, 24);
        canvas.Stroke(ring, 11, SKColors.Black.WithAlpha(120));
        canvas.Stroke(ring, 8, tone.Base);
        canvas.Stroke(ring, 2, tone.Light);
    }

    private static void DrawTieStroke(SKCanvas canvas)
    {
        using var stroke = Diagonal();
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 10, Color = SKColors.Black.WithAlpha(130) };
        canvas.DrawPath(stroke, paint);
        paint.StrokeWidth = 7;
        paint.Color = Tone.Tie.Light;
        canvas.DrawPath(stroke, paint);
    }

    // Thicker than the tie stroke: the slash is the whole mark, drawn at half the big road's cell.
    private static void DrawSlash(SKCanvas canvas, Tone tone)
    {
        using var stroke = Diagonal();
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 16, Color = SKColors.Black.WithAlpha(130) };
        canvas.DrawPath(stroke, paint);
        paint.StrokeWidth = 12;
        paint.Color = tone.Base;
        canvas.DrawPath(stroke, paint);
        paint.StrokeWidth = 3;
        paint.Color = tone.Light;
        canvas.DrawPath(stroke, paint);
    }

    private static SKPath Diagonal()
    {
        var stroke = new SKPath();
        stroke.MoveTo(10, Size - 10);
        stroke.LineTo(Size - 10, 10);
        return stroke;
    }

    private static void DrawGlow(SKCanvas canvas)
    {
        using var halo = Bitmaps.Circle(48, 48, 34);
        canvas.Glow(halo, 8, Palette.GoldBright.WithAlpha(230), 8);
        canvas.Stroke(halo, 3, Palette.GoldPale);
    }
}
