/*
 * Paints the ribbons that announce a round's result and the badge that sets the two sides against
 * each other, and hands them to the writer as PNGs. Write makes the English ribbons through
 * WriteWords and adds the badge, whose letters do not depend on the language; WriteWords alone
 * makes the ribbons for another language. DrawBanner takes its colours from a Tone and its folded
 * ends from Tail, while DrawVersus builds the badge's two halves inside a circular clip.
 */
using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using DragonTiger.Game.Language;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The round's big moments: the versus badge, the winner's ribbon for each side and the tie's.</summary>
internal static class Banners
{
    /// <summary>
    /// DrawBanner mixes these sizes with plain pixel numbers, such as the halo's centre at 150 and
    /// the stars' heights, so a new size alone does not rescale the ribbon.
    /// </summary>
    private const int BannerWidth = 720;
    private const int BannerHeight = 280;
    private const int BadgeSize = 320;

    public static void Write(AssetWriter writer)
    {
        WriteWords(writer, ArtLanguage.English);
        writer.Png("Textures/table/vs", BadgeSize, BadgeSize, DrawVersus);
    }

    /// <summary>The winners' ribbons, in <paramref name="language"/>.</summary>
    public static void WriteWords(AssetWriter writer, ArtLanguage language)
    {
        writer.Png(language.PathOf("Textures/table/win_dragon"), BannerWidth, BannerHeight, c => DrawBanner(c, Tone.Dragon, language.Word(Texts.ArtDragonWins), language.Bold));
        writer.Png(language.PathOf("Textures/table/win_tiger"), BannerWidth, BannerHeight, c => DrawBanner(c, Tone.Tiger, language.Word(Texts.ArtTigerWins), language.Bold));
        writer.Png(language.PathOf("Textures/table/win_tie"), BannerWidth, BannerHeight, c => DrawBanner(c, Tone.Tie, language.Word(Texts.ArtTie), language.Bold));
    }

    private static void DrawBanner(SKCanvas canvas, Tone tone, string text, SKTypeface typeface)
    {
        const float left = 92, right = BannerWidth - 92, top = 96, bottom = 206, arch = 18;
        canvas.Save();
        // Stretching about (360, 150) turns the circle and its gradient together into an ellipse
        // reaching 310.5 sideways and 135 up and down. Restore keeps the stretch off the ribbon.
        canvas.Scale(2.3f, 1, BannerWidth / 2f, 150);
        using var halo = Bitmaps.Circle(BannerWidth / 2f, 150, 135);
        using var haloFill = Gradients.Radial(BannerWidth / 2f, 150, 135, [Palette.GoldBright.WithAlpha(130), Palette.GoldBright.WithAlpha(50), Palette.GoldBright.WithAlpha(0)], [0f, 0.5f, 1f]);
        canvas.Fill(halo, haloFill);
        canvas.Restore();

        foreach (var side in new[] { -1f, 1f })
        {
            using var tail = Tail(side, left, right, top, bottom);
            canvas.Shadow(tail, 0, 4, 5, SKColors.Black.WithAlpha(140));
            using var tailFill = Gradients.Vertical(top + 30, bottom + 30, [tone.Deep, tone.Dark]);
            canvas.Fill(tail, tailFill);
            canvas.Stroke(tail, 3, Palette.GoldDeep);
        }

        using var band = new SKPath();
        // A quadratic curve's middle lies halfway between its ends and its control point: ends at
        // 114 and a control at 78 put the top edge's middle at 96, which is top itself. The lower
        // edge bends alike, so the band stays 110 high along its length.
        band.MoveTo(left, top + arch);
        band.QuadTo(BannerWidth / 2f, top - arch, right, top + arch);
        band.LineTo(right, bottom + arch);
        band.QuadTo(BannerWidth / 2f, bottom - arch, left, bottom + arch);
        band.Close();
        canvas.Shadow(band, 0, 6, 7, SKColors.Black.WithAlpha(160));
        using var cloth = Gradients.Vertical(top - arch, bottom + arch, [tone.Light, tone.Base, tone.Deep], [0f, 0.45f, 1f]);
        canvas.Fill(band, cloth);
        canvas.InnerShadow(band, 8, SKColors.Black.WithAlpha(90));
        using var rimGold = Gradients.GoldRim(top - arch, bottom + arch);
        canvas.Stroke(band, 6, rimGold);
        canvas.Stroke(band, 1.5f, Palette.GoldShadow);
        canvas.Gloss(band, 0.3f, 0.45f);

        using var words = TextShapes.Fitted(text, typeface, 68, BannerWidth / 2f, (top + bottom) / 2f + 2, right - left - 70, 1.5f);
        GoldLettering.Draw(canvas, words, 3.2f, depth: 3f);

        foreach (var (x, y, r) in new[] { (BannerWidth / 2f, 46f, 30f), (BannerWidth / 2f - 62, 62f, 18f), (BannerWidth / 2f + 62, 62f, 18f) })
        {
            using var star = Bitmaps.Star(x, y, r, r * 0.45f, 5);
            canvas.Shadow(star, 0, 2, 2, SKColors.Black.WithAlpha(140));
            using var gold = Gradients.Gold(y - r, y + r);
            canvas.Fill(star, gold);
            canvas.Stroke(star, 1.5f, Palette.GoldDark);
        }
    }

    /// <summary>The folded ribbon end behind one side of the band, with a swallowtail cut.</summary>
    private static SKPath Tail(float side, float left, float right, float top, float bottom)
    {
        // The inner end runs 40 under the band, which is painted later, so no gap shows at the
        // fold. On the left the corners are at x 132 and 14 and the notch at 52; the right side
        // mirrors them. The caller disposes of the path.
        var inner = side < 0 ? left + 40 : right - 40;
        var outer = side < 0 ? 14f : BannerWidth - 14f;
        var notch = side < 0 ? 52f : BannerWidth - 52f;
        var path = new SKPath();
        path.MoveTo(inner, top + 36);
        path.LineTo(outer, top + 36);
        path.LineTo(notch, (top + bottom) / 2f + 36);
        path.LineTo(outer, bottom + 36);
        path.LineTo(inner, bottom + 36);
        path.Close();
        return path;
    }

    private static void DrawVersus(SKCanvas canvas)
    {
        const float c = BadgeSize / 2f;
        using var burst = Bitmaps.Star(c, c, 156, 104, 18);
        canvas.Glow(burst, 10, Palette.GoldBright.WithAlpha(160));
        using var burstGold = Gradients.Radial(c, c, 156, [Palette.GoldPale, Palette.GoldBright, Palette.GoldDeep]);
        canvas.Fill(burst, burstGold);
        canvas.Stroke(burst, 2, Palette.GoldDark);

        const float r = 108;
        using var disc = Bitmaps.Circle(c, c, r);
        canvas.Shadow(disc, 0, 4, 6, SKColors.Black.WithAlpha(170));
        canvas.Save();
        canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        using var dragonHalf = new SKPath();
        dragonHalf.MoveTo(c - r, c - r);
        // Only the jagged edge shows its gold stroke: the other sides lie on the square round the
        // disc, and the ring covers them where they touch it.
        foreach (var (x, y) in new[] { (c + 30, c - r), (c + 4, c - 20), (c + 26, c - 8), (c - 30, c + r), (c - r, c + r) })
        {
            dragonHalf.LineTo(x, y);
        }
        dragonHalf.Close();
        // The tiger's colour fills the whole clip and the dragon's half goes over it, so no seam
        // can open between them.
        using var tigerFill = Tone.Tiger.Dome(c + 40, c, r);
        using (var tigerPaint = new SKPaint { Shader = tigerFill })
        {
            canvas.DrawPaint(tigerPaint);
        }
        using var dragonFill = Tone.Dragon.Dome(c - 40, c, r);
        canvas.Fill(dragonHalf, dragonFill);
        canvas.Stroke(dragonHalf, 5, Palette.GoldBright);
        // The clip has to end before the ring, whose 12 wide stroke lies half outside the disc.
        canvas.Restore();
        canvas.InnerShadow(disc, 12, SKColors.Black.WithAlpha(140));
        using var ring = Gradients.GoldRing(c, c);
        canvas.Stroke(disc, 12, ring);
        canvas.Stroke(disc, 1.5f, Palette.GoldShadow);

        using var letters = TextShapes.Centered("VS", Fonts.SerifBold, 118, c, c + 2, -4);
        // The skew moves x by -0.18 times y, and the translation cancels that at y = c. A point 50
        // above the middle moves 9 to the right, so the letters lean without drifting off centre.
        letters.Transform(SKMatrix.CreateSkew(-0.18f, 0).PostConcat(SKMatrix.CreateTranslation(0.18f * c, 0)));
        GoldLettering.Draw(canvas, letters, 4, depth: 4);
        Medallions.Shine(canvas, c, c, r - 6, 0.22f);
    }
}
