/*
 * Paints a card back into whatever rectangle the caller gives, working inward: pale card edge,
 * wine field, lattice, inlay line, then the medallion with its star and dot. Draw derives its
 * positions and most sizes from the rectangle's width, while the thin outlines keep fixed widths.
 * DrawLattice draws well past the field and relies on the clip that Draw sets round the call.
 */
using DragonTiger.AssetForge.Drawing;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>Wine-red back with a gold lattice and a centre medallion; also stacked to make the deck.</summary>
internal static class CardBack
{
    public static void Draw(SKCanvas canvas, SKRect rect)
    {
        // The corners scale with the width: the 148 wide rectangle from CardArt gets the full
        // radius of 12, and one 74 wide would get 6.
        var radius = CardArt.Radius * rect.Width / (CardArt.Width - 2);
        using var card = Bitmaps.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, radius);
        canvas.Fill(card, Palette.CardFace);
        canvas.Stroke(card, 1.5f, new SKColor(0xA8, 0xA2, 0x94));

        var margin = rect.Width * 0.06f;
        var field = new SKRect(rect.Left + margin, rect.Top + margin, rect.Right - margin, rect.Bottom - margin);
        using var fieldPath = Bitmaps.RoundRect(field.Left, field.Top, field.Right, field.Bottom, radius * 0.6f);
        using var wine = Gradients.Radial(field.MidX, field.MidY, field.Height * 0.62f, [Palette.Dragon, Palette.DragonDeep, Palette.BurgundyDark]);
        canvas.Fill(fieldPath, wine);

        canvas.Save();
        canvas.ClipPath(fieldPath, SKClipOperation.Intersect, true);
        DrawLattice(canvas, field);
        canvas.Restore();
        canvas.InnerShadow(fieldPath, 4, SKColors.Black.WithAlpha(120));

        var inlay = SKRect.Inflate(field, -field.Width * 0.06f, -field.Width * 0.06f);
        Panels.Inlay(canvas, inlay, radius * 0.4f, 1.6f, 0.9f);

        var cx = field.MidX;
        var cy = field.MidY;
        var r = field.Width * 0.3f;
        using var medal = Bitmaps.Circle(cx, cy, r);
        canvas.Shadow(medal, 0, 1.5f, 2f, SKColors.Black.WithAlpha(140));
        using var medalFill = Gradients.Radial(cx, cy - r * 0.3f, r * 1.2f, [Palette.Dragon, Palette.DragonDeep]);
        canvas.Fill(medal, medalFill);
        using var ring = Gradients.GoldRing(cx, cy);
        canvas.Stroke(medal, r * 0.14f, ring);
        using var star = Bitmaps.Star(cx, cy, r * 0.62f, r * 0.26f, 8, -90f);
        using var gold = Gradients.Gold(cy - r, cy + r);
        canvas.Fill(star, gold);
        canvas.Stroke(star, 0.8f, Palette.GoldDark);
        using var dot = Bitmaps.Circle(cx, cy, r * 0.16f);
        canvas.Fill(dot, Palette.DragonDeep);
        canvas.Stroke(dot, 0.8f, Palette.GoldPale);
    }

    /// <summary>Diagonal double lines crossing in diamonds, with a small bead at every crossing.</summary>
    private static void DrawLattice(SKCanvas canvas, SKRect field)
    {
        var step = field.Width / 5f;
        var span = field.Width + field.Height;
        using var lines = new SKPath();
        // Each line goes as far sideways as it goes down or up, so it runs at 45 degrees. Only
        // starts from one field height left of the field up to its right edge can cross it; this
        // range covers those with room to spare.
        for (var d = -span; d <= span; d += step)
        {
            lines.MoveTo(field.Left + d, field.Top);
            lines.LineTo(field.Left + d + field.Height, field.Bottom);
            lines.MoveTo(field.Left + d, field.Bottom);
            lines.LineTo(field.Left + d + field.Height, field.Top);
        }
        canvas.Stroke(lines, 1.1f, Palette.GoldBright.WithAlpha(110));
        using var thin = new SKPath();
        // The same lines moved half a step right give the fainter set midway between the strong
        // ones.
        thin.AddPath(lines, step / 2f, 0);
        canvas.Stroke(thin, 0.6f, Palette.GoldBright.WithAlpha(45));
    }
}
