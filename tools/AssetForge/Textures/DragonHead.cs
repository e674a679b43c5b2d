/*
 * Builds a dragon's head from vector paths in unit coordinates; the caller's canvas transform sets
 * its real size, and stroke widths scale with it. Emblems calls Back, Jaw and Face one by one to
 * make separate images, while Draw paints all three in the order they must overlap. Most parts are
 * outlined for the right half only, starting and ending on x = 0, and completed by
 * Mirror.Symmetric. Within a layer each part is normally shadowed, filled, shaded and finally
 * outlined, so the ink line stays on top. The layers share no state except the colours, but their
 * coordinates are fitted to each other.
 */
using DragonTiger.AssetForge.Drawing;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>
/// An eastern dragon seen from the front, in a unit box (about -1..1, y down), in three layers the table
/// moves apart when it roars: the flaming mane and scaled neck behind, the lower jaw with its flame beard,
/// and the head on top: antlers, scaled brow, glowing slit eyes, the broad snout with curled nostrils,
/// fangs and long whiskers. Gold lit from the upper left, with a warm rim light from the right.
/// </summary>
internal static class DragonHead
{
    private static readonly SKColor Flame = new(0xFF, 0x8A, 0x2A);
    private static readonly SKColor Ember = new(0xC8, 0x2A, 0x10);
    /// <summary>
    /// In the Sculpt.Edge calls on the gold parts and the mane, Rim goes with a negative x offset
    /// and Bronze with a positive one. The sign is what puts light and shade on opposite sides, so
    /// keep it when adding a part.
    /// </summary>
    private static readonly SKColor Rim = new(0xFF, 0xE8, 0xA8);
    private static readonly SKColor Bronze = new(0x5A, 0x30, 0x04);
    private static readonly SKColor Ivory = new(0xFF, 0xFB, 0xEE);
    private static readonly SKColor Throat = new(0x4A, 0x06, 0x0C);

    /// <summary>
    /// The order matters: the jaw has to cover the neck, and the face has to cover the roots of the
    /// mane and the top of the open mouth.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKColor ink)
    {
        Back(canvas, ink);
        Jaw(canvas, ink);
        Face(canvas, ink);
    }

    /// <summary>The mane of flame fanning out behind the head and the scaled neck below it.</summary>
    public static void Back(SKCanvas canvas, SKColor ink)
    {
        using var mane = Mirror.Symmetric(Mane());
        canvas.Shadow(mane, 0, 0.05f, 0.06f, SKColors.Black.WithAlpha(150));
        using var fire = Gradients.Radial(0, 0f, 1.05f, [Palette.GoldPale, Palette.GoldBright, Flame, Ember, Palette.DragonDark], [0f, 0.3f, 0.62f, 0.88f, 1f]);
        canvas.Fill(mane, fire);
        using var licks = new SKPath();
        for (var i = 0; i < 7; i++)
        {
            // Seven streaks from -75 to 69 degrees in steps of 24, each within five degrees of the
            // axis of one of Mane's tufts. With y pointing down, negative angles point up.
            // Changing the tufts' angles means changing these too.
            var a = (-75f + i * 24f) * MathF.PI / 180f;
            var root = new SKPoint(0.34f + 0.2f * MathF.Cos(a), 0.02f + 0.3f * MathF.Sin(a));
            var tip = new SKPoint(0.3f + 0.78f * MathF.Cos(a), -0.04f + 0.9f * MathF.Sin(a));
            Sculpt.Wedge(licks, root, tip, 0.035f);
        }
        using var bothLicks = Mirror.Symmetric(licks);
        Sculpt.Inside(canvas, mane, bothLicks, 0.012f, Palette.GoldBright.WithAlpha(170));
        // Darkens the middle of the mane, where the head is stacked, so that the gold face stands
        // out from the fire.
        using var hollow = Sculpt.Oval(0, 0f, 0.62f, 0.7f);
        Sculpt.Inside(canvas, mane, hollow, 0.12f, Palette.DragonDark.WithAlpha(130));
        Sculpt.Edge(canvas, mane, -0.06f, 0.02f, 0.03f, Rim.WithAlpha(170));
        canvas.Stroke(mane, 0.022f, ink.WithAlpha(220));

        // The neck starts at y 0.3, hidden behind the head, whose chin line is at 0.46, so no gap
        // opens between them. It runs down to 1.26, past the unit box; Emblems clips this layer to
        // the medallion.
        var neckHalf = new SKPath();
        neckHalf.MoveTo(0, 0.3f);
        neckHalf.LineTo(0.4f, 0.3f);
        neckHalf.CubicTo(0.5f, 0.6f, 0.6f, 0.86f, 0.64f, 1.1f);
        neckHalf.CubicTo(0.5f, 1.22f, 0.24f, 1.26f, 0, 1.26f);
        neckHalf.Close();
        using var neck = Mirror.Symmetric(neckHalf);
        using var body = Gradients.Horizontal(-0.6f, 0.6f, [Palette.GoldBright, Palette.Gold, Palette.GoldDeep, Palette.GoldDark]);
        canvas.Fill(neck, body);
        NeckScales(canvas, neck, 0.3f, 1.2f, 0.14f);
        using var belly = Sculpt.Oval(0, 0.9f, 0.2f, 0.5f);
        Sculpt.Inside(canvas, neck, belly, 0.04f, Palette.GoldPale.WithAlpha(120));
        Sculpt.Edge(canvas, neck, 0.08f, 0f, 0.05f, Bronze.WithAlpha(170));
        Sculpt.Edge(canvas, neck, -0.05f, 0f, 0.02f, Rim.WithAlpha(180));
        canvas.Stroke(neck, 0.022f, ink);
    }

    /// <summary>The lower jaw: the dark mouth and forked tongue reaching up under the snout, the jaw with its
    /// teeth and fangs, and the flame beard under the chin.</summary>
    public static void Jaw(SKCanvas canvas, SKColor ink)
    {
        using var beard = new SKPath();
        foreach (var (x, reach) in new[] { (0f, 1.08f), (0.12f, 1.04f), (0.24f, 0.98f), (0.34f, 0.9f) })
        {
            // Both sides are written out here instead of mirrored. The first entry, x = 0,
            // therefore gives two flames from one root, with tips at -0.04 and 0.04; the last, x =
            // 0.34, ends at about 0.5. The beard is painted first so that the chin, reaching 0.84
            // in the middle, hides the roots there.
            Sculpt.Wedge(beard, new SKPoint(x, 0.72f), new SKPoint(x * 1.35f + 0.04f, reach), 0.07f, 0.2f);
            Sculpt.Wedge(beard, new SKPoint(-x, 0.72f), new SKPoint(-x * 1.35f - 0.04f, reach), 0.07f, 0.2f);
        }
        using var fire = Gradients.Vertical(0.72f, 1.08f, [Palette.GoldBright, Flame, Ember]);
        canvas.Fill(beard, fire);
        canvas.Stroke(beard, 0.018f, ink.WithAlpha(210));

        // The mouth begins at 0.12, well above the snout's lower edge at 0.48. With the jaw layer
        // lowered, there is still dark throat behind the gap, up to a drop of 0.36 at the centre
        // line.
        var half = new SKPath();
        half.MoveTo(0, 0.12f);
        half.LineTo(0.36f, 0.16f);
        half.CubicTo(0.4f, 0.4f, 0.34f, 0.6f, 0.2f, 0.68f);
        half.LineTo(0, 0.69f);
        half.Close();
        using var mouth = Mirror.Symmetric(half);
        using var throat = Gradients.Vertical(0.2f, 0.68f, [Throat.Darken(0.6f), Throat, Throat.Darken(0.4f)]);
        canvas.Fill(mouth, throat);
        using var tongue = new SKPath();
        tongue.MoveTo(-0.1f, 0.6f);
        tongue.CubicTo(-0.1f, 0.5f, 0.1f, 0.5f, 0.1f, 0.6f);
        tongue.LineTo(0.06f, 0.7f);
        tongue.LineTo(0, 0.64f);
        tongue.LineTo(-0.06f, 0.7f);
        tongue.Close();
        using var pink = Gradients.Vertical(0.5f, 0.7f, [new SKColor(0xF0, 0x5A, 0x6A), new SKColor(0x9A, 0x18, 0x2C)]);
        canvas.Fill(tongue, pink);

        // The jaw is painted after the mouth and tongue and overlaps their lower ends: its upper
        // edge is at 0.64 in the middle, while the mouth reaches 0.69.
        var jawHalf = new SKPath();
        jawHalf.MoveTo(0, 0.64f);
        jawHalf.CubicTo(0.14f, 0.65f, 0.3f, 0.6f, 0.4f, 0.48f);
        jawHalf.CubicTo(0.4f, 0.64f, 0.3f, 0.78f, 0.16f, 0.82f);
        jawHalf.CubicTo(0.1f, 0.84f, 0.05f, 0.84f, 0, 0.84f);
        jawHalf.Close();
        using var jaw = Mirror.Symmetric(jawHalf);
        using var gold = Gradients.Vertical(0.5f, 0.84f, [Palette.GoldBright, Palette.Gold, Palette.GoldDeep]);
        canvas.Fill(jaw, gold);
        Sculpt.Edge(canvas, jaw, 0.03f, -0.06f, 0.03f, Bronze.WithAlpha(170));
        Sculpt.Edge(canvas, jaw, -0.04f, 0f, 0.015f, Rim.WithAlpha(180));
        canvas.Stroke(jaw, 0.024f, ink);

        var teeth = new SKPath();
        // A root below its tip makes a tooth that points up. This is the large lower fang; the
        // three small teeth beside it share a tip height of 0.58, while their roots rise from
        // 0.645 to 0.625 with the curve of the jaw.
        Fang(teeth, 0.22f, 0.6f, 0.46f, 0.045f);
        for (var i = 0; i < 3; i++)
            Fang(teeth, 0.04f + i * 0.055f, 0.645f - i * 0.01f, 0.58f, 0.022f);
        using var all = Mirror.Symmetric(teeth);
        Teeth(canvas, all, 0.46f, 0.65f);
    }

    /// <summary>The head down to the upper lip: antlers, the scaled and shaded skull, flame brows, eyes,
    /// snout and nostrils, the upper fangs and the whiskers.</summary>
    public static void Face(SKCanvas canvas, SKColor ink)
    {
        // Antlers come first because their roots, at y -0.48, lie below the top of the skull at
        // about -0.56 and must be covered by it.
        using var antlers = Mirror.Symmetric(Antlers());
        canvas.Shadow(antlers, 0, 0.03f, 0.04f, SKColors.Black.WithAlpha(140));
        using var horn = Gradients.Linear(new SKPoint(0, -1.1f), new SKPoint(0, -0.4f), [Ivory, new SKColor(0xE8, 0xD4, 0xA8), new SKColor(0x9A, 0x7A, 0x4A)]);
        canvas.Fill(antlers, horn);
        Sculpt.Edge(canvas, antlers, 0.03f, 0.02f, 0.012f, new SKColor(0x6A, 0x4A, 0x22).WithAlpha(200));
        canvas.Stroke(antlers, 0.022f, ink);

        using var head = Mirror.Symmetric(Head());
        canvas.Shadow(head, 0, 0.04f, 0.05f, SKColors.Black.WithAlpha(170));
        // The brightest point is up and to the left of the middle, which sets the direction of
        // light that the flank shading below has to agree with.
        using var gold = Gradients.Radial(-0.18f, -0.32f, 1.0f, [Palette.GoldPale, Palette.GoldBright, Palette.Gold, Palette.GoldDeep, Palette.GoldDark], [0f, 0.22f, 0.5f, 0.8f, 1f]);
        canvas.Fill(head, gold);
        canvas.Save();
        canvas.ClipPath(head, SKClipOperation.Intersect, true);
        // Scales stop at y 0, leaving the cheeks and the area under the snout smooth.
        Scales(canvas, head, -0.6f, 0.0f, 0.1f);
        canvas.Restore();
        // The two sides are deliberately unequal, so they are not mirrored: shade starts at 0.3 on
        // the right but only at -0.36 on the left, which keeps the lit side wider.
        using var flanks = new SKPath();
        flanks.AddOval(new SKRect(0.3f, -0.4f, 0.8f, 0.4f));
        flanks.AddOval(new SKRect(-0.8f, -0.4f, -0.36f, 0.4f));
        Sculpt.Inside(canvas, head, flanks, 0.1f, Bronze.WithAlpha(130));
        Sculpt.Edge(canvas, head, 0.06f, -0.08f, 0.05f, Bronze.WithAlpha(190));
        Sculpt.Edge(canvas, head, -0.05f, 0.01f, 0.02f, Rim.WithAlpha(210));
        canvas.Stroke(head, 0.026f, ink);

        DrawEyes(canvas, ink);
        DrawSnout(canvas, ink);

        using var jewel = Bitmaps.Circle(0, -0.36f, 0.07f);
        using var ruby = Gradients.Radial(-0.02f, -0.38f, 0.08f, [Palette.DragonLight, Palette.Dragon, Palette.DragonDeep]);
        canvas.Fill(jewel, ruby);
        using var spark = Sculpt.Oval(-0.02f, -0.385f, 0.022f, 0.014f);
        canvas.Fill(spark, SKColors.White.WithAlpha(220));
        canvas.Stroke(jewel, 0.022f, ink);
    }

    /// <summary>
    /// Right half of the skull, from the crown of the head to the upper lip. The straight segments
    /// between y 0.02 and 0.27 form two pointed cheek tufts, with tips at x 0.66 and 0.62.
    /// </summary>
    private static SKPath Head()
    {
        var p = new SKPath();
        p.MoveTo(0, -0.56f);
        p.CubicTo(0.2f, -0.58f, 0.36f, -0.52f, 0.44f, -0.38f);
        p.CubicTo(0.52f, -0.24f, 0.52f, -0.08f, 0.46f, 0.02f);
        p.LineTo(0.66f, 0.04f);
        p.LineTo(0.46f, 0.13f);
        p.LineTo(0.62f, 0.22f);
        p.LineTo(0.42f, 0.27f);
        p.CubicTo(0.44f, 0.34f, 0.42f, 0.4f, 0.38f, 0.44f);
        p.CubicTo(0.26f, 0.47f, 0.12f, 0.47f, 0, 0.46f);
        p.Close();
        return p;
    }

    /// <summary>Flame-shaped tufts fanning out around the right side of the head.</summary>
    private static SKPath Mane()
    {
        var p = new SKPath();
        (float Angle, float Length)[] tufts = [(-78, 0.86f), (-55, 0.96f), (-32, 1.0f), (-8, 1.02f), (16, 0.98f), (40, 0.9f), (64, 0.78f)];
        foreach (var (angle, length) in tufts)
        {
            var a = angle * MathF.PI / 180f;
            const float baseX = 0.3f;
            const float baseY = -0.02f;
            // All tufts grow from one base point, are squeezed to 0.74 across and 0.9 down, and
            // have their tips lifted by 0.06. For -8 degrees and length 1.02 the tip lands at
            // about (1.05, -0.21).
            var tip = new SKPoint(baseX + length * MathF.Cos(a) * 0.74f, baseY + length * MathF.Sin(a) * 0.9f - 0.06f);
            // A vector of length 0.19 at right angles to the tuft. Adding it to the base and
            // subtracting it gives the two root corners, so each tuft is 0.38 wide where it
            // starts.
            var nx = -MathF.Sin(a) * 0.19f;
            var ny = MathF.Cos(a) * 0.19f;
            p.MoveTo(baseX + nx, baseY + ny);
            p.CubicTo(tip.X - 0.12f * MathF.Cos(a) + nx * 0.8f, tip.Y - 0.1f * MathF.Sin(a) + ny * 0.8f, tip.X - 0.06f, tip.Y + 0.02f, tip.X + 0.05f * MathF.Sin(a), tip.Y - 0.05f);
            p.CubicTo(tip.X - 0.1f * MathF.Cos(a) - nx * 0.5f, tip.Y - 0.08f * MathF.Sin(a) - ny * 0.5f, baseX - nx * 0.5f, baseY - ny * 0.5f, baseX - nx, baseY - ny);
            p.Close();
        }
        // The tufts overlap near their base. Simplify merges them into one silhouette, so that the
        // outline stroke in Back follows the outer edge instead of crossing the fire. It returns
        // null on failure, and the unmerged path is then used.
        return p.Simplify() ?? p;
    }

    /// <summary>A swept antler with two tines.</summary>
    private static SKPath Antlers()
    {
        var beam = new SKPath();
        beam.MoveTo(0.18f, -0.48f);
        beam.CubicTo(0.26f, -0.74f, 0.44f, -0.88f, 0.76f, -0.96f);
        var main = Mirror.Outline(beam, 0.11f);
        var tine = new SKPath();
        tine.MoveTo(0.36f, -0.76f);
        tine.QuadTo(0.32f, -0.92f, 0.4f, -1.06f);
        using var tineOutline = Mirror.Outline(tine, 0.075f);
        var back = new SKPath();
        back.MoveTo(0.56f, -0.9f);
        back.QuadTo(0.66f, -1.02f, 0.64f, -1.14f);
        using var backOutline = Mirror.Outline(back, 0.065f);
        // Op returns null when the union fails; the beam then goes on without this tine. It has to
        // be a copy, because main is disposed on the next line.
        using var partial = main.Op(tineOutline, SKPathOp.Union) ?? new SKPath(main);
        main.Dispose();
        // Returning partial itself would hand the caller a disposed path, since its using ends
        // here; hence the copy in the fallback.
        return partial.Op(backOutline, SKPathOp.Union) ?? new SKPath(partial);
    }

    /// <summary>Rows of overlapping scales, each a rounded lip with a lit top and a dark lower edge.</summary>
    private static void Scales(SKCanvas canvas, SKPath clip, float top, float bottom, float size)
    {
        var b = clip.Bounds;
        using var lit = new SKPath();
        using var edges = new SKPath();
        var row = 0;
        // Rows are 0.55 of a scale apart, so they overlap. From -0.6 to 0 with size 0.1 that is 11
        // rows, the last at -0.05. Both loops step by size, which must be above zero.
        for (var y = top; y < bottom; y += size * 0.55f, row++)
        {
            // Odd rows shift by half a scale, like bricks. Starting one scale outside the bounds
            // and ending one beyond them leaves no bare strip at the sides; the clip removes the
            // excess.
            for (var x = b.Left - size + (row % 2) * size * 0.5f; x < b.Right + size; x += size)
            {
                var r = size * 0.5f;
                // Each lip is an open curve in its own contour, so stroking draws the lower edge
                // without a line across the top.
                edges.MoveTo(x - r, y);
                edges.CubicTo(x - r, y + r * 1.25f, x + r, y + r * 1.25f, x + r, y);
                lit.AddOval(new SKRect(x - r * 0.5f, y + r * 0.05f, x + r * 0.5f, y + r * 0.45f));
            }
        }
        Sculpt.Inside(canvas, clip, lit, size * 0.08f, Palette.GoldPale.WithAlpha(90));
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        canvas.Stroke(edges, size * 0.11f, Bronze.WithAlpha(150));
        canvas.Restore();
    }

    /// <summary>Scales that overlap like a fish's, each row drawn under the one above it: shaded where the
    /// row above covers it, lit across its middle, with a dark free edge.</summary>
    private static void NeckScales(SKCanvas canvas, SKPath clip, float top, float bottom, float size)
    {
        var b = clip.Bounds;
        var r = size * 0.5f;
        // Rounded up so that the rows reach the bottom: 0.9 divided by 0.077 is 11.7, which gives
        // 12, and the loop draws 13 rows because it includes row 0.
        var rows = (int)MathF.Ceiling((bottom - top) / (size * 0.55f));
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        // Counting down paints the lowest row first, so each row covers the top of the one below
        // it. For the same reason every row needs a path and fill of its own.
        for (var row = rows; row >= 0; row--)
        {
            var y = top + row * size * 0.55f;
            using var scales = new SKPath();
            for (var x = b.Left - size + (row % 2) * r; x < b.Right + size; x += size)
            {
                scales.MoveTo(x - r, y - r * 0.7f);
                scales.LineTo(x - r, y);
                scales.CubicTo(x - r, y + r * 1.3f, x + r, y + r * 1.3f, x + r, y);
                scales.LineTo(x + r, y - r * 0.7f);
                scales.Close();
            }
            // The gradient spans one scale, from its hidden top to just under its free edge, and
            // is rebuilt per row because y moves.
            using var shade = Gradients.Vertical(y - r * 0.7f, y + r, [Palette.GoldDark, Palette.GoldBright, Palette.Gold, Palette.GoldDeep], [0f, 0.55f, 0.8f, 1f]);
            canvas.Fill(scales, shade);
            canvas.Stroke(scales, size * 0.06f, Bronze.WithAlpha(200));
        }
        canvas.Restore();
    }

    private static void DrawEyes(SKCanvas canvas, SKColor ink)
    {
        using var sockets = Mirror.Symmetric(Sculpt.Oval(0.22f, -0.11f, 0.16f, 0.13f));
        canvas.Fill(sockets, Bronze.WithAlpha(200));
        // The ink circle is 0.026 larger than the eyeball painted over it, and the part left
        // showing is the eye's outline.
        using var rims = Mirror.Symmetric(Bitmaps.Circle(0.22f, -0.12f, 0.118f));
        canvas.Fill(rims, ink);
        using var eyeballs = Mirror.Symmetric(Bitmaps.Circle(0.22f, -0.12f, 0.092f));
        // One gradient centred between the eyes serves both, so each eye is brightest at its inner
        // corner and reddens outwards.
        using var glow = Gradients.Radial(0, -0.12f, 0.34f, [Palette.GoldPale, Palette.GoldBright, Flame, Ember]);
        canvas.Fill(eyeballs, glow);
        canvas.Glow(eyeballs, 0.03f, Palette.GoldBright.WithAlpha(120));
        using var pupils = Mirror.Symmetric(Sculpt.Oval(0.225f, -0.12f, 0.024f, 0.082f));
        canvas.Fill(pupils, ink);
        using var glints = Mirror.Symmetric(Bitmaps.Circle(0.255f, -0.16f, 0.02f));
        canvas.Fill(glints, SKColors.White);

        // Heavy brows of flame sweeping up and out, pressing down over the eyes.
        var brow = new SKPath();
        // Painted after the eyes, because the brow cuts across the top of the eyeballs and gives
        // them their glare.
        brow.MoveTo(0.03f, -0.15f);
        brow.CubicTo(0.18f, -0.3f, 0.38f, -0.32f, 0.6f, -0.52f);
        brow.CubicTo(0.54f, -0.34f, 0.4f, -0.2f, 0.12f, -0.1f);
        brow.Close();
        using var brows = Mirror.Symmetric(brow);
        using var fire = Gradients.Vertical(-0.52f, -0.1f, [Flame, Ember, Palette.DragonDeep]);
        canvas.Shadow(brows, 0, 0.025f, 0.02f, SKColors.Black.WithAlpha(150));
        canvas.Fill(brows, fire);
        canvas.Stroke(brows, 0.022f, ink);
    }

    private static void DrawSnout(SKCanvas canvas, SKColor ink)
    {
        var half = new SKPath();
        half.MoveTo(0, 0.12f);
        half.CubicTo(0.14f, 0.1f, 0.33f, 0.16f, 0.39f, 0.3f);
        half.CubicTo(0.43f, 0.4f, 0.35f, 0.48f, 0.2f, 0.48f);
        half.LineTo(0, 0.48f);
        half.Close();
        using var snout = Mirror.Symmetric(half);
        canvas.Shadow(snout, 0, 0.02f, 0.02f, SKColors.Black.WithAlpha(120));
        using var snoutGold = Gradients.Radial(-0.08f, 0.2f, 0.45f, [Palette.GoldPale, Palette.GoldBright, Palette.Gold, Palette.GoldDeep]);
        canvas.Fill(snout, snoutGold);
        Sculpt.Edge(canvas, snout, 0.03f, -0.05f, 0.02f, Bronze.WithAlpha(170));
        Sculpt.Edge(canvas, snout, -0.035f, 0f, 0.012f, Rim.WithAlpha(200));
        using var gleam = Sculpt.Oval(-0.14f, 0.2f, 0.1f, 0.035f);
        Sculpt.Inside(canvas, snout, gleam, 0.02f, SKColors.White.WithAlpha(170));
        canvas.Stroke(snout, 0.026f, ink);

        // The ridges run from y -0.04 on the skull to 0.16 on the snout. Drawn after both, they
        // cross the snout's upper edge at 0.12 and tie the two shapes together.
        using var ridges = new SKPath();
        ridges.MoveTo(0.07f, -0.04f);
        ridges.QuadTo(0.11f, 0.06f, 0.1f, 0.16f);
        ridges.MoveTo(-0.07f, -0.04f);
        ridges.QuadTo(-0.11f, 0.06f, -0.1f, 0.16f);
        canvas.Stroke(ridges, 0.026f, Bronze);

        var curl = new SKPath();
        curl.MoveTo(0.1f, 0.34f);
        curl.CubicTo(0.1f, 0.25f, 0.27f, 0.23f, 0.28f, 0.33f);
        curl.CubicTo(0.29f, 0.4f, 0.19f, 0.42f, 0.17f, 0.35f);
        using var curls = Mirror.Symmetric(Mirror.Outline(curl, 0.045f));
        canvas.Fill(curls, ink);
        using var nostrils = Mirror.Symmetric(Sculpt.Oval(0.19f, 0.345f, 0.04f, 0.028f));
        canvas.Fill(nostrils, ink);

        var upper = new SKPath();
        // The long fang reaches 0.76, down over the jaw, which works because this layer is stacked
        // above it. The four small teeth are 0.044 wide on a pitch of 0.055, leaving narrow gaps.
        Fang(upper, 0.28f, 0.45f, 0.76f, 0.06f);
        for (var i = 0; i < 4; i++)
            Fang(upper, 0.035f + i * 0.055f, 0.47f, 0.535f, 0.022f);
        using var teeth = Mirror.Symmetric(upper);
        Teeth(canvas, teeth, 0.45f, 0.76f);

        // Long barbels: dark under gold, swinging out and curling back.
        using var whisker = new SKPath();
        whisker.MoveTo(0.34f, 0.33f);
        whisker.CubicTo(0.58f, 0.26f, 0.66f, 0.62f, 0.88f, 0.58f);
        whisker.CubicTo(1.04f, 0.54f, 1.06f, 0.36f, 0.94f, 0.3f);
        // The whiskers are stroked as open lines, so the left one is a copy flipped by a scale of
        // -1 in x. Three strokes of falling width build up an ink border of 0.015 on each side,
        // the gold, and a highlight.
        using var both = new SKPath(whisker);
        both.AddPath(whisker, SKMatrix.CreateScale(-1, 1));
        canvas.Stroke(both, 0.075f, ink);
        canvas.Stroke(both, 0.045f, Palette.GoldBright);
        canvas.Stroke(both, 0.016f, Palette.GoldPale);
    }

    private static void Fang(SKPath path, float x, float rootY, float tipY, float width)
    {
        // The tip shifts sideways in proportion to the signed length. The upper fang, 0.45 to 0.76
        // at x 0.28, ends near 0.266, towards the middle; a tooth pointing up has a negative bend
        // and leans slightly outwards.
        var bend = (tipY - rootY) * 0.15f;
        path.MoveTo(x - width, rootY);
        path.QuadTo(x - width * 0.7f, (rootY + tipY) / 2f, x - bend * 0.3f, tipY);
        path.QuadTo(x + width * 0.9f, (rootY + tipY) / 2f, x + width, rootY);
        path.Close();
    }

    /// <summary>
    /// Callers pass top and bottom as the full vertical range of the set, so large and small teeth
    /// share one gradient by height. The outline uses Palette.Ink and does not follow the ink given
    /// to the layer.
    /// </summary>
    private static void Teeth(SKCanvas canvas, SKPath teeth, float top, float bottom)
    {
        using var enamel = Gradients.Vertical(top, bottom, [Ivory, Ivory.Darken(0.06f), new SKColor(0xC8, 0xB8, 0x98)]);
        canvas.Fill(teeth, enamel);
        Sculpt.Edge(canvas, teeth, -0.012f, 0f, 0.004f, new SKColor(0x9A, 0x88, 0x6A));
        canvas.Stroke(teeth, 0.012f, Palette.Ink.WithAlpha(220));
    }
}
