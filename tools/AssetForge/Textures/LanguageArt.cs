using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using DragonTiger.Game.Screens.Pops;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>
/// The worded art of every language but English (whose art the other families draw at the usual paths), and
/// each language's name for the settings' choice, written in itself in its own typeface: white, so the game
/// tints it for the lit and the unlit button alike.
/// </summary>
internal static class LanguageArt
{
    private const int NameWidth = 170;
    private const int NameHeight = 60;

    /// <summary>One job a language, so they draw side by side.</summary>
    public static IEnumerable<Action<AssetWriter>> Jobs => ArtLanguage.All().Select(language => (Action<AssetWriter>)(writer => Write(writer, language)));

    private static void Write(AssetWriter writer, ArtLanguage language)
    {
        writer.Png(LanguageChoiceTemplate.NamePicturePrefix + language.Code, NameWidth, NameHeight, c => DrawName(c, language));
        if (language == ArtLanguage.English)
            return;
        HomeArt.WriteWords(writer, language);
        BetAreas.WriteWords(writer, language);
        Banners.WriteWords(writer, language);
        BetControlArt.WriteWords(writer, language);
        PopArt.WriteWords(writer, language);
    }

    private static void DrawName(SKCanvas canvas, ArtLanguage language)
    {
        using var name = TextShapes.Fitted(language.Name, language.Bold, 38, NameWidth / 2f, NameHeight / 2f, NameWidth - 8);
        canvas.Fill(name, SKColors.White);
    }
}
