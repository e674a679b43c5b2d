using DragonTiger.Game.Language;
using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>
/// A language the worded art is drawn in: its words (the game's texts whose keys start with "Art", English
/// where a file lacks one) and its typefaces. English is drawn at the usual paths, every other language
/// under "Textures/lang/CODE/". A language whose script needs its own family takes the game's shipped
/// bold of that family for plain words and the serif bold of the same region (tools/AssetForge/Fonts,
/// cut by tools/fonts/subset_cjk.py) for the title.
/// </summary>
internal sealed class ArtLanguage
{
    private const string Textures = "Textures/";

    private readonly LanguageFile? file;

    private ArtLanguage(LanguageFile? file, SKTypeface title, SKTypeface bold)
    {
        this.file = file;
        TitleFace = title;
        Bold = bold;
    }

    public static ArtLanguage English { get; } = new(null, Fonts.SerifBold, Fonts.SansBold);

    public string Code => file?.Code ?? Lang.English;

    public string Name => file?.Name ?? Lang.EnglishName;

    public SKTypeface TitleFace { get; }

    public SKTypeface Bold { get; }

    /// <summary>Whether the script is written in characters (a word of one or two), not letters.</summary>
    public bool Ideographic => file?.Font is not null;

    /// <summary>English first, then every language file of the repository's resources, by code.</summary>
    public static IReadOnlyList<ArtLanguage> All()
    {
        var languages = new List<ArtLanguage> { English };
        var folder = Path.Combine(Forge.DefaultResourcesDir(), LanguageFile.Folder);
        foreach (var path in Directory.GetFiles(folder, "*" + LanguageFile.Extension).Order(StringComparer.Ordinal))
        {
            var file = LanguageFile.Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));
            languages.Add(file.Font is { } family
                ? new ArtLanguage(file, Fonts.Art(family), Fonts.Shipped(family + "-Bold.otf"))
                : new ArtLanguage(file, Fonts.SerifBold, Fonts.SansBold));
        }

        return languages;
    }

    public string Word(TextKey key) => file?.Texts.GetValueOrDefault(key.Key) ?? key.English;

    /// <summary>Where this language's variant of the picture at <paramref name="englishPath"/> goes.</summary>
    public string PathOf(string englishPath) =>
        file is null ? englishPath : LocalPictureFolder + Code + "/" + englishPath[Textures.Length..];

    private static string LocalPictureFolder => Game.Language.LocalPicture.Folder;
}
