/*
 * Draws the picture panel of a court card in the coordinates of the given frame. Draw fills and
 * clips the panel, paints one half-figure through DrawHalf, turns the canvas 180 degrees about the
 * frame's centre and runs the same code again, then lays the seam and borders over the result.
 * DrawHalf chooses the parts by value, 13, 12 or 11, and places them at fixed distances from the
 * frame's top and middle. The parts keep no state; each paints over what came before, so the order
 * of calls decides what is hidden. Nothing scales with the frame, so a different frame size needs
 * new offsets.
 */
using DragonTiger.AssetForge.Drawing;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>
/// The centre of a court card: a gold-framed panel holding a crowned half-figure robed in the suit's ink,
/// drawn in the top half and turned about the centre into the bottom half, as printed cards are. The king
/// is bearded under a tall crown with a sword, the queen wears a coronet and holds a rose, the jack a
/// plumed cap and a sceptre.
/// </summary>
internal static class FaceCourt
{
    /// <summary>
    /// These colours are the same for every suit. Cloth, jewels and petals are lightened or
    /// darkened from the ink that is passed in, and the pips are given that ink too.
    /// </summary>
    private static readonly SKColor Skin = new(0xF8, 0xDA, 0xB8);
    private static readonly SKColor SkinShade = new(0xD8, 0x9E, 0x78);
    private static readonly SKColor Cream = new(0xFC, 0xF5, 0xE2);
    private static readonly SKColor Hair = new(0x8A, 0x52, 0x1E);
    private static readonly SKColor Beard = new(0xE8, 0xE2, 0xD4);
    private static readonly SKColor Line = new(0x2A, 0x1A, 0x10);

    /// <summary>
    /// Expects 11, 12 or 13. Any other value is not rejected: it gives a capped figure with empty
    /// hands.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKRect frame, Suit suit, int value, SKColor ink)
    {
        using var panel = Bitmaps.RoundRect(frame.Left, frame.Top, frame.Right, frame.Bottom, 6);
        // Pale at both ends and darker in the middle, so the background looks the same either way
        // up, like the figures.
        using var wash = Gradients.Vertical(frame.Top, frame.Bottom, [ink.Lighten(0.92f), ink.Lighten(0.82f), ink.Lighten(0.92f)]);
        canvas.Fill(panel, wash);

        canvas.Save();
        canvas.ClipPath(panel, SKClipOperation.Intersect, true);
        Lattice(canvas, frame, ink);
        DrawHalf(canvas, frame, suit, value, ink);
        // After the turn, DrawHalf's unchanged coordinates land on the opposite side: the pip at
        // Left + 11, Top + 14 appears at Right - 11, Bottom - 14. Restore then drops the rotation
        // and the clip together, so the gold border is not cut to half its width.
        canvas.RotateDegrees(180, frame.MidX, frame.MidY);
        DrawHalf(canvas, frame, suit, value, ink);
        canvas.Restore();

        // The seam between the two halves, tilted as on printed courts.
        using var seam = new SKPath();
        // The seam stays within 5 of the middle, and each half extends 6 past it, so both robes
        // reach the line all along its slope.
        seam.MoveTo(frame.Left, frame.MidY + 5);
        seam.LineTo(frame.Right, frame.MidY - 5);
        canvas.Stroke(seam, 2.4f, Palette.GoldDark);
        canvas.Stroke(seam, 1.1f, Palette.GoldBright);

        using var gold = Gradients.GoldRim(frame.Top, frame.Bottom);
        canvas.Stroke(panel, 2.2f, gold);
        using var inner = Bitmaps.RoundRect(frame.Left + 3.5f, frame.Top + 3.5f, frame.Right - 3.5f, frame.Bottom - 3.5f, 4);
        canvas.Stroke(inner, 0.7f, ink.WithAlpha(140));
    }

    /// <summary>A faint diamond lattice behind the figures, like the engraved ground of a printed court.</summary>
    private static void Lattice(SKCanvas canvas, SKRect frame, SKColor ink)
    {
        using var grid = new SKPath();
        // Each line moves sideways by the full height, which makes it 45 degrees. The sweep goes
        // beyond the width so that the corners are covered too, and it relies on the clip set in
        // Draw to cut off the excess.
        for (var d = -frame.Height; d < frame.Width + frame.Height; d += 9f)
        {
            grid.MoveTo(frame.Left + d, frame.Top);
            grid.LineTo(frame.Left + d - frame.Height, frame.Bottom);
            grid.MoveTo(frame.Left + d - frame.Height, frame.Top);
            grid.LineTo(frame.Left + d, frame.Bottom);
        }
        canvas.Stroke(grid, 0.5f, ink.WithAlpha(28));
    }

    private static void DrawHalf(SKCanvas canvas, SKRect frame, Suit suit, int value, SKColor ink)
    {
        var cx = frame.MidX;
        var top = frame.Top;
        // Six past the middle, so that the halves overlap under the seam instead of leaving a gap.
        var bottom = frame.MidY + 6;

        Robe(canvas, cx, top, bottom, suit, value, ink);
        if (value == 13)
            Sword(canvas, cx + 21, top + 6, top + 78);
        else if (value == 11)
            Sceptre(canvas, cx + 21, top + 12, top + 76, ink);
        // Painted after the sword or sceptre, so the fist closes over the shaft. Its centre
        // matches the x passed to both and the end of the sleeve in Robe; move all of them
        // together.
        using var hand = Bitmaps.Circle(cx + 21, top + 70, 3.6f);
        canvas.Fill(hand, Skin);
        canvas.Stroke(hand, 0.6f, Line.WithAlpha(180));
        // The queen's and the king's hair go on before the face, which then covers the middle and
        // leaves only the outer part showing. They also lie over the robe and collar.
        if (value == 12)
            LongHair(canvas, cx, top);
        if (value == 13)
        {
            using var hair = Sculpt.Oval(cx, top + 27, 12.5f, 11f);
            canvas.Fill(hair, Beard.Darken(0.12f));
            canvas.Stroke(hair, 0.7f, Line.WithAlpha(170));
        }
        Face(canvas, cx, top + 30);
        switch (value)
        {
            case 13:
                // The beard is given the face's own centre, top + 30, because its opening is
                // fitted around the mouth drawn there.
                BeardAndMoustache(canvas, cx, top + 30);
                // The king's crown is wider and taller, with five points against the queen's
                // three. Both bases lie just below the top of the face, at top + 17.5, so the
                // crown sits on the brow.
                Crown(canvas, cx, top + 17, 26, 5, 13, ink);
                break;
            case 12:
                Crown(canvas, cx, top + 18, 22, 3, 8, ink);
                Rose(canvas, cx - 24, top + 56, ink);
                break;
            default:
                Cap(canvas, cx, top + 19, ink);
                break;
        }

        // Being part of the half, the corner pip is drawn twice, and one of the two is upright
        // whichever way the card is held.
        using var pip = SuitShapes.Create(suit, frame.Left + 11, top + 14, 12);
        CardArt.Pip(canvas, pip, ink);
    }

    /// <summary>Shoulders and chest in the suit's ink, with a gold-trimmed neckline and, for the crowned, an ermine collar.</summary>
    private static void Robe(SKCanvas canvas, float cx, float top, float bottom, Suit suit, int value, SKColor ink)
    {
        using var robe = new SKPath();
        robe.MoveTo(cx - 44, bottom);
        robe.LineTo(cx - 42, top + 58);
        robe.CubicTo(cx - 40, top + 47, cx - 26, top + 42, cx - 10, top + 41);
        robe.LineTo(cx + 10, top + 41);
        robe.CubicTo(cx + 26, top + 42, cx + 40, top + 47, cx + 42, top + 58);
        robe.LineTo(cx + 44, bottom);
        robe.Close();
        using var cloth = Gradients.Horizontal(cx - 42, cx + 42, [ink.Lighten(0.3f), ink.Lighten(0.08f), ink.Darken(0.3f)], [0f, 0.45f, 1f]);
        canvas.Fill(robe, cloth);

        // Folds falling from the shoulders.
        using var folds = new SKPath();
        foreach (var x in new[] { -30f, -18f, 18f, 30f })
        {
            // The factors grow from 0.9 to 1.1, so the folds spread as they fall: the one for 30
            // starts at 27 from the middle and ends at 33.
            folds.MoveTo(cx + x * 0.9f, top + 50);
            folds.QuadTo(cx + x * 1.05f, top + 64, cx + x * 1.1f, bottom);
        }
        canvas.Stroke(folds, 1.1f, ink.Darken(0.45f).WithAlpha(150));

        // A cream tabard edged in gold down the chest, the suit's pip on it.
        using var tabard = new SKPath();
        tabard.MoveTo(cx - 8, top + 44);
        tabard.LineTo(cx + 8, top + 44);
        tabard.LineTo(cx + 15, bottom);
        tabard.LineTo(cx - 15, bottom);
        tabard.Close();
        using var linen = Gradients.Vertical(top + 44, bottom, [Cream, Cream.Darken(0.12f)]);
        canvas.Fill(tabard, linen);
        // Two strokes on one path: the narrower bright one leaves 0.6 of dark gold on each side.
        // The neckline and the seam are edged in the same way.
        canvas.Stroke(tabard, 2.6f, Palette.GoldDark);
        canvas.Stroke(tabard, 1.4f, Palette.GoldBright);
        using var emblem = SuitShapes.Create(suit, cx, top + 64, 11);
        CardArt.Pip(canvas, emblem, ink);

        // The arm across the body to the hand that holds the rank's attribute.
        using var sleeve = new SKPath();
        sleeve.MoveTo(cx + 38, top + 52);
        // The sleeve ends at (22, 70) from the centre and top, one unit from the hand's centre, so
        // the hand covers its end.
        sleeve.CubicTo(cx + 34, top + 64, cx + 30, top + 68, cx + 22, top + 70);
        canvas.Stroke(sleeve, 7f, ink.Darken(0.35f));
        canvas.Stroke(sleeve, 5f, ink.Lighten(0.12f));
        using var cuff = new SKPath();
        cuff.MoveTo(cx + 25, top + 66);
        cuff.LineTo(cx + 25, top + 74);
        canvas.Stroke(cuff, 2.2f, Palette.GoldBright);
        // King and queen get the ermine collar, the jack the plain gold neckline.
        if (value >= 12)
        {
            using var collar = new SKPath();
            collar.MoveTo(cx - 40, top + 52);
            collar.CubicTo(cx - 30, top + 42, cx - 14, top + 40, cx, top + 47);
            collar.CubicTo(cx + 14, top + 40, cx + 30, top + 42, cx + 40, top + 52);
            collar.CubicTo(cx + 28, top + 49, cx + 14, top + 49, cx, top + 56);
            collar.CubicTo(cx - 14, top + 49, cx - 28, top + 49, cx - 40, top + 52);
            collar.Close();
            canvas.Fill(collar, Cream);
            canvas.Stroke(collar, 0.7f, Line.WithAlpha(160));
            // No spot is placed at 0, where the collar dips to its point. The small term in the
            // height lowers the outer spots slightly, by 0.6 at 30.
            foreach (var x in new[] { -30f, -19f, -8f, 8f, 19f, 30f })
            {
                using var tail = Bitmaps.Circle(cx + x, top + 48.5f + MathF.Abs(x) * 0.02f, 1.1f);
                canvas.Fill(tail, Line);
            }
        }
        else
        {
            using var collar = new SKPath();
            collar.MoveTo(cx - 14, top + 41);
            collar.LineTo(cx, top + 52);
            collar.LineTo(cx + 14, top + 41);
            canvas.Stroke(collar, 3.2f, Palette.GoldDark);
            canvas.Stroke(collar, 1.8f, Palette.GoldBright);
        }
        // The outline comes last because the folds and the collar run up to or over the robe's
        // edge and would partly cover it.
        canvas.Stroke(robe, 0.8f, Line.WithAlpha(200));
    }

    private static void Face(SKCanvas canvas, float cx, float cy)
    {
        using var neck = new SKPath();
        // The neck reaches cy + 14, three units below the robe's neckline, so no gap shows. It is
        // filled before the face, whose chin covers most of it.
        neck.AddRect(new SKRect(cx - 5, cy + 6, cx + 5, cy + 14));
        canvas.Fill(neck, SkinShade);

        using var face = new SKPath();
        face.AddOval(new SKRect(cx - 10.5f, cy - 12.5f, cx + 10.5f, cy + 12.5f));
        using var skin = Gradients.Radial(cx - 3, cy - 4, 15, [Skin.Lighten(0.3f), Skin, SkinShade]);
        canvas.Fill(face, skin);
        canvas.Stroke(face, 0.8f, Line.WithAlpha(200));

        foreach (var side in new[] { -1f, 1f })
        {
            using var white = Sculpt.Oval(cx + side * 4f, cy - 2f, 2.4f, 1.3f);
            canvas.Fill(white, SKColors.White);
            // The iris sits 0.4 nearer the nose than the white of the eye, and its radius of 1.2
            // nearly fills the white's half-height of 1.3.
            using var iris = Bitmaps.Circle(cx + side * 3.6f, cy - 2f, 1.2f);
            canvas.Fill(iris, Line);
            using var lid = new SKPath();
            lid.MoveTo(cx + side * 6.6f, cy - 1.8f);
            lid.QuadTo(cx + side * 4f, cy - 4.2f, cx + side * 1.5f, cy - 2.2f);
            canvas.Stroke(lid, 0.9f, Line);
        }
        // Both brows share one path and one stroke, since they need no fills of their own; each
        // MoveTo keeps them separate.
        using var brows = new SKPath();
        foreach (var side in new[] { -1f, 1f })
        {
            brows.MoveTo(cx + side * 6.5f, cy - 5.2f);
            brows.QuadTo(cx + side * 4, cy - 6.8f, cx + side * 1.5f, cy - 5.6f);
        }
        canvas.Stroke(brows, 0.8f, Hair.Darken(0.3f));
        using var nose = new SKPath();
        nose.MoveTo(cx + 0.3f, cy - 1.5f);
        nose.QuadTo(cx + 1.8f, cy + 3, cx - 0.6f, cy + 3.6f);
        canvas.Stroke(nose, 0.8f, SkinShade.Darken(0.3f));
        using var mouth = new SKPath();
        mouth.AddOval(new SKRect(cx - 2.6f, cy + 5.6f, cx + 2.6f, cy + 7.6f));
        canvas.Fill(mouth, new SKColor(0xB8, 0x30, 0x38));
        foreach (var side in new[] { -1f, 1f })
        {
            using var blush = Bitmaps.Circle(cx + side * 5.5f, cy + 3, 2.4f);
            canvas.Fill(blush, new SKColor(0xF0, 0x80, 0x78, 70));
        }
    }

    private static void LongHair(SKCanvas canvas, float cx, float top)
    {
        using var hair = new SKPath();
        hair.MoveTo(cx - 10, top + 22);
        hair.CubicTo(cx - 17, top + 32, cx - 18, top + 44, cx - 15, top + 52);
        // The inner edge at top + 46 lies below the chin, at top + 42.5, so the hair shows as two
        // locks falling to top + 52 on the shoulders.
        hair.LineTo(cx - 7, top + 46);
        hair.LineTo(cx + 7, top + 46);
        hair.LineTo(cx + 15, top + 52);
        hair.CubicTo(cx + 18, top + 44, cx + 17, top + 32, cx + 10, top + 22);
        hair.Close();
        using var shade = Gradients.Vertical(top + 20, top + 52, [Hair.Lighten(0.35f), Hair, Hair.Darken(0.3f)]);
        canvas.Fill(hair, shade);
        canvas.Stroke(hair, 0.7f, Line.WithAlpha(180));
    }

    private static void BeardAndMoustache(SKCanvas canvas, float cx, float cy)
    {
        using var beard = new SKPath();
        beard.MoveTo(cx - 9.5f, cy);
        beard.CubicTo(cx - 10, cy + 10, cx - 5, cy + 17, cx, cy + 21);
        beard.CubicTo(cx + 5, cy + 17, cx + 10, cy + 10, cx + 9.5f, cy);
        // The upper edge dips to cy + 7 in the middle. The mouth spans cy + 5.6 to 7.6, so most of
        // it stays visible above the beard.
        beard.CubicTo(cx + 6, cy + 5, cx + 3, cy + 4.5f, cx, cy + 7);
        beard.CubicTo(cx - 3, cy + 4.5f, cx - 6, cy + 5, cx - 9.5f, cy);
        beard.Close();
        using var shade = Gradients.Vertical(cy, cy + 21, [Beard, Beard.Darken(0.22f)]);
        canvas.Fill(beard, shade);
        canvas.Stroke(beard, 0.7f, Line.WithAlpha(170));
        using var curls = new SKPath();
        foreach (var x in new[] { -4f, 0f, 4f })
        {
            curls.MoveTo(cx + x * 1.2f, cy + 9);
            curls.QuadTo(cx + x * 0.9f + 1, cy + 14, cx + x * 0.6f, cy + 17);
        }
        canvas.Stroke(curls, 0.6f, Beard.Darken(0.4f));
        using var moustache = new SKPath();
        // Two open strokes from one point under the nose. At a width of 2 they reach down to cy +
        // 5.4 there, just clear of the mouth.
        moustache.MoveTo(cx, cy + 4.4f);
        moustache.CubicTo(cx - 3, cy + 3, cx - 7, cy + 4, cx - 8, cy + 7.5f);
        moustache.MoveTo(cx, cy + 4.4f);
        moustache.CubicTo(cx + 3, cy + 3, cx + 7, cy + 4, cx + 8, cy + 7.5f);
        canvas.Stroke(moustache, 2f, Beard.Darken(0.3f));
    }

    /// <summary>A gold band with <paramref name="points"/> beaded spikes and a jewel in the ink on its front.</summary>
    private static void Crown(SKCanvas canvas, float cx, float baseY, float width, int points, float height, SKColor ink)
    {
        var half = width / 2f;
        using var crown = new SKPath();
        crown.MoveTo(cx - half, baseY);
        crown.LineTo(cx - half - 1, baseY - height * 0.55f);
        for (var i = 0; i < points; i++)
        {
            // Spreads the tips evenly from edge to edge: a width of 26 with five points gives -13,
            // -6.5, 0, 6.5 and 13. It needs at least two points, because points - 1 is the
            // divisor.
            var tipX = cx - half + width * i / (points - 1);
            // The middle tip stands 2.5 higher. points / 2 is an integer division, so only an odd
            // count has its raised tip in the centre.
            var tipY = baseY - height - (i == points / 2 ? 2.5f : 0f);
            crown.LineTo(tipX, tipY);
            // A notch halfway to the next tip, left out after the last one. At height 8 it is 3.6
            // above the base, behind the 4.5 band, so the queen's spikes look separate; at height
            // 13 it is 5.85 and stays visible.
            if (i < points - 1)
                crown.LineTo(cx - half + width * (i + 0.5f) / (points - 1), baseY - height * 0.45f);
        }
        crown.LineTo(cx + half + 1, baseY - height * 0.55f);
        crown.LineTo(cx + half, baseY);
        crown.Close();
        Gild(canvas, crown);

        // Gilded as a path of its own, so the band gets a full gradient over its small height and
        // stands out from the spikes.
        using var band = new SKPath();
        band.AddRect(new SKRect(cx - half - 0.5f, baseY - 4.5f, cx + half + 0.5f, baseY));
        Gild(canvas, band);
        for (var i = 0; i < points; i++)
        {
            var tipX = cx - half + width * i / (points - 1);
            // Repeats the tip formula from the loop above, raised by 1; a change to the spikes
            // must be made here as well.
            using var bead = Bitmaps.Circle(tipX, baseY - height - (i == points / 2 ? 2.5f : 0f) - 1f, 1.9f);
            canvas.Fill(bead, Cream);
            canvas.Stroke(bead, 0.5f, Palette.GoldDark);
        }
        using var jewel = new SKPath();
        jewel.AddOval(new SKRect(cx - 2.6f, baseY - 4.2f, cx + 2.6f, baseY - 0.4f));
        using var gem = Gradients.Radial(cx - 0.8f, baseY - 3.2f, 3.5f, [ink.Lighten(0.6f), ink, ink.Darken(0.3f)]);
        canvas.Fill(jewel, gem);
    }

    /// <summary>The jack's soft cap in the ink, a gold band and a cream plume sweeping back.</summary>
    private static void Cap(SKCanvas canvas, float cx, float baseY, SKColor ink)
    {
        using var hair = new SKPath();
        hair.AddOval(new SKRect(cx - 11, baseY - 3, cx + 11, baseY + 16));
        canvas.Fill(hair, Hair);
        // The plume is painted before the cap, which then hides its root.
        using var plume = new SKPath();
        plume.MoveTo(cx + 6, baseY - 6);
        plume.CubicTo(cx + 14, baseY - 20, cx + 26, baseY - 16, cx + 30, baseY - 4);
        plume.CubicTo(cx + 24, baseY - 11, cx + 16, baseY - 10, cx + 8, baseY - 2);
        plume.Close();
        canvas.Fill(plume, Cream);
        canvas.Stroke(plume, 0.7f, Line.WithAlpha(170));
        using var cap = new SKPath();
        cap.MoveTo(cx - 13, baseY + 1);
        cap.CubicTo(cx - 14, baseY - 10, cx + 6, baseY - 14, cx + 14, baseY - 3);
        cap.LineTo(cx + 13, baseY + 1);
        cap.Close();
        using var cloth = Gradients.Vertical(baseY - 12, baseY + 1, [ink.Lighten(0.35f), ink.Darken(0.2f)]);
        canvas.Fill(cap, cloth);
        canvas.Stroke(cap, 0.8f, Line.WithAlpha(200));
        using var band = new SKPath();
        band.AddRect(new SKRect(cx - 13, baseY - 2, cx + 13, baseY + 1.5f));
        Gild(canvas, band);
    }

    private static void Sword(SKCanvas canvas, float x, float tipY, float bottom)
    {
        using var blade = new SKPath();
        blade.MoveTo(x, tipY);
        blade.LineTo(x + 2.6f, tipY + 6);
        // The blade keeps its full width down to bottom - 12 and then narrows to the grip, all in
        // one path.
        blade.LineTo(x + 2.6f, bottom - 12);
        blade.LineTo(x + 1.6f, bottom);
        blade.LineTo(x - 1.6f, bottom);
        blade.LineTo(x - 2.6f, bottom - 12);
        blade.LineTo(x - 2.6f, tipY + 6);
        blade.Close();
        using var steel = Gradients.Horizontal(x - 2.6f, x + 2.6f, [new SKColor(0xF4, 0xF6, 0xFA), new SKColor(0x9A, 0xA2, 0xB0)]);
        canvas.Fill(blade, steel);
        canvas.Stroke(blade, 0.6f, Line.WithAlpha(180));
        using var guard = new SKPath();
        // The guard covers the place where the blade starts to narrow. For the king it ends at top
        // + 67, right where the fist begins, so the hand appears to grip below it.
        guard.AddRoundRect(new SKRect(x - 7, bottom - 14, x + 7, bottom - 11), 1.5f, 1.5f);
        Gild(canvas, guard);
    }

    private static void Sceptre(SKCanvas canvas, float x, float tipY, float bottom, SKColor ink)
    {
        using var rod = new SKPath();
        // The rod starts 2.2 above the lower edge of the orb, which is painted over it, so the two
        // join without a gap.
        rod.AddRect(new SKRect(x - 1.6f, tipY + 5, x + 1.6f, bottom));
        Gild(canvas, rod);
        using var orb = Bitmaps.Circle(x, tipY + 3, 4.2f);
        using var gem = Gradients.Radial(x - 1.2f, tipY + 1.8f, 5.5f, [ink.Lighten(0.6f), ink, ink.Darken(0.3f)]);
        canvas.Fill(orb, gem);
        canvas.Stroke(orb, 0.8f, Palette.GoldDark);
    }

    private static void Rose(SKCanvas canvas, float cx, float cy, SKColor ink)
    {
        using var stem = new SKPath();
        // The stem starts inside the bloom, so the petals painted afterwards hide its end.
        stem.MoveTo(cx, cy + 3);
        stem.QuadTo(cx + 3, cy + 10, cx + 8, cy + 16);
        canvas.Stroke(stem, 1.3f, new SKColor(0x2E, 0x7A, 0x3A));
        using var bloom = Bitmaps.Star(cx, cy, 5.2f, 3.4f, 5);
        using var petals = Gradients.Radial(cx, cy, 5.5f, [ink.Lighten(0.55f), ink.Lighten(0.1f)]);
        canvas.Fill(bloom, petals);
        canvas.Stroke(bloom, 0.6f, ink.Darken(0.4f));
        using var heart = Bitmaps.Circle(cx, cy, 1.6f);
        canvas.Fill(heart, Palette.GoldBright);
    }

    private static void Gild(SKCanvas canvas, SKPath path)
    {
        // The gradient is fitted to the bounds of this one path, so large and small parts alike
        // run through the whole range of gold.
        var b = path.Bounds;
        using var gold = Gradients.Gold(b.Top, b.Bottom);
        canvas.Fill(path, gold);
        canvas.Stroke(path, 0.7f, Palette.GoldDark);
    }
}
