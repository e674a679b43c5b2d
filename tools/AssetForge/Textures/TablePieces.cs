using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The table's furniture: background, card slot, deck, countdown dial, chip bar, player markers.</summary>
internal static class TablePieces
{
    public static void Write(AssetWriter writer)
    {
        writer.Backdrop("Textures/table/bg", TableBackground.Width, TableBackground.Height, TableBackground.Draw);
        writer.Png("Textures/table/card_slot", 170, 230, DrawCardSlot);
        writer.Png("Textures/table/deck", 180, 250, DrawDeck);
        writer.Png("Textures/table/countdown", 180, 180, DrawCountdown);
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

    private static void DrawCountdown(SKCanvas canvas)
    {
        const float c = 90f;
        var face = Medallions.Draw(canvas, c, c - 2, 84, Tone.Onyx, 0.11f, 6);
        for (var i = 0; i < 60; i++)
        {
            var major = i % 5 == 0;
            var angle = i * MathF.Tau / 60;
            var outer = face * 0.92f;
            var inner = face * (major ? 0.76f : 0.84f);
            using var tick = new SKPath();
            tick.MoveTo(c + outer * MathF.Sin(angle), c - 2 - outer * MathF.Cos(angle));
            tick.LineTo(c + inner * MathF.Sin(angle), c - 2 - inner * MathF.Cos(angle));
            canvas.Stroke(tick, major ? 3.2f : 1.4f, major ? Palette.GoldBright : Palette.Gold.WithAlpha(140));
        }
        using var ring = Bitmaps.Circle(c, c - 2, face * 0.68f);
        canvas.Stroke(ring, 1.5f, Palette.Gold.WithAlpha(120));
        Medallions.Shine(canvas, c, c - 2, face, 0.22f);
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
