/*
 * Paints a front-facing tiger from hand-placed curves, in fractions of a unit rather than pixels,
 * so the caller's canvas must already be scaled. Draw runs Back, Jaw and Face in that order, and
 * each can be called alone so that the layers can be moved separately. Most shapes are built as a
 * right half, with x from 0 outwards, and completed by Mirror.Symmetric, while the lighting is
 * deliberately left uneven. The layers share no state beyond the colours, but they do share
 * coordinates: the mouth corner at (0.31, 0.47) recurs in the head, chin, lip and gum and has to
 * change in all of them.
 */
using DragonTiger.AssetForge.Drawing;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>
/// A snarling tiger seen from the front, in a unit box (about -1..1, y down), in three layers the table
/// moves apart when it roars: the ruff and chest behind, the lower jaw, and the head with its fangs on top.
/// Lit from the upper left with a cool rim light from the right; the mouth shows dark between the fangs
/// and opens wider when the jaw drops.
/// </summary>
internal static class TigerHead
{
    /// <summary>
    /// The four fur tones run from light to dark and serve in that order as the stops of the radial
    /// gradients in Back and Face.
    /// </summary>
    private static readonly SKColor FurLight = new(0xFF, 0xC0, 0x62);
    private static readonly SKColor Fur = new(0xF0, 0x86, 0x1E);
    private static readonly SKColor FurDeep = new(0xB4, 0x4A, 0x0A);
    private static readonly SKColor FurDark = new(0x5E, 0x20, 0x04);
    /// <summary>
    /// A warm off-white for fur, distinct from the pure SKColors.White used for highlights and the
    /// brightest hairs.
    /// </summary>
    private static readonly SKColor White = new(0xFF, 0xF8, 0xEC);
    private static readonly SKColor WhiteShade = new(0xD8, 0xC8, 0xB4);
    private static readonly SKColor Stripe = new(0x1A, 0x0C, 0x06);
    private static readonly SKColor Rim = new(0xA8, 0xF0, 0xFF);
    private static readonly SKColor Ivory = new(0xFF, 0xFB, 0xEE);
    private static readonly SKColor Throat = new(0x5C, 0x0C, 0x14);

    /// <summary>
    /// Paints the three layers unmoved, back to front. Face must come last, since it hides the top
    /// of the mouth and hangs the upper fangs over the jaw.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKColor ink)
    {
        Back(canvas, ink);
        Jaw(canvas, ink);
        Face(canvas, ink);
    }

    /// <summary>The flared ruff of cheek fur and the white chest under the head.</summary>
    public static void Back(SKCanvas canvas, SKColor ink)
    {
        using var ruff = Sculpt.Tufted(0, 0.1f, 1.04f, 0.8f, 22, 0.16f);
        canvas.Shadow(ruff, 0, 0.05f, 0.06f, SKColors.Black.WithAlpha(150));
        // Centred up and to the left of the ruff's own middle, so the fur darkens towards the
        // lower right, away from the light.
        using var fur = Gradients.Radial(-0.2f, -0.2f, 1.3f, [FurLight, Fur, FurDeep, FurDark], [0f, 0.45f, 0.8f, 1f]);
        canvas.Fill(ruff, fur);
        using var lower = Sculpt.Oval(0, 0.88f, 0.55f, 0.32f);
        Sculpt.Inside(canvas, ruff, lower, 0.08f, White.WithAlpha(210));
        Sculpt.Fur(canvas, ruff, new SKPoint(0, 0.1f), 11, 520, 0.09f, 0.012f, FurLight.WithAlpha(120), FurDark.WithAlpha(110));

        using var stripes = new SKPath();
        for (var i = 0; i < 9; i++)
        {
            // The angles run from -150 to -30 degrees in steps of 15, which with y down is the arc
            // above the ruff's centre at y 0.1. For i = 0 the root is at about (-0.88, -0.30) and
            // the tip at (-0.54, -0.14), nearer the centre.
            var a = (-150f + i * 15f) * MathF.PI / 180f;
            var side = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            var root = new SKPoint(side.X * 1.02f, 0.1f + side.Y * 0.8f);
            var tip = new SKPoint(side.X * 0.62f, 0.1f + side.Y * 0.48f);
            Sculpt.Wedge(stripes, root, tip, 0.06f);
            Sculpt.Wedge(stripes, new SKPoint(-root.X, root.Y), new SKPoint(-tip.X, tip.Y), 0.06f);
        }
        Sculpt.Inside(canvas, ruff, stripes, 0.004f, Stripe.WithAlpha(230));
        Sculpt.Edge(canvas, ruff, -0.07f, 0.02f, 0.03f, Rim.WithAlpha(170));
        Sculpt.Edge(canvas, ruff, 0.05f, -0.08f, 0.05f, FurDark.WithAlpha(150));
        canvas.Stroke(ruff, 0.02f, ink.WithAlpha(200));
    }

    /// <summary>The lower jaw: the dark mouth and tongue (reaching up under the head, so a dropped jaw
    /// shows more of it), the white chin and the lower fangs.</summary>
    public static void Jaw(SKCanvas canvas, SKColor ink)
    {
        // The mouth starts at y 0.08 on the centre line, while the head's lip is at 0.38 there.
        // The jaw can therefore drop by about 0.3 before the mouth's upper edge comes out from
        // under the head.
        var half = new SKPath();
        half.MoveTo(0, 0.08f);
        half.LineTo(0.3f, 0.12f);
        half.CubicTo(0.34f, 0.36f, 0.28f, 0.56f, 0.16f, 0.62f);
        half.LineTo(0, 0.63f);
        half.Close();
        using var mouth = Mirror.Symmetric(half);
        using var throat = Gradients.Vertical(0.2f, 0.62f, [Throat.Darken(0.6f), Throat, Throat.Darken(0.3f)]);
        canvas.Fill(mouth, throat);
        // The tongue spans y 0.48 to 0.64; the chin, painted next and starting at 0.6 in the
        // middle, covers its lower end.
        using var tongue = Sculpt.Oval(0, 0.56f, 0.17f, 0.08f);
        using var pink = Gradients.Vertical(0.48f, 0.64f, [new SKColor(0xF0, 0x6A, 0x78), new SKColor(0xA8, 0x24, 0x38)]);
        canvas.Fill(tongue, pink);

        var chinHalf = new SKPath();
        chinHalf.MoveTo(0, 0.6f);
        chinHalf.CubicTo(0.12f, 0.6f, 0.24f, 0.56f, 0.31f, 0.47f);
        chinHalf.CubicTo(0.37f, 0.62f, 0.26f, 0.8f, 0, 0.83f);
        chinHalf.Close();
        using var chin = Mirror.Symmetric(chinHalf);
        using var white = Gradients.Vertical(0.5f, 0.84f, [White, WhiteShade]);
        canvas.Fill(chin, white);
        Sculpt.Fur(canvas, chin, new SKPoint(0, 0.5f), 12, 90, 0.06f, 0.01f, SKColors.White.WithAlpha(150), WhiteShade.Darken(0.3f).WithAlpha(120));
        Sculpt.Edge(canvas, chin, 0.04f, -0.06f, 0.03f, WhiteShade.Darken(0.45f).WithAlpha(150));
        // Retraces the chin's upper edge from corner to corner as an open path, so only the lip
        // gets the heavy dark line. Its points must match those of chinHalf.
        using var lip = new SKPath();
        lip.MoveTo(-0.31f, 0.47f);
        lip.CubicTo(-0.24f, 0.56f, -0.12f, 0.6f, 0, 0.6f);
        lip.CubicTo(0.12f, 0.6f, 0.24f, 0.56f, 0.31f, 0.47f);
        canvas.Stroke(lip, 0.035f, Stripe);
        canvas.Stroke(chin, 0.018f, ink.WithAlpha(200));

        var fangs = new SKPath();
        // The tip lies above the root (0.42 against 0.6), which makes this fang rise. The fangs
        // are drawn after the chin and lip so that their roots stand in front of both.
        Fang(fangs, 0.125f, 0.6f, 0.42f, 0.055f);
        for (var i = 0; i < 2; i++)
            Fang(fangs, 0.035f + i * 0.05f, 0.605f, 0.56f, 0.02f);
        using var teeth = Mirror.Symmetric(fangs);
        Enamel(canvas, teeth, 0.42f, 0.61f);
    }

    /// <summary>The head down to the snarling upper lip: ears, striped fur, scowling brows, amber eyes,
    /// wrinkled nose, whisker pads, the upper fangs and the whiskers.</summary>
    public static void Face(SKCanvas canvas, SKColor ink)
    {
        // The ears go down before the head, whose fur then covers their open bases. The inner ear
        // is the same outline with an inset of 0.09.
        using var ears = Mirror.Symmetric(Ear(0f));
        using var innerEars = Mirror.Symmetric(Ear(0.09f));
        using var earFur = Gradients.Vertical(-0.95f, -0.45f, [FurDeep, FurDark]);
        canvas.Shadow(ears, 0, 0.03f, 0.04f, SKColors.Black.WithAlpha(140));
        canvas.Fill(ears, earFur);
        canvas.Stroke(ears, 0.025f, ink);
        using var earWhite = Gradients.Vertical(-0.86f, -0.5f, [White, WhiteShade.Darken(0.2f)]);
        canvas.Fill(innerEars, earWhite);
        Sculpt.Fur(canvas, innerEars, new SKPoint(0.5f, -0.45f), 13, 40, 0.1f, 0.012f, SKColors.White, WhiteShade.Darken(0.3f));

        using var head = Mirror.Symmetric(Head());
        canvas.Shadow(head, 0, 0.04f, 0.05f, SKColors.Black.WithAlpha(170));
        using var fur = Gradients.Radial(-0.22f, -0.36f, 1.25f, [FurLight, Fur, FurDeep, FurDark], [0f, 0.4f, 0.82f, 1f]);
        canvas.Fill(head, fur);
        Sculpt.Fur(canvas, head, new SKPoint(0, 0.1f), 14, 700, 0.07f, 0.01f, FurLight.WithAlpha(110), FurDark.WithAlpha(90));

        using var whites = WhiteMarks();
        // White patches go on before the stripes, so that the dark bars cross them unbroken.
        Sculpt.Inside(canvas, head, whites, 0.04f, White.WithAlpha(235));
        using var stripes = Mirror.Symmetric(Stripes());
        Sculpt.Inside(canvas, head, stripes, 0.004f, Stripe);

        // Form: the forehead catches the light, the cheeks turn away into shadow, the rim light picks out the right.
        using var brow = Sculpt.Oval(-0.12f, -0.46f, 0.32f, 0.14f);
        Sculpt.Inside(canvas, head, brow, 0.08f, SKColors.White.WithAlpha(70));
        // The two ovals differ on purpose: the right one begins 0.5 from the centre and the left
        // one 0.58, so the side away from the light carries the wider shadow.
        using var flanks = new SKPath();
        flanks.AddOval(new SKRect(0.5f, -0.5f, 1.05f, 0.5f));
        flanks.AddOval(new SKRect(-1.05f, -0.5f, -0.58f, 0.5f));
        Sculpt.Inside(canvas, head, flanks, 0.12f, FurDark.WithAlpha(120));
        Sculpt.Edge(canvas, head, 0.07f, -0.1f, 0.05f, FurDark.WithAlpha(190));
        Sculpt.Edge(canvas, head, -0.05f, 0.01f, 0.02f, Rim.WithAlpha(190));

        // The features come before the head's outline and the teeth after it, so the outline
        // cannot cut across the fangs. The whiskers go last because they lie over everything else.
        DrawEyes(canvas, ink);
        DrawSnout(canvas, ink);
        canvas.Stroke(head, 0.025f, ink);
        DrawUpperTeeth(canvas);
        DrawWhiskers(canvas);
    }

    /// <summary>
    /// The right half of the outline, running from the crown on the centre line down to the lip on
    /// the centre line. The straight segments between x 0.75 and 0.93 make two pointed tufts of
    /// cheek fur, and the last curve is the raised upper lip that the gum follows.
    /// </summary>
    private static SKPath Head()
    {
        var p = new SKPath();
        p.MoveTo(0, -0.66f);
        p.CubicTo(0.3f, -0.68f, 0.52f, -0.58f, 0.62f, -0.42f);
        p.CubicTo(0.7f, -0.28f, 0.74f, -0.14f, 0.76f, 0f);
        p.LineTo(0.92f, 0.06f);
        p.LineTo(0.79f, 0.14f);
        p.LineTo(0.93f, 0.25f);
        p.LineTo(0.75f, 0.3f);
        p.CubicTo(0.64f, 0.42f, 0.46f, 0.46f, 0.31f, 0.47f);
        p.CubicTo(0.22f, 0.41f, 0.1f, 0.37f, 0, 0.38f);
        p.Close();
        return p;
    }

    // Laid back and out, as a tiger holds them when it snarls.
    private static SKPath Ear(float inset)
    {
        // The inset pulls both sides in and lowers the top but leaves the base heights alone. At
        // 0.09 the base narrows from 0.3..0.66 to 0.39..0.57; at 0.18 its two ends would meet, so
        // keep the inset below that.
        var p = new SKPath();
        p.MoveTo(0.3f + inset, -0.52f);
        p.CubicTo(0.3f + inset * 0.5f, -0.84f + inset, 0.56f, -0.96f + inset * 1.2f, 0.7f - inset * 0.6f, -0.87f + inset);
        p.CubicTo(0.82f - inset, -0.75f, 0.78f - inset, -0.56f, 0.66f - inset, -0.4f);
        p.Close();
        // PostConcat applies the shift after the rotation. With y down, 22 degrees turns the right
        // ear clockwise, outwards; the mirrored ear leans the other way.
        p.Transform(SKMatrix.CreateRotationDegrees(22, 0.5f, -0.5f).PostConcat(SKMatrix.CreateTranslation(0.04f, 0.06f)));
        return p;
    }

    /// <summary>The pale patches of a tiger's face: over the eyes, under them on the cheeks, and the muzzle.</summary>
    private static SKPath WhiteMarks()
    {
        var p = new SKPath();
        foreach (var side in new[] { -1f, 1f })
        {
            p.AddOval(new SKRect(side * 0.3f - 0.14f, -0.38f, side * 0.3f + 0.14f, -0.25f));
            // The cheek is drawn for the right and flipped for the left. AddPath copies its
            // geometry, so the temporary path can be disposed at once.
            var cheek = new SKPath();
            cheek.MoveTo(0.18f, 0.1f);
            cheek.CubicTo(0.36f, 0.04f, 0.56f, 0.1f, 0.7f, 0.2f);
            cheek.CubicTo(0.64f, 0.38f, 0.46f, 0.46f, 0.24f, 0.42f);
            cheek.Close();
            if (side < 0)
                cheek.Transform(SKMatrix.CreateScale(-1, 1));
            p.AddPath(cheek);
            cheek.Dispose();
        }
        return p;
    }

    /// <summary>The forehead's bars and flames, the temple and cheek stripes of the right half.</summary>
    private static SKPath Stripes()
    {
        var p = new SKPath();
        // Each bar starts on the centre line, so its mirror image joins it into one stripe
        // tapering both ways. The bar at y -0.6 is 0.038 thick in the middle and ends in a point
        // at (0.09, -0.588).
        foreach (var (y, half) in new[] { (-0.6f, 0.09f), (-0.53f, 0.07f), (-0.46f, 0.05f) })
        {
            p.MoveTo(0, y - 0.02f);
            p.QuadTo(half * 0.6f, y - 0.024f, half, y + 0.012f);
            p.QuadTo(half * 0.6f, y + 0.014f, 0, y + 0.018f);
            p.Close();
        }
        // Several outer ends lie on or beyond the head's outline, such as (0.2, -0.68) above the
        // crown. Face passes these shapes to Sculpt.Inside together with the head, so the stripes
        // run out to the edge of the fur.
        Sculpt.Wedge(p, new SKPoint(0.2f, -0.68f), new SKPoint(0.1f, -0.44f), 0.035f);
        Sculpt.Wedge(p, new SKPoint(0.36f, -0.64f), new SKPoint(0.2f, -0.42f), 0.035f);
        Sculpt.Wedge(p, new SKPoint(0.54f, -0.56f), new SKPoint(0.3f, -0.42f), 0.04f);
        Sculpt.Wedge(p, new SKPoint(0.66f, -0.38f), new SKPoint(0.42f, -0.3f), 0.04f);
        Sculpt.Wedge(p, new SKPoint(0.74f, -0.2f), new SKPoint(0.48f, -0.12f), 0.04f);
        Sculpt.Wedge(p, new SKPoint(0.9f, 0.05f), new SKPoint(0.52f, 0.07f), 0.045f);
        Sculpt.Wedge(p, new SKPoint(0.92f, 0.22f), new SKPoint(0.56f, 0.2f), 0.04f);
        Sculpt.Wedge(p, new SKPoint(0.76f, 0.34f), new SKPoint(0.52f, 0.3f), 0.035f);
        // The dark line from the inner corner of each eye down beside the nose.
        Sculpt.Wedge(p, new SKPoint(0.12f, -0.1f), new SKPoint(0.14f, 0.06f), 0.022f, 0f);
        return p;
    }

    /// <summary>
    /// Builds each eye from the outside in: socket shade, dark outline, iris, clipped pupil and lid
    /// shadow, then the highlight. The furrows and brows follow, so they overlap the finished eyes.
    /// </summary>
    private static void DrawEyes(SKCanvas canvas, SKColor ink)
    {
        // The brow presses down towards the nose: the upper lid is a hard slant, the furrows deep between.
        using var socket = Mirror.Symmetric(Sculpt.Oval(0.27f, -0.15f, 0.17f, 0.1f));
        canvas.Fill(socket, FurDark.WithAlpha(110));
        var eyeHalf = new SKPath();
        eyeHalf.MoveTo(0.11f, -0.1f);
        eyeHalf.LineTo(0.43f, -0.2f);
        eyeHalf.CubicTo(0.38f, -0.07f, 0.2f, -0.02f, 0.11f, -0.1f);
        eyeHalf.Close();
        // A separate copy of the right eye for the loop, taken before eyeHalf goes to
        // Mirror.Symmetric.
        using var eye = new SKPath(eyeHalf);
        using var eyes = Mirror.Symmetric(eyeHalf);
        // Stroked before the irises are filled: the fill covers the inner half of the 0.05 line
        // and leaves a rim of 0.025 around the eye.
        canvas.Stroke(eyes, 0.05f, Stripe);
        foreach (var side in new[] { -1f, 1f })
        {
            using var one = new SKPath(eye);
            one.Transform(SKMatrix.CreateScale(side, 1));
            using var iris = Gradients.Radial(side * 0.27f, -0.12f, 0.13f,
                [new SKColor(0xFF, 0xF0, 0x90), new SKColor(0xF8, 0xB0, 0x18), new SKColor(0x9A, 0x50, 0x04)], [0f, 0.55f, 1f]);
            canvas.Fill(one, iris);
            canvas.Save();
            // The clip lets the slanted lid cut the pupil. The pupil's top would be at y -0.165,
            // but the lid crosses its middle at about -0.148, which gives the glare.
            canvas.ClipPath(one, SKClipOperation.Intersect, true);
            using var pupil = Bitmaps.Circle(side * 0.265f, -0.12f, 0.045f);
            canvas.Fill(pupil, Stripe);
            using var lid = new SKPath(one);
            lid.Offset(0, 0.03f);
            // Subtracting the eye moved down by 0.03 from the eye itself leaves a thin strip under
            // the upper lid, used as its shadow. Op returns null when the path operation fails,
            // and the shadow is then left out.
            using var lidShadow = one.Op(lid, SKPathOp.Difference);
            if (lidShadow is not null)
                canvas.Fill(lidShadow, Stripe.WithAlpha(150));
            canvas.Restore();
            // Only the 0.24 is mirrored; the 0.03 shifts both highlights the same way, to x 0.27
            // and -0.21, as reflections of one light would be. Drawn after Restore, so a highlight
            // may overlap the lid.
            using var glint = Bitmaps.Circle(side * 0.24f + 0.03f, -0.15f, 0.018f);
            canvas.Fill(glint, SKColors.White);
        }

        using var furrows = new SKPath();
        foreach (var x in new[] { -0.09f, -0.035f, 0.035f, 0.09f })
        {
            // Scaling x differently at each point pinches the fold: the outermost goes from 0.117
            // at the top through a control point at 0.063 to 0.081 at the bottom.
            furrows.MoveTo(x * 1.3f, -0.34f);
            furrows.QuadTo(x * 0.7f, -0.24f, x * 0.9f, -0.13f);
        }
        canvas.Stroke(furrows, 0.022f, Stripe.WithAlpha(200));
        using var brows = new SKPath();
        foreach (var side in new[] { -1f, 1f })
        {
            // The inner end is lower than the outer one (-0.15 against -0.27), and that slant
            // makes the scowl.
            brows.MoveTo(side * 0.08f, -0.15f);
            brows.LineTo(side * 0.46f, -0.27f);
        }
        canvas.Stroke(brows, 0.04f, FurDark);
    }

    /// <summary>
    /// Works from the bridge down and forwards: wrinkles over the bridge, whisker pads next, then
    /// the nose, which hides the bridge's lower end and the top of the pads where they meet.
    /// </summary>
    private static void DrawSnout(SKCanvas canvas, SKColor ink)
    {
        var bridgeHalf = new SKPath();
        bridgeHalf.MoveTo(0, -0.12f);
        bridgeHalf.LineTo(0.07f, -0.12f);
        bridgeHalf.CubicTo(0.09f, 0f, 0.13f, 0.08f, 0.15f, 0.12f);
        bridgeHalf.LineTo(0, 0.12f);
        bridgeHalf.Close();
        using var bridge = Mirror.Symmetric(bridgeHalf);
        // Runs across the whole bridge instead of being mirrored, so its left side stays the
        // lighter one.
        using var lit = Gradients.Horizontal(-0.15f, 0.15f, [FurLight.Lighten(0.35f), FurLight, Fur]);
        canvas.Fill(bridge, lit);
        using var wrinkles = new SKPath();
        foreach (var y in new[] { -0.02f, 0.03f, 0.075f })
        {
            wrinkles.MoveTo(-0.09f, y + 0.01f);
            wrinkles.QuadTo(0, y - 0.025f, 0.09f, y + 0.01f);
        }
        canvas.Stroke(wrinkles, 0.016f, FurDeep.Darken(0.3f));

        using var pads = new SKPath();
        // The pads overlap by 0.04 at the centre so that no fur shows between them. Their lower
        // edge at 0.44 hangs below the head's lip there.
        pads.AddOval(new SKRect(-0.32f, 0.16f, 0.02f, 0.44f));
        pads.AddOval(new SKRect(-0.02f, 0.16f, 0.32f, 0.44f));
        using var padWhite = Gradients.Vertical(0.16f, 0.44f, [White, WhiteShade]);
        canvas.Fill(pads, padWhite);
        Sculpt.Edge(canvas, pads, 0.02f, -0.04f, 0.02f, WhiteShade.Darken(0.35f).WithAlpha(170));
        foreach (var (x, y) in new[] { (0.1f, 0.27f), (0.17f, 0.25f), (0.24f, 0.28f), (0.14f, 0.33f), (0.21f, 0.35f) })
        {
            using var dots = Mirror.Symmetric(Sculpt.Oval(x, y, 0.014f, 0.014f));
            canvas.Fill(dots, Stripe.WithAlpha(210));
        }

        using var nose = new SKPath();
        nose.MoveTo(-0.15f, 0.1f);
        nose.CubicTo(-0.1f, 0.06f, 0.1f, 0.06f, 0.15f, 0.1f);
        nose.CubicTo(0.14f, 0.18f, 0.05f, 0.24f, 0, 0.26f);
        nose.CubicTo(-0.05f, 0.24f, -0.14f, 0.18f, -0.15f, 0.1f);
        nose.Close();
        using var leather = Gradients.Vertical(0.06f, 0.26f, [new SKColor(0xE0, 0x88, 0x84), new SKColor(0x9A, 0x40, 0x44), new SKColor(0x4A, 0x16, 0x18)]);
        canvas.Fill(nose, leather);
        using var shine = Sculpt.Oval(-0.04f, 0.1f, 0.06f, 0.02f);
        Sculpt.Inside(canvas, nose, shine, 0.01f, SKColors.White.WithAlpha(150));
        canvas.Stroke(nose, 0.02f, Stripe);
        using var nostrils = Mirror.Symmetric(Sculpt.Oval(0.07f, 0.17f, 0.035f, 0.02f));
        canvas.Fill(nostrils, Stripe);
        using var philtrum = new SKPath();
        // Starts just inside the nose, whose tip is at 0.26, and ends on the head's lip at 0.38,
        // so the line has no gap at either end.
        philtrum.MoveTo(0, 0.25f);
        philtrum.LineTo(0, 0.38f);
        canvas.Stroke(philtrum, 0.022f, Stripe);
    }

    private static void DrawUpperTeeth(SKCanvas canvas)
    {
        // Follows the head's lip curve point for point, covering the ink outline there with dark
        // red. The teeth painted afterwards hide their roots in it.
        using var gum = new SKPath();
        gum.MoveTo(-0.31f, 0.47f);
        gum.CubicTo(-0.22f, 0.41f, -0.1f, 0.37f, 0, 0.38f);
        gum.CubicTo(0.1f, 0.37f, 0.22f, 0.41f, 0.31f, 0.47f);
        canvas.Stroke(gum, 0.04f, new SKColor(0x6A, 0x10, 0x1C));
        var half = new SKPath();
        Fang(half, 0.19f, 0.41f, 0.7f, 0.068f);
        // Small front teeth 0.045 apart and 0.04 wide, which leaves a gap of 0.005 between them.
        // Each root is 0.005 lower than the last, following the lip as it falls towards the
        // corners.
        for (var i = 0; i < 3; i++)
            Fang(half, 0.025f + i * 0.045f, 0.385f + i * 0.005f, 0.45f, 0.02f);
        using var teeth = Mirror.Symmetric(half);
        Enamel(canvas, teeth, 0.38f, 0.7f);
    }

    private static void DrawWhiskers(SKCanvas canvas)
    {
        using var whiskers = new SKPath();
        // Each whisker ends at (length, y + reach), so a negative reach lifts it and a positive
        // one lets it droop: the first ends at (1.08, 0.14), the last at (1.0, 0.56). The longest
        // gets to x 1.14, so the picture needs room beyond the unit box.
        foreach (var (y, reach, length) in new[] { (0.26f, -0.12f, 1.08f), (0.3f, -0.02f, 1.14f), (0.34f, 0.08f, 1.1f), (0.38f, 0.18f, 1.0f) })
        {
            whiskers.MoveTo(0.27f, y);
            whiskers.QuadTo(0.6f, y - 0.04f + reach * 0.2f, length, y + reach);
        }
        using var both = new SKPath(whiskers);
        both.AddPath(whiskers, SKMatrix.CreateScale(-1, 1));
        // The wider dark stroke goes under the white one and shows 0.0055 on each side, which
        // keeps the whiskers visible against pale fur.
        canvas.Stroke(both, 0.022f, Stripe.WithAlpha(120));
        canvas.Stroke(both, 0.011f, SKColors.White.WithAlpha(235));
    }

    /// <summary>A curved fang hanging from (or rising to) <paramref name="rootY"/>, pointed at <paramref name="tipY"/>.</summary>
    private static void Fang(SKPath path, float x, float rootY, float tipY, float width)
    {
        // The sign of tipY - rootY sets both direction and lean. The upper fang, 0.41 to 0.7, gets
        // a bend of 0.035 and its tip moves outwards from 0.19 to about 0.20; the lower one, 0.6
        // to 0.42, leans inwards. The contour is closed, so several fangs can share a path.
        var bend = (tipY - rootY) * 0.12f;
        path.MoveTo(x - width, rootY);
        path.QuadTo(x - width * 0.7f, (rootY + tipY) / 2f, x + bend * 0.3f, tipY);
        path.QuadTo(x + width * 0.9f, (rootY + tipY) / 2f, x + width, rootY);
        path.Close();
    }

    /// <summary>
    /// Top and bottom are heights on the canvas, not root and tip, and one gradient covers the
    /// whole row. The upper fangs therefore darken towards their tips and the lower ones towards
    /// their roots, while short upper teeth ending at 0.45 stay in the pale top part of the 0.38 to
    /// 0.7 range.
    /// </summary>
    private static void Enamel(SKCanvas canvas, SKPath teeth, float top, float bottom)
    {
        using var enamel = Gradients.Vertical(top, bottom, [Ivory, Ivory.Darken(0.08f), new SKColor(0xC8, 0xB8, 0x98)]);
        canvas.Fill(teeth, enamel);
        Sculpt.Edge(canvas, teeth, -0.012f, 0f, 0.004f, new SKColor(0x9A, 0x88, 0x6A));
        canvas.Stroke(teeth, 0.012f, Stripe.WithAlpha(220));
    }
}
