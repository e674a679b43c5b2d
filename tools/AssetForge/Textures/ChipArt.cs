/*
 * Paints the betting chips and the selection ring onto canvases that the AssetWriter hands to its
 * callbacks. Write walks the Chips table and passes each row's colours to Draw, which works from
 * the bottom up: shadow, domed disc, edge stripes, gold track, centre, label, shine. EdgeInserts
 * and Dashes only build paths, which Draw then paints and disposes. The ring takes its radius from
 * the chips but repeats their small upward shift as its own number, so that shift has to be
 * changed in both places.
 */
using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The betting chips "Textures/{value}" (the house table's four and the classic table's 500 and
/// 1,000) and the glow ring that marks the selected one.</summary>
internal static class ChipArt
{
    /// <summary>
    /// The drawing's centre follows Size but Radius does not, so the two have to change together.
    /// At 110 and 51 the disc leaves 4 pixels on each side.
    /// </summary>
    public const int Size = 110;
    private const float Radius = 51f;

    /// <summary>
    /// Value is both file name and printed label, so it must be unique per row. GoldText selects
    /// gold lettering and gold centre dashes; otherwise the dashes take Insert.
    /// </summary>
    private static readonly (int Value, Tone Body, SKColor Insert, bool GoldText)[] Chips =
    [
        (20, new Tone(new SKColor(0x8A, 0xF0, 0x7A), new SKColor(0x2C, 0xB0, 0x3C), new SKColor(0x10, 0x6A, 0x1E), new SKColor(0x04, 0x2E, 0x0A)), Palette.CardFace, false),
        (50, new Tone(new SKColor(0x7C, 0xC4, 0xFF), new SKColor(0x22, 0x6C, 0xE0), new SKColor(0x0E, 0x38, 0x8E), new SKColor(0x04, 0x16, 0x3C)), Palette.CardFace, false),
        (100, new Tone(new SKColor(0xFF, 0x80, 0x6C), new SKColor(0xDA, 0x1E, 0x2C), new SKColor(0x8C, 0x0A, 0x16), new SKColor(0x3A, 0x03, 0x08)), Palette.CardFace, false),
        (200, Tone.Onyx, Palette.GoldBright, true),
        // The classic table's big chips: violet, and a deep teal edged in gold, apart from every other chip's colour.
        (500, new Tone(new SKColor(0xD8, 0x9C, 0xFF), new SKColor(0x8A, 0x3C, 0xD8), new SKColor(0x4E, 0x16, 0x8A), new SKColor(0x1E, 0x06, 0x3A)), Palette.CardFace, false),
        (1000, new Tone(new SKColor(0x7E, 0xF0, 0xE0), new SKColor(0x14, 0x9E, 0x96), new SKColor(0x06, 0x5A, 0x58), new SKColor(0x02, 0x24, 0x24)), Palette.GoldBright, true),
    ];

    public static void Write(AssetWriter writer)
    {
        foreach (var chip in Chips)
        {
            writer.Png($"Textures/{chip.Value}", Size, Size, canvas => Draw(canvas, chip.Value, chip.Body, chip.Insert, chip.GoldText));
        }
        writer.Png("Textures/table/chip_select", 150, 150, DrawSelectRing);
    }

    private static void Draw(SKCanvas canvas, int value, Tone body, SKColor insert, bool goldText)
    {
        // Raised by 1.5, the disc leaves 2.5 pixels above and 5.5 below, where its shadow falls.
        const float cx = Size / 2f, cy = Size / 2f - 1.5f;
        using var disc = Bitmaps.Circle(cx, cy, Radius);
        canvas.Shadow(disc, 0, 2.5f, 1.8f, SKColors.Black.WithAlpha(150));
        using var dome = body.Dome(cx, cy, Radius);
        canvas.Fill(disc, dome);

        using var inserts = EdgeInserts(cx, cy, Radius * 0.74f, Radius, 8, 17f);
        canvas.Fill(inserts, insert);
        using var insertShade = Gradients.Vertical(cy - Radius, cy + Radius, [SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(70)]);
        canvas.Fill(inserts, insertShade);
        // The 22.5 offset is half the 45 degree pitch, so each notch falls midway between two
        // inserts.
        using var notches = EdgeInserts(cx, cy, Radius * 0.9f, Radius, 8, 6f, 22.5f);
        canvas.Fill(notches, body.Dark.WithAlpha(160));
        canvas.Stroke(disc, 1.5f, body.Dark);

        // At 35.7 the track lies between the centre's edge (30.6) and the inserts' inner edge
        // (37.7).
        using var track = Bitmaps.Circle(cx, cy, Radius * 0.7f);
        using var ring = Gradients.GoldRing(cx, cy);
        canvas.Stroke(track, 2.6f, ring);

        var centreRadius = Radius * 0.6f;
        using var centre = Bitmaps.Circle(cx, cy, centreRadius);
        using var centreFill = Gradients.Radial(cx, cy - centreRadius * 0.4f, centreRadius * 1.5f, [body.Base, body.Deep, body.Dark]);
        canvas.Fill(centre, centreFill);
        canvas.InnerShadow(centre, 4, SKColors.Black.WithAlpha(130));
        using var dashes = Dashes(cx, cy, centreRadius - 3.5f, 24);
        canvas.Stroke(dashes, 1.4f, (goldText ? Palette.GoldBright : insert).WithAlpha(170));

        var label = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var text = TextShapes.Fitted(label, Fonts.SansBold, 30, cx, cy, centreRadius * 1.45f, -0.5f);
        if (goldText)
        {
            GoldLettering.Draw(canvas, text, 1.3f);
        }
        else
        {
            canvas.Shadow(text, 0, 1.5f, 1.2f, SKColors.Black.WithAlpha(160));
            // The fill that follows covers the inner half of this stroke, leaving a 1.2 outline
            // without thinning the digits.
            canvas.Stroke(text, 2.4f, body.Dark);
            using var white = Gradients.Vertical(text.TightBounds.Top, text.TightBounds.Bottom, [SKColors.White, new SKColor(0xE6, 0xE2, 0xD6)]);
            canvas.Fill(text, white);
        }
        Medallions.Shine(canvas, cx, cy, Radius, 0.28f);
    }

    /// <summary>Ring segments between two radii, evenly spread: the stripes on a chip's edge.</summary>
    private static SKPath EdgeInserts(float cx, float cy, float inner, float outer, int count, float degrees, float offset = 0f)
    {
        var path = new SKPath();
        var outerBox = new SKRect(cx - outer, cy - outer, cx + outer, cy + outer);
        var innerBox = new SKRect(cx - inner, cy - inner, cx + inner, cy + inner);
        for (var i = 0; i < count; i++)
        {
            // Centres each segment on its own angle: eight of 17 degrees run from -8.5 to 8.5,
            // then 36.5 to 53.5, and so on.
            var start = offset + i * 360f / count - degrees / 2f;
            path.ArcTo(outerBox, start, degrees, true);
            // The inner arc runs backwards so that the segment closes without crossing itself;
            // false joins it to the outer arc by a straight side.
            path.ArcTo(innerBox, start + degrees, -degrees, false);
            path.Close();
        }
        return path;
    }

    private static SKPath Dashes(float cx, float cy, float radius, int count)
    {
        var path = new SKPath();
        var box = new SKRect(cx - radius, cy - radius, cx + radius, cy + radius);
        for (var i = 0; i < count; i++)
        {
            // Open arcs for stroking. Each fills half its pitch, so 24 give 7.5 degrees drawn and
            // 7.5 empty.
            path.ArcTo(box, i * 360f / count, 360f / count * 0.5f, true);
        }
        return path;
    }

    private static void DrawSelectRing(SKCanvas canvas)
    {
        // Six pixels outside the chip's edge, and raised by 1.5 like the chip, so both are
        // concentric when the images are stacked centre on centre.
        const float c = 75f, r = Radius + 6f;
        using var ring = Bitmaps.Circle(c, c - 1.5f, r);
        canvas.Glow(ring, 7f, Palette.GoldBright.WithAlpha(230), 8f);
        canvas.Glow(ring, 3f, Palette.GoldPale, 3f);
        using var gold = Gradients.GoldRing(c, c);
        canvas.Stroke(ring, 3.5f, gold);
        canvas.Stroke(ring, 1f, Palette.GoldPale.WithAlpha(200));
    }
}
