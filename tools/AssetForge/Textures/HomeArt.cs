/*
 * Produces the start screen's backdrop, title, start button and light. Pictures without words are
 * written once by Write, while those with lettering go through WriteWords, which Write calls for
 * English and LanguageArt calls for the other languages. The language supplies the output path,
 * the words and the typeface, and the canvas sizes stay the same for all of them. Lettering is
 * built as an outline first, then given a gold face.
 */
using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using DragonTiger.Game.Language;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The start screen: its backdrop, the title lettering, the start button and the light behind it.</summary>
internal static class HomeArt
{
    public static void Write(AssetWriter writer)
    {
        // Both heights are fractions of Backdrop.Height, so they follow a change of the backdrop's
        // size.
        writer.Backdrop("Textures/home/bg", Backdrop.Width, Backdrop.Height, c => Backdrop.Draw(c, Backdrop.Height * 0.66f, Backdrop.Height * 0.5f, 2001));
        WriteWords(writer, ArtLanguage.English);
        writer.Png("Textures/home/light", 720, 720, DrawLight);
    }

    /// <summary>The pictures with words, in <paramref name="language"/>.</summary>
    public static void WriteWords(AssetWriter writer, ArtLanguage language)
    {
        writer.Png(language.PathOf("Textures/home/title"), 920, 460, c => DrawTitle(c, language));
        writer.Png(language.PathOf("Textures/home/start"), 540, 210, c => DrawStart(c, language));
    }

    // A word of one or two characters stands taller than a word of letters, to fill the same lines.
    private static void DrawTitle(SKCanvas canvas, ArtLanguage language)
    {
        var size = language.Ideographic ? 196f : 170f;
        const float cx = 460;
        using var glow = Bitmaps.Circle(cx, 230, 230);
        canvas.Save();
        // Stretching about x = 460 turns the circle of radius 230 into an ellipse reaching 437
        // pixels to each side, from 23 to 897 on the 920-pixel canvas. The gradient is filled
        // under the same scale, so its fade is stretched too. Restore must come before the
        // lettering, or the words would be widened as well.
        canvas.Scale(1.9f, 1, cx, 230);
        using var glowFill = Gradients.Radial(cx, 230, 230, [Palette.GoldBright.WithAlpha(90), Palette.GoldBright.WithAlpha(0)]);
        canvas.Fill(glow, glowFill);
        canvas.Restore();

        using var dragon = TextShapes.Fitted(language.Word(Texts.ArtTitleDragon), language.TitleFace, size, cx, 118, 860, 4);
        // The colour stops are tied to the measured top and bottom of the finished outline, so the
        // full run from pale gold to red fits the word whatever height its glyphs have.
        using var dragonFace = Gradients.Vertical(dragon.TightBounds.Top, dragon.TightBounds.Bottom,
            [Palette.GoldPale, Palette.GoldBright, Palette.Gold, Palette.DragonLight, Palette.Dragon], [0f, 0.3f, 0.55f, 0.8f, 1f]);
        GoldLettering.Draw(canvas, dragon, 6, dragonFace, Palette.DragonDark, 8);

        BetAreas.Divider(canvas, cx, 236, 760);

        using var tiger = TextShapes.Fitted(language.Word(Texts.ArtTitleTiger), language.TitleFace, size, cx, 350, 700, 8);
        using var tigerFace = Gradients.Vertical(tiger.TightBounds.Top, tiger.TightBounds.Bottom,
            [Palette.GoldPale, Palette.GoldBright, Palette.Gold, Palette.TigerLight, Palette.Tiger], [0f, 0.3f, 0.55f, 0.8f, 1f]);
        GoldLettering.Draw(canvas, tiger, 6, tigerFace, Palette.TigerDark, 8);
    }

    private static void DrawStart(SKCanvas canvas, ArtLanguage language)
    {
        // The rectangle is 172 pixels high and the corner radius below is 86, half of that, which
        // makes the ends full half circles. The word gets the width less 120, that is 392 pixels.
        var rect = new SKRect(14, 14, 526, 186);
        using var body = Gradients.Vertical(rect.Top, rect.Bottom, [Palette.DragonLight, Palette.Dragon, Palette.DragonDeep], [0f, 0.5f, 1f]);
        Panels.GoldFramed(canvas, rect, 86, body, 10, 14, 0.4f);
        using var word = TextShapes.Fitted(language.Word(Texts.ArtStart), language.Bold, 92, rect.MidX, rect.MidY - 2, rect.Width - 120, 6);
        GoldLettering.Draw(canvas, word, 4, depth: 5);
    }

    private static void DrawLight(SKCanvas canvas)
    {
        const float c = 360;
        // The rays go down first and the core is laid over them. The core's alpha reaches 0 at 0.8
        // of the radius, 288 pixels out, so only rays remain beyond that.
        Backdrop.Rays(canvas, c, c, c, 16, 170);
        using var core = Bitmaps.Circle(c, c, c);
        using var coreFill = Gradients.Radial(c, c, c, [Palette.GoldPale.WithAlpha(200), Palette.GoldBright.WithAlpha(70), Palette.GoldBright.WithAlpha(0)], [0f, 0.35f, 0.8f]);
        canvas.Fill(core, coreFill);
    }
}
