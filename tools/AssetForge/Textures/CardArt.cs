/*
 * Draws the card faces and hands them, with the back, to the writer as PNGs. Write goes through
 * the suits and values; DrawFace paints the paper and both corner indices, then picks the centre
 * by value: DrawPips up to 10, AcePip for 14 and FaceCourt for 11 to 13. CardBack draws the back
 * and scales its corners from the Width and Radius kept here. Pip is the shared ink fill, used by
 * DrawPips and by AcePip.
 */
using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The 52 card faces under "Textures/poke/{suit}/{value}" (11 J, 12 Q, 13 K, 14 A) and the card back.</summary>
internal static class CardArt
{
    public const int Width = 150;
    public const int Height = 210;
    public const float Radius = 12f;

    private static readonly (char Code, Suit Suit)[] Suits = [('S', Suit.Spades), ('H', Suit.Hearts), ('D', Suit.Diamonds), ('C', Suit.Clubs)];

    /// <summary>Where the pips of 2 to 10 sit: columns 0..2 left to right, rows 0..6 top to bottom.</summary>
    private static readonly Dictionary<int, (int Column, float Row)[]> PipLayouts = new()
    {
        [2] = [(1, 0), (1, 6)],
        [3] = [(1, 0), (1, 3), (1, 6)],
        [4] = [(0, 0), (2, 0), (0, 6), (2, 6)],
        [5] = [(0, 0), (2, 0), (1, 3), (0, 6), (2, 6)],
        [6] = [(0, 0), (2, 0), (0, 3), (2, 3), (0, 6), (2, 6)],
        [7] = [(0, 0), (2, 0), (1, 1.5f), (0, 3), (2, 3), (0, 6), (2, 6)],
        [8] = [(0, 0), (2, 0), (1, 1.5f), (0, 3), (2, 3), (1, 4.5f), (0, 6), (2, 6)],
        [9] = [(0, 0), (2, 0), (0, 2), (2, 2), (1, 3), (0, 4), (2, 4), (0, 6), (2, 6)],
        [10] = [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2), (0, 4), (2, 4), (1, 5), (0, 6), (2, 6)],
    };

    public static void Write(AssetWriter writer)
    {
        foreach (var (code, suit) in Suits)
        {
            for (var value = 2; value <= 14; value++)
            {
                // The lambda captures the loop variable itself, which a for loop shares between
                // its rounds, so the drawing must happen during the Png call; run after the loop,
                // it would see 15.
                writer.Png($"Textures/poke/{code}/{value}", Width, Height, canvas => DrawFace(canvas, suit, value));
            }
        }
        writer.Png("Textures/poke/back", Width, Height, canvas => CardBack.Draw(canvas, new SKRect(1, 1, Width - 1, Height - 1)));
    }

    public static string Label(int value) => value switch
    {
        11 => "J",
        12 => "Q",
        13 => "K",
        14 => "A",
        _ => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private static void DrawFace(SKCanvas canvas, Suit suit, int value)
    {
        using var card = Bitmaps.RoundRect(1, 1, Width - 1, Height - 1, Radius);
        using var paper = Gradients.Vertical(0, Height, [Palette.CardFace, Palette.CardFace, Palette.CardFaceShade], [0f, 0.55f, 1f]);
        canvas.Fill(card, paper);
        canvas.InnerShadow(card, 3f, new SKColor(0x60, 0x58, 0x48, 60));
        canvas.Stroke(card, 1.5f, new SKColor(0xA8, 0xA2, 0x94));

        var ink = SuitShapes.IsRed(suit) ? Palette.CardRed : Palette.CardBlack;
        DrawIndex(canvas, suit, value, ink);
        canvas.Save();
        // Half a turn about the card's centre carries the index from (19, 22) to (131, 188),
        // upside down, so one routine serves both corners.
        canvas.RotateDegrees(180, Width / 2f, Height / 2f);
        DrawIndex(canvas, suit, value, ink);
        canvas.Restore();

        if (value <= 10)
        {
            DrawPips(canvas, suit, value, ink);
        }
        else if (value == 14)
        {
            AcePip.Draw(canvas, suit, Width / 2f, Height / 2f, ink);
        }
        else
        {
            FaceCourt.Draw(canvas, new SKRect(34, 30, Width - 34, Height - 30), suit, value, ink);
        }
    }

    private static void DrawIndex(SKCanvas canvas, Suit suit, int value, SKColor ink)
    {
        var label = Label(value);
        // Only 10 has two characters: a smaller size and negative spacing help it into the same 28
        // wide column as the single ones.
        var typeface = value == 10 ? Fonts.SansBold : Fonts.SerifBold;
        using var text = TextShapes.Fitted(label, typeface, value == 10 ? 30 : 34, 19, 22, 28, value == 10 ? -3.5f : 0f);
        canvas.Fill(text, ink);
        using var pip = SuitShapes.Create(suit, 19, 50, 18);
        canvas.Fill(pip, ink);
    }

    private static void DrawPips(SKCanvas canvas, Suit suit, int value, SKColor ink)
    {
        const float left = 50, right = 100, top = 42, bottom = 168;
        var pipHeight = value >= 9 ? 27f : 29f;
        // PipLayouts has keys 2 to 10 only and another value would throw, which DrawFace's
        // branches prevent. Column 1 gives x = 50 + 50 * 1 / 2 = 75, the card's middle, and row
        // 1.5 gives y = 42 + 126 * 1.5 / 6 = 73.5. Row 3 falls on the centre line at 105 and stays
        // upright; rows below it are flipped.
        foreach (var (column, row) in PipLayouts[value])
        {
            var x = left + (right - left) * column / 2f;
            var y = top + (bottom - top) * row / 6f;
            using var pip = SuitShapes.Create(suit, x, y, pipHeight, flipped: row > 3);
            Pip(canvas, pip, ink);
        }
    }

    /// <summary>A printed suit symbol: the ink with a faint lift at the top so it does not look flat.</summary>
    public static void Pip(SKCanvas canvas, SKPath pip, SKColor ink)
    {
        // The shading spans the pip's own bounds, so it fits a small pip and the ace's large one
        // alike.
        var b = pip.Bounds;
        using var shade = Gradients.Vertical(b.Top, b.Bottom, [ink.Lighten(0.25f), ink, ink.Darken(0.2f)], [0f, 0.5f, 1f]);
        canvas.Fill(pip, shade);
    }
}
