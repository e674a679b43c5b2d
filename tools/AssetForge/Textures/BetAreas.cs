using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>
/// The three boards chips are thrown onto. Names sit near the top so the totals the game draws and the
/// chips that land have the rest. Tie carries no payout: the cards never tie, so it would promise nothing.
/// Each board's name and payout are a picture of their own, the board's top band, which the table draws
/// over the chips so that no pile hides them; laid on the board they make the whole area.
/// </summary>
internal static class BetAreas
{
    public const int SideWidth = 400;
    public const int TieWidth = 260;
    public const int Height = 480;

    /// <summary>The top band of a board that holds its name, divider and payout, shadows included.</summary>
    public const int TitleHeight = 200;

    public static void Write(AssetWriter writer)
    {
        Write(writer, "area_dragon", SideWidth, Tone.Dragon, "DRAGON", "1:1");
        Write(writer, "area_tie", TieWidth, Tone.Tie, "TIE", null);
        Write(writer, "area_tiger", SideWidth, Tone.Tiger, "TIGER", "1:1");
        writer.NineSlice("Textures/table/side_panel", 240, 240, NineSliceBorder.Uniform(72), SidePanel);
        SideArea(writer, "side_area_dragon", Tone.Dragon);
        SideArea(writer, "side_area_tie", Tone.Tie);
        SideArea(writer, "side_area_tiger", Tone.Tiger);
    }

    // The side bets' tray: dark felt in a gold frame, so that it reads as part of the table over it.
    private static void SidePanel(SKCanvas canvas)
    {
        var rect = new SKRect(6, 5, 234, 230);
        using var body = Gradients.Vertical(rect.Top, rect.Bottom, [Palette.Felt.WithAlpha(250), Palette.FeltDark.WithAlpha(250), Palette.FeltBlack.WithAlpha(250)], [0f, 0.5f, 1f]);
        Panels.GoldFramed(canvas, rect, 30, body, 6, 10, 0.12f);
        Panels.Inlay(canvas, SKRect.Inflate(rect, -16, -16), 20, 2, 0.6f);
    }

    // A side bet's small board, as the main boards are painted, without their crest: the game writes its words.
    private static void SideArea(AssetWriter writer, string name, Tone tone) =>
        writer.NineSlice($"Textures/table/{name}", 160, 160, NineSliceBorder.Uniform(44), canvas =>
        {
            var rect = new SKRect(5, 4, 155, 152);
            using var body = Gradients.Vertical(rect.Top, rect.Bottom,
                [tone.Base.WithAlpha(235), tone.Deep.WithAlpha(225), tone.Dark.WithAlpha(215)], [0f, 0.45f, 1f]);
            Panels.GoldFramed(canvas, rect, 22, body, 5, 8, 0.22f);
            Panels.Inlay(canvas, SKRect.Inflate(rect, -12, -12), 14, 1.5f, 0.55f);
        });

    private static void Write(AssetWriter writer, string name, int width, Tone tone, string title, string? payout)
    {
        writer.Png($"Textures/table/{name}", width, Height, c => Board(c, width, tone));
        writer.Png($"Textures/table/{name}_title", width, TitleHeight, c => Title(c, width, title, payout));
    }

    private static SKRect Frame(int width) => new(8, 6, width - 8, Height - 14);

    private static void Board(SKCanvas canvas, int width, Tone tone)
    {
        var rect = Frame(width);
        using var body = Gradients.Vertical(rect.Top, rect.Bottom,
            [tone.Base.WithAlpha(235), tone.Deep.WithAlpha(225), tone.Dark.WithAlpha(215)], [0f, 0.45f, 1f]);
        Panels.GoldFramed(canvas, rect, 34, body, 7, 12, 0.22f);

        var inlay = SKRect.Inflate(rect, -18, -18);
        Panels.Inlay(canvas, inlay, 22, 2, 0.55f);
        TableBackground.Crest(canvas, rect.MidX, rect.MidY + 60, Math.Min(rect.Width, rect.Height) * 0.36f, 40);
    }

    // In the board's own coordinates: the band is the board's top, so the two line up drawn at one place.
    private static void Title(SKCanvas canvas, int width, string name, string? payout)
    {
        var rect = Frame(width);
        using var title = TextShapes.Fitted(name, Fonts.SansBold, 62, rect.MidX, rect.Top + 78, rect.Width - 60, 2f);
        GoldLettering.Draw(canvas, title, 3f, depth: 3f);
        Divider(canvas, rect.MidX, rect.Top + 128, Math.Min(rect.Width - 80, 220));
        if (payout != null)
        {
            using var odds = TextShapes.Centered(payout, Fonts.SansBold, 38, rect.MidX, rect.Top + 166);
            canvas.Shadow(odds, 0, 2, 2, SKColors.Black.WithAlpha(150));
            // A dark keyline, as the name has: the payout stays legible over a chip of any colour.
            canvas.Stroke(odds, 5f, Palette.GoldShadow);
            canvas.Fill(odds, Palette.GoldPale);
        }
    }

    /// <summary>A gold rule with a diamond in the middle.</summary>
    public static void Divider(SKCanvas canvas, float cx, float cy, float width)
    {
        using var line = new SKPath();
        line.MoveTo(cx - width / 2, cy);
        line.LineTo(cx - 14, cy);
        line.MoveTo(cx + 14, cy);
        line.LineTo(cx + width / 2, cy);
        using var fade = Gradients.Horizontal(cx - width / 2, cx + width / 2,
            [Palette.GoldBright.WithAlpha(0), Palette.GoldBright, Palette.GoldBright, Palette.GoldBright.WithAlpha(0)], [0f, 0.3f, 0.7f, 1f]);
        canvas.Stroke(line, 2.5f, fade);
        using var diamond = Bitmaps.Star(cx, cy, 10, 4, 4);
        using var gold = Gradients.Gold(cy - 10, cy + 10);
        canvas.Fill(diamond, gold);
    }
}
