using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using DragonTiger.Game.Language;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The four small pills over the chip bar: a gold pictogram and its word on lacquered wine, framed in gold.</summary>
internal static class BetControlArt
{
    public const int Width = 168;
    public const int Height = 76;

    private const float GlyphX = 40f;
    private const float GlyphY = Height / 2f - 1f;

    public static void Write(AssetWriter writer)
    {
        WriteWords(writer, ArtLanguage.English);
    }

    /// <summary>The four pills, their words in <paramref name="language"/>.</summary>
    public static void WriteWords(AssetWriter writer, ArtLanguage language)
    {
        writer.Png(language.PathOf("Textures/table/btn_undo"), Width, Height, c => DrawPill(c, UndoArrow(), language.Word(Texts.ArtUndo), language.Bold));
        writer.Png(language.PathOf("Textures/table/btn_clear"), Width, Height, c => DrawPill(c, Icons.Cross(GlyphX, GlyphY, 24, 8), language.Word(Texts.ArtClear), language.Bold));
        writer.Png(language.PathOf("Textures/table/btn_rebet"), Width, Height, c => DrawPill(c, RoundArrow(), language.Word(Texts.ArtRebet), language.Bold));
        writer.Png(language.PathOf("Textures/table/btn_double"), Width, Height, c => DrawPill(c, TextShapes.Fitted("×2", Fonts.SansBold, 30, GlyphX - 2, GlyphY, 36), language.Word(Texts.ArtDouble), language.Bold));
    }

    private static void DrawPill(SKCanvas canvas, SKPath glyph, string word, SKTypeface typeface)
    {
        var rect = new SKRect(3, 3, Width - 3, Height - 6);
        using var body = Gradients.Vertical(rect.Top, rect.Bottom, [Palette.Burgundy, Palette.BurgundyDark, Palette.Ink], [0f, 0.55f, 1f]);
        Panels.GoldFramed(canvas, rect, rect.Height / 2f, body, 4, 6, 0.18f);
        foreach (var shape in new[] { glyph, TextShapes.Fitted(word, typeface, 27, 110, GlyphY, 88) })
        {
            using (shape)
                GoldLettering.Draw(canvas, shape, 1.6f);
        }
    }

    // A bent-back arrow: the head points left, the shaft curls round to the right and down.
    private static SKPath UndoArrow()
    {
        using var shaft = new SKPath();
        shaft.MoveTo(GlyphX - 8, GlyphY - 8);
        shaft.LineTo(GlyphX + 4, GlyphY - 8);
        shaft.ArcTo(new SKRect(GlyphX - 6, GlyphY - 8, GlyphX + 14, GlyphY + 12), -90, 180, false);
        shaft.LineTo(GlyphX - 6, GlyphY + 12);
        return Arrow(shaft, new SKPoint(GlyphX - 18, GlyphY - 8), 180f);
    }

    // Most of a circle, turning clockwise, with the head where it ends, pointing on round.
    private static SKPath RoundArrow()
    {
        const float radius = 13f, start = -60f, sweep = 280f;
        using var shaft = new SKPath();
        shaft.AddArc(new SKRect(GlyphX - radius, GlyphY - radius, GlyphX + radius, GlyphY + radius), start, sweep);
        var end = (start + sweep) * MathF.PI / 180f;
        var heading = end + MathF.PI / 2f;
        var tip = new SKPoint(GlyphX + radius * MathF.Cos(end) + 10 * MathF.Cos(heading), GlyphY + radius * MathF.Sin(end) + 10 * MathF.Sin(heading));
        return Arrow(shaft, tip, heading * 180f / MathF.PI);
    }

    // The shaft stroked thick, joined to a triangular head whose point is at tip, pointing along angle (degrees, y down).
    private static SKPath Arrow(SKPath shaft, SKPoint tip, float angle)
    {
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var body = stroke.GetFillPath(shaft);
        using var head = new SKPath();
        head.MoveTo(12, 0);
        head.LineTo(-4, -10);
        head.LineTo(-4, 10);
        head.Close();
        head.Transform(SKMatrix.CreateTranslation(-12, 0)
            .PostConcat(SKMatrix.CreateRotationDegrees(angle))
            .PostConcat(SKMatrix.CreateTranslation(tip.X, tip.Y)));
        return body.Op(head, SKPathOp.Union) ?? new SKPath(body);
    }
}
