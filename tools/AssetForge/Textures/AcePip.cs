/*
 * Paints the centre of an ace in layers, back to front: rays, ring, beads and scrolls, then the
 * large pip and the inlay on top. Draw is the entry; it calls Sunburst once and Scrolls twice, and
 * leaves the pip's ink to CardArt.Pip. Later layers cover earlier ones, so the order of the calls
 * is part of the picture. Sizes are fixed in canvas units, and only the position follows cx and
 * cy.
 */
using DragonTiger.AssetForge.Drawing;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The ace's centre: one large pip edged in gold over a fine sunburst, a beaded ring and scrolls
/// above and below, with a smaller gold pip set into it like an inlay.</summary>
internal static class AcePip
{
    public static void Draw(SKCanvas canvas, Suit suit, float cx, float cy, SKColor ink)
    {
        Sunburst(canvas, cx, cy);
        using var ring = Bitmaps.Circle(cx, cy, 47);
        canvas.Stroke(ring, 1.4f, Palette.GoldDeep.WithAlpha(210));
        for (var i = 0; i < 36; i++)
        {
            var angle = i * MathF.Tau / 36f;
            using var bead = Bitmaps.Circle(cx + 51 * MathF.Cos(angle), cy + 51 * MathF.Sin(angle), 1.3f);
            canvas.Fill(bead, Palette.GoldDeep.WithAlpha(190));
        }
        Scrolls(canvas, cx, cy - 47, 1f);
        Scrolls(canvas, cx, cy + 47, -1f);

        using var pip = SuitShapes.Create(suit, cx, cy, 70);
        canvas.Shadow(pip, 0, 1.5f, 2f, SKColors.Black.WithAlpha(90));
        // Both strokes straddle the outline, and the ink filled after them hides their inner
        // halves. What stays outside is 1.5 of bright rim with 0.75 of dark gold beyond it.
        canvas.Stroke(pip, 4.5f, Palette.GoldDark);
        using var rim = Gradients.GoldRim(pip.Bounds.Top, pip.Bounds.Bottom);
        canvas.Stroke(pip, 3f, rim);
        CardArt.Pip(canvas, pip, ink);
        canvas.Gloss(pip, 0.3f, 0.45f);

        using var inlay = SuitShapes.Create(suit, cx, cy + 2, 24);
        canvas.Stroke(inlay, 1.6f, Palette.GoldBright);
        using var spark = Bitmaps.Star(cx, cy + 2, 4.5f, 1.6f, 4);
        canvas.Fill(spark, Palette.GoldPale);
    }

    private static void Sunburst(SKCanvas canvas, float cx, float cy)
    {
        using var rays = new SKPath();
        for (var i = 0; i < 48; i++)
        {
            var angle = i * MathF.Tau / 48f;
            // Even rays reach 45 and odd ones 39, both short of the ring at 47.
            var reach = i % 2 == 0 ? 45f : 39f;
            rays.MoveTo(cx + 20 * MathF.Cos(angle), cy + 20 * MathF.Sin(angle));
            rays.LineTo(cx + reach * MathF.Cos(angle), cy + reach * MathF.Sin(angle));
        }
        canvas.Stroke(rays, 0.8f, Palette.GoldDeep.WithAlpha(120));
    }

    /// <summary>Two mirrored gold curls meeting at a diamond, opening away from the pip.</summary>
    private static void Scrolls(SKCanvas canvas, float cx, float y, float direction)
    {
        using var curls = new SKPath();
        foreach (var side in new[] { -1f, 1f })
        {
            curls.MoveTo(cx, y);
            // With direction 1 the curl first bulges up towards y - 8 and its tip ends at y + 5;
            // -1 turns this over for the lower scroll.
            curls.CubicTo(cx + side * 8, y - direction * 8, cx + side * 20, y - direction * 2, cx + side * 22, y + direction * 4);
            curls.CubicTo(cx + side * 23, y + direction * 8, cx + side * 17, y + direction * 9, cx + side * 16, y + direction * 5);
        }
        canvas.Stroke(curls, 2.4f, Palette.GoldDark);
        canvas.Stroke(curls, 1.2f, Palette.GoldBright);
        using var diamond = Bitmaps.Star(cx, y, 4.5f, 2f, 4);
        using var gold = Gradients.Gold(y - 4.5f, y + 4.5f);
        canvas.Fill(diamond, gold);
        canvas.Stroke(diamond, 0.6f, Palette.GoldDark);
    }
}
