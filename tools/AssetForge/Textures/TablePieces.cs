using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The table's furniture: background, card slot, deck, countdown dial and its ring, chip bar, player markers.</summary>
internal static class TablePieces
{
    // The countdown's ring, in the dial's own units (the game draws the dial 200 across, one unit a pixel
    // here): 30 segments of 12 degrees, each lit over 9.2 of them, in a groove between radii 59 and 79.
    // The segment picture is drawn four times larger for sharp edges; the game places and tints each one.
    private const float DialSize = 200f;
    private const float SegmentInner = 62f;
    private const float SegmentOuter = 76f;
    private const float SegmentMiddle = 69f;
    private const float SegmentHalfAngle = 4.6f;
    private const int SegmentScale = 4;
    private const int SegmentWidth = 14;
    private const int SegmentHeight = 16;

    public static void Write(AssetWriter writer)
    {
        writer.Backdrop("Textures/table/bg", TableBackground.Width, TableBackground.Height, TableBackground.Draw);
        writer.Png("Textures/table/card_slot", 170, 230, DrawCardSlot);
        writer.Png("Textures/table/deck", 180, 250, DrawDeck);
        writer.Png("Textures/table/countdown", (int)DialSize, (int)DialSize, DrawCountdown);
        writer.Png("Textures/table/countdown_segment", SegmentWidth * SegmentScale, SegmentHeight * SegmentScale, DrawCountdownSegment);
        writer.NineSlice("Textures/table/chip_bar", 320, 200, NineSliceBorder.Uniform(64), DrawChipBar);
        writer.Png("Textures/table/robot", 120, 120, c => DrawMarker(c, Tone.Onyx, Icons.People(new SKRect(26, 30, 94, 90))));
        writer.Png("Textures/table/player", 120, 120, c => DrawMarker(c, Tone.Wine, Icons.Person(new SKRect(34, 28, 86, 88))));
    }

    private static void DrawCardSlot(SKCanvas canvas)
    {
        var rect = new SKRect(8, 8, 162, 222);
        using var slot = Bitmaps.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, 14);
        canvas.Fill(slot, SKColors.Black.WithAlpha(70));
        canvas.InnerShadow(slot, 10, SKColors.Black.WithAlpha(110));
        canvas.Glow(slot, 4, Palette.GoldBright.WithAlpha(90), 4);
        using var dash = SKPathEffect.CreateDash([14, 8], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Palette.GoldBright.WithAlpha(220), PathEffect = dash };
        canvas.DrawPath(slot, paint);
        TableBackground.Crest(canvas, rect.MidX, rect.MidY, 42, 70);
    }

    private static void DrawDeck(SKCanvas canvas)
    {
        const int cards = 6;
        var first = new SKRect(6, 34, 6 + CardArt.Width - 2, 34 + CardArt.Height - 2);
        using var footprint = Bitmaps.RoundRect(first.Left + 4, first.Top + 4, first.Right + 10, first.Bottom + 2, CardArt.Radius);
        canvas.Shadow(footprint, 0, 4, 6, SKColors.Black.WithAlpha(170));
        for (var i = 0; i < cards; i++)
        {
            var rect = first;
            rect.Offset(i * 3.2f, -i * 5.2f);
            using var edge = Bitmaps.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, CardArt.Radius);
            canvas.Shadow(edge, 0, 1.5f, 1.2f, SKColors.Black.WithAlpha(90));
            CardBack.Draw(canvas, rect);
        }
    }

    /// <summary>A dark medallion with a recessed groove where the ring's segments sit, the number in the middle.</summary>
    private static void DrawCountdown(SKCanvas canvas)
    {
        const float c = DialSize / 2;
        var face = Medallions.Draw(canvas, c, c, 92, Tone.Onyx, 0.11f, 5);
        using var outer = Bitmaps.Circle(c, c, SegmentOuter + 3);
        using var inner = Bitmaps.Circle(c, c, SegmentInner - 3);
        using var groove = outer.Op(inner, SKPathOp.Difference);
        canvas.Fill(groove, SKColors.Black.WithAlpha(200));
        canvas.InnerShadow(groove, 4, SKColors.Black.WithAlpha(220));
        canvas.Stroke(outer, 1.6f, Palette.Gold.WithAlpha(170));
        canvas.Stroke(inner, 1.2f, Palette.GoldDark.WithAlpha(200));
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12;
            using var tick = new SKPath();
            tick.MoveTo(c + (SegmentOuter + 5) * MathF.Sin(angle), c - (SegmentOuter + 5) * MathF.Cos(angle));
            tick.LineTo(c + (face - 1) * MathF.Sin(angle), c - (face - 1) * MathF.Cos(angle));
            canvas.Stroke(tick, i % 3 == 0 ? 2.4f : 1.2f, Palette.GoldBright.WithAlpha(i % 3 == 0 ? (byte)230 : (byte)140));
        }
        Medallions.Shine(canvas, c, c, face, 0.18f);
    }

    /// <summary>One lit segment of the ring, pointing up: near white so the game's tint shows true, brighter
    /// towards the rim with a soft glint, so the lit ring has depth under any colour.</summary>
    private static void DrawCountdownSegment(SKCanvas canvas)
    {
        const float s = SegmentScale;
        var cx = SegmentWidth * s / 2f;
        var cy = SegmentHeight * s / 2f + SegmentMiddle * s;
        using var segment = new SKPath();
        var outerRect = new SKRect(cx - SegmentOuter * s, cy - SegmentOuter * s, cx + SegmentOuter * s, cy + SegmentOuter * s);
        var innerRect = new SKRect(cx - SegmentInner * s, cy - SegmentInner * s, cx + SegmentInner * s, cy + SegmentInner * s);
        segment.ArcTo(outerRect, -90 - SegmentHalfAngle, 2 * SegmentHalfAngle, true);
        segment.ArcTo(innerRect, -90 + SegmentHalfAngle, -2 * SegmentHalfAngle, false);
        segment.Close();
        using var body = Gradients.Radial(cx, cy, SegmentOuter * s, [new SKColor(0x9A, 0x9A, 0x9A), new SKColor(0xE8, 0xE8, 0xE8), SKColors.White],
            [SegmentInner / SegmentOuter, 0.93f, 1f]);
        canvas.Fill(segment, body);
        using var glint = Gradients.Vertical(cy - SegmentOuter * s, cy - SegmentMiddle * s, [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)]);
        canvas.Fill(segment, glint);
        canvas.Stroke(segment, 2f, new SKColor(0x60, 0x60, 0x60).WithAlpha(200));
    }

    private static void DrawChipBar(SKCanvas canvas)
    {
        var rect = new SKRect(4, 4, 316, 196);
        using var body = Gradients.Vertical(rect.Top, rect.Bottom, [new SKColor(0x3A, 0x14, 0x18), Palette.BurgundyDark, Palette.Ink], [0f, 0.5f, 1f]);
        Panels.GoldFramed(canvas, rect, 44, body, 6, 0, 0.18f);
        Panels.Inlay(canvas, SKRect.Inflate(rect, -16, -16), 30, 2, 0.5f);
    }

    /// <summary>A bezelled disc with a gold pictogram: where chips come from and go to.</summary>
    private static void DrawMarker(SKCanvas canvas, Tone face, SKPath icon)
    {
        const float c = 60f;
        var radius = Medallions.Draw(canvas, c, c - 2, 54, face, 0.12f, 6);
        using var disc = Bitmaps.Circle(c, c - 2, radius);
        canvas.Save();
        canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        canvas.Shadow(icon, 0, 2, 2, SKColors.Black.WithAlpha(150));
        using var gold = Gradients.Gold(icon.Bounds.Top, icon.Bounds.Bottom);
        canvas.Fill(icon, gold);
        canvas.Stroke(icon, 1.2f, Palette.GoldDark);
        canvas.Restore();
        Medallions.Shine(canvas, c, c - 2, radius, 0.25f);
        icon.Dispose();
    }
}
