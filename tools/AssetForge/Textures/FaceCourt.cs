using DragonTiger.AssetForge.Drawing;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The centre of a court card: a framed panel with the letter as an emblem, crowned for the king and queen.</summary>
internal static class FaceCourt
{
    public static void Draw(SKCanvas canvas, SKRect frame, Suit suit, string letter, SKColor ink)
    {
        using var panel = Bitmaps.RoundRect(frame.Left, frame.Top, frame.Right, frame.Bottom, 6);
        using var wash = Gradients.Vertical(frame.Top, frame.Bottom, [ink.Lighten(0.9f), ink.Lighten(0.78f), ink.Lighten(0.9f)]);
        canvas.Fill(panel, wash);
        using var gold = Gradients.GoldRim(frame.Top, frame.Bottom);
        canvas.Stroke(panel, 2.2f, gold);
        using var inner = Bitmaps.RoundRect(frame.Left + 4, frame.Top + 4, frame.Right - 4, frame.Bottom - 4, 4);
        canvas.Stroke(inner, 0.8f, ink.WithAlpha(120));

        var cx = frame.MidX;
        var cy = frame.MidY + 6;
        using var glyph = TextShapes.Centered(letter, Fonts.SerifBold, 70, cx, cy);
        canvas.Shadow(glyph, 1.5f, 2f, 1.5f, SKColors.Black.WithAlpha(70));
        canvas.Stroke(glyph, 3f, Palette.GoldDeep);
        CardArt.Pip(canvas, glyph, ink);

        if (letter is "K" or "Q")
        {
            DrawCrown(canvas, cx, frame.Top + 22, letter == "K" ? 34 : 28, letter == "K" ? 5 : 3);
        }
        else
        {
            using var star = Bitmaps.Star(cx, frame.Top + 20, 10, 4.5f, 4);
            Gild(canvas, star);
        }

        using var top = SuitShapes.Create(suit, frame.Left + 11, frame.Top + 13, 11);
        using var bottom = SuitShapes.Create(suit, frame.Right - 11, frame.Bottom - 13, 11, flipped: true);
        canvas.Fill(top, ink);
        canvas.Fill(bottom, ink);
        using var under = SuitShapes.Create(suit, cx, frame.Bottom - 20, 18);
        CardArt.Pip(canvas, under, ink);
    }

    /// <summary>A band with <paramref name="points"/> spikes, each tipped with a bead.</summary>
    private static void DrawCrown(SKCanvas canvas, float cx, float cy, float width, int points)
    {
        var half = width / 2f;
        var baseY = cy + 7;
        using var crown = new SKPath();
        crown.MoveTo(cx - half, baseY);
        for (var i = 0; i < points; i++)
        {
            var tipX = cx - half + width * i / (points - 1);
            var tipY = cy - 7 - (i == points / 2 ? 3 : 0);
            crown.LineTo(tipX, tipY);
            if (i < points - 1)
            {
                crown.LineTo(cx - half + width * (i + 0.5f) / (points - 1), cy + 1);
            }
        }
        crown.LineTo(cx + half, baseY);
        crown.Close();
        Gild(canvas, crown);
        for (var i = 0; i < points; i++)
        {
            var tipX = cx - half + width * i / (points - 1);
            using var bead = Bitmaps.Circle(tipX, cy - 8 - (i == points / 2 ? 3 : 0), 2.2f);
            Gild(canvas, bead);
        }
    }

    private static void Gild(SKCanvas canvas, SKPath path)
    {
        var b = path.Bounds;
        using var gold = Gradients.Gold(b.Top, b.Bottom);
        canvas.Fill(path, gold);
        canvas.Stroke(path, 0.8f, Palette.GoldDark);
    }
}
