/*
 * Paints the tall table backdrop that TablePieces writes out at this width and height, from the
 * cloth upwards. Draw lays a radial felt gradient and its grain, prints the crest and the gold
 * border on it, then darkens the edges over everything, so the order of the fills decides what
 * gets dimmed. The card slot calls Crest as well, with a smaller radius and a stronger alpha.
 */
using DragonTiger.AssetForge.Drawing;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>Green baize under a lamp: a lit centre, woven grain, a gold inlaid border and a faint crest.</summary>
internal static class TableBackground
{
    public const int Width = 1125;
    public const int Height = 2436;

    public static void Draw(SKCanvas canvas)
    {
        var full = new SKRect(0, 0, Width, Height);
        using var area = new SKPath();
        area.AddRect(full);
        // The lamp's centre is at 46% of the height, y 1120.56, which the crest and the vignette
        // repeat, so move all three together. The bottom corners lie about 1431 px away, 0.82 of
        // the 1754 px radius, and so fall between FeltDark and FeltBlack.
        using var baize = Gradients.Radial(Width / 2f, Height * 0.46f, Height * 0.72f,
            [Palette.FeltLight, Palette.Felt, Palette.FeltDark, Palette.FeltBlack], [0f, 0.42f, 0.78f, 1f]);
        canvas.Fill(area, baize);
        Grain.Apply(canvas, area, 1001, 6);

        Crest(canvas, Width / 2f, Height * 0.46f, 430);
        Border(canvas, full);

        using var vignette = Gradients.Radial(Width / 2f, Height * 0.46f, Height * 0.62f,
            [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(150)], [0f, 0.55f, 1f]);
        canvas.Fill(area, vignette);
        using var top = Gradients.Vertical(0, 280, [SKColors.Black.WithAlpha(150), SKColors.Black.WithAlpha(0)]);
        canvas.Fill(area, top);
        using var bottom = Gradients.Vertical(Height - 340, Height, [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(170)]);
        canvas.Fill(area, bottom);
    }

    /// <summary>Concentric rings and a sixteen-point star printed faintly into the cloth.</summary>
    public static void Crest(SKCanvas canvas, float cx, float cy, float radius, byte alpha = 34)
    {
        var ink = Palette.GoldBright.WithAlpha(alpha);
        // Radii are fractions of the crest's radius, but stroke widths are absolute and do not
        // shrink with it.
        foreach (var (r, width) in new[] { (1f, 5f), (0.94f, 2f), (0.62f, 3f), (0.57f, 1.5f) })
        {
            using var ring = Bitmaps.Circle(cx, cy, radius * r);
            canvas.Stroke(ring, width, ink);
        }
        using var star = Bitmaps.Star(cx, cy, radius * 0.9f, radius * 0.64f, 16);
        canvas.Stroke(star, 2f, ink);
        using var inner = Bitmaps.Star(cx, cy, radius * 0.5f, radius * 0.2f, 8);
        canvas.Fill(inner, ink.WithAlpha((byte)(alpha * 0.6f)));
        canvas.Stroke(inner, 2f, ink);
    }

    /// <summary>Double gold line around the edge with a diamond at each corner.</summary>
    private static void Border(SKCanvas canvas, SKRect full)
    {
        var outer = SKRect.Inflate(full, -26, -26);
        var inner = SKRect.Inflate(full, -42, -42);
        Panels.Inlay(canvas, outer, 40, 5, 0.75f);
        Panels.Inlay(canvas, inner, 28, 2, 0.45f);
        foreach (var corner in new[] { new SKPoint(outer.Left, outer.Top), new SKPoint(outer.Right, outer.Top), new SKPoint(outer.Left, outer.Bottom), new SKPoint(outer.Right, outer.Bottom) })
        {
            // Steps 34 px inwards from the corner: the left diamonds centre on x 60 and begin at
            // 44, just inside the inner line at 42.
            var cx = corner.X + (corner.X < full.MidX ? 34 : -34);
            var cy = corner.Y + (corner.Y < full.MidY ? 34 : -34);
            using var diamond = Bitmaps.Star(cx, cy, 16, 6, 4);
            using var gold = Gradients.Gold(cy - 16, cy + 16);
            canvas.Fill(diamond, gold);
        }
    }
}
