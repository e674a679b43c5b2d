using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>
/// The roads' marks, in the standard and the colour-blind palette: domed discs with their letter for the bead
/// road, lettered rings and the tie stroke for the big road, plain rings, dots and slashes for the derived
/// roads, and the glow behind the newest result. They are shown a dozen pixels across, so the faces are plain, saturated domes
/// with a pale edge rather than the gold bezel of the larger medallions.
/// </summary>
internal static class RoadArt
{
    private const int Size = 64;
    private const float Centre = Size / 2f;

    public static void Write(AssetWriter writer)
    {
        WriteMarks(writer, "", new(Tone.Dragon, Tone.Tiger, Tone.Tie));
        WriteMarks(writer, ColourBlindSuffix, new(Tone.Vermillion, Tone.Blue, Tone.BluishGreen));
        writer.Png("Textures/table/road_glow", 96, 96, DrawGlow);
    }

    /// <summary>Ends the names of the colour-blind palette's marks.</summary>
    public const string ColourBlindSuffix = "_cb";

    // Each result's mark carries its letter (a tie its equals sign), so no mark is told by colour alone; the
    // derived roads differ by shape, and within a road a blue mark (the pattern broken) carries a pale pip
    // at its middle that a red one has not.
    private static void WriteMarks(AssetWriter writer, string suffix, Sides sides)
    {
        const string folder = "Textures/table/";
        writer.Png(folder + "road_dragon" + suffix, Size, Size, c => DrawBead(c, sides.Dragon, "D"));
        writer.Png(folder + "road_tiger" + suffix, Size, Size, c => DrawBead(c, sides.Tiger, "T"));
        writer.Png(folder + "road_tie" + suffix, Size, Size, c => DrawBead(c, sides.Tie, "="));
        writer.Png(folder + "road_ring_dragon" + suffix, Size, Size, c => DrawRing(c, sides.Dragon, "D"));
        writer.Png(folder + "road_ring_tiger" + suffix, Size, Size, c => DrawRing(c, sides.Tiger, "T"));
        writer.Png(folder + "road_tie_stroke" + suffix, Size, Size, c => DrawTieStroke(c, sides.Tie));
        writer.Png(folder + "road_dot_red" + suffix, Size, Size, c => DrawBead(c, sides.Dragon, null));
        writer.Png(folder + "road_dot_blue" + suffix, Size, Size, c => Pipped(c, () => DrawBead(c, sides.Tiger, null)));
        writer.Png(folder + "road_hoop_red" + suffix, Size, Size, c => DrawRing(c, sides.Dragon, null));
        writer.Png(folder + "road_hoop_blue" + suffix, Size, Size, c => Pipped(c, () => DrawRing(c, sides.Tiger, null)));
        writer.Png(folder + "road_slash_red" + suffix, Size, Size, c => DrawSlash(c, sides.Dragon));
        writer.Png(folder + "road_slash_blue" + suffix, Size, Size, c => Pipped(c, () => DrawSlash(c, sides.Tiger)));
    }

    private static void Pipped(SKCanvas canvas, Action drawMark)
    {
        drawMark();
        using var pip = Bitmaps.Circle(Centre, Centre, 7);
        canvas.Stroke(pip, 4, SKColors.Black.WithAlpha(170));
        canvas.Fill(pip, SKColors.White);
    }

    // A pale letter with a dark edge reads on every tone of either palette, at a dozen pixels across.
    private static void DrawLetter(SKCanvas canvas, string letter, float size)
    {
        using var path = TextShapes.Centered(letter, Fonts.SansBold, size, Centre, Centre);
        canvas.Stroke(path, size / 6f, SKColors.Black.WithAlpha(170));
        canvas.Fill(path, SKColors.White);
    }

    private static void DrawBead(SKCanvas canvas, Tone tone, string? letter)
    {
        using var disc = Bitmaps.Circle(Centre, Centre, 28);
        canvas.Shadow(disc, 0, 2, 2, SKColors.Black.WithAlpha(150));
        using var dome = tone.Dome(Centre, Centre, 28);
        canvas.Fill(disc, dome);
        canvas.Stroke(disc, 3, tone.Light);
        Medallions.Shine(canvas, Centre, Centre, 26, 0.4f);
        if (letter is not null)
            DrawLetter(canvas, letter, 40);
    }

    private static void DrawRing(SKCanvas canvas, Tone tone, string? letter)
    {
        using var ring = Bitmaps.Circle(Centre, Centre, 24);
        canvas.Stroke(ring, 11, SKColors.Black.WithAlpha(120));
        canvas.Stroke(ring, 8, tone.Base);
        canvas.Stroke(ring, 2, tone.Light);
        if (letter is not null)
            DrawLetter(canvas, letter, 30);
    }

    private static void DrawTieStroke(SKCanvas canvas, Tone tie)
    {
        using var stroke = Diagonal();
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 10, Color = SKColors.Black.WithAlpha(130) };
        canvas.DrawPath(stroke, paint);
        paint.StrokeWidth = 7;
        paint.Color = tie.Light;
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

    private readonly record struct Sides(Tone Dragon, Tone Tiger, Tone Tie);

    private static void DrawGlow(SKCanvas canvas)
    {
        using var halo = Bitmaps.Circle(48, 48, 34);
        canvas.Glow(halo, 8, Palette.GoldBright.WithAlpha(230), 8);
        canvas.Stroke(halo, 3, Palette.GoldPale);
    }
}
