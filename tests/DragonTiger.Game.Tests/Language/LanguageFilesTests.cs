/*
 * Checks the language files, fonts and pictures the game ships rather than samples made for the
 * test. Files parses each language file in the shipped folder, Codes turns the results into one
 * test case per language, and each case parses its file again through File. The keys in Texts.All
 * are the measure: FormKeys expands each into the entries a given language needs, and the tests
 * compare those with what its file holds. FontsOf and FontCoverage then tell whether the fonts can
 * draw the result.
 */
using System.Text;
using System.Text.RegularExpressions;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Pops;

namespace DragonTiger.Game.Tests.Language;

/// <summary>What every shipped language must hold: a text for every key and no other, the placeholders its
/// English has, a form for each plural category it names, fonts that draw every character, and its art.</summary>
public sealed partial class LanguageFilesTests
{
    private static readonly string Resources = StartedGame.ShippedResources();

    // What the game fills into texts in every language: digits, hex, the cards' names with their suits.
    private static readonly string FilledIn = string.Concat(Enumerable.Range(33, 94).Select(c => (char)c)) + "♠♥♦♣";

    public static TheoryData<string> Codes => [.. Files().Select(f => f.Code)];

    /// <summary>
    /// The list is fixed here because the other tests take their cases from the folder: a file that
    /// went missing would only mean fewer cases.
    /// </summary>
    [Fact]
    public void The_game_ships_the_six_languages_beside_English() =>
        Assert.Equal(["es", "ja", "ko", "vi", "zh-Hans", "zh-Hant"], Files().Select(f => f.Code));

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_key_has_a_text_and_every_text_a_key(string code)
    {
        var file = File(code);
        var expected = Texts.All.SelectMany(FormKeys(file)).Order(StringComparer.Ordinal).ToList();

        Assert.Empty(file.Problems);
        // The difference is taken both ways, so a failure names the entries that are missing or
        // those no key asks for.
        Assert.Equal([], expected.Except(file.Texts.Keys));
        Assert.Equal([], file.Texts.Keys.Except(expected));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_text_fills_in_what_its_English_does(string code)
    {
        // A counted key has every one of its forms compared with the English plural, so a singular
        // needs the number's placeholder too. A form the file lacks is passed over here, as the
        // test of the keys reports it.
        var file = File(code);
        var wrong = Texts.All.SelectMany(key => FormKeys(file)(key).Select(form => (key, form)))
            .Where(t => file.Texts.TryGetValue(t.form, out var text) && Placeholders(text) != Placeholders(t.key.English))
            .Select(t => t.form);

        Assert.Empty(wrong);
    }

    /// <summary>
    /// The first set is the one allowed. A language may name fewer categories, as one with a single
    /// form does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void A_language_names_only_plural_categories_it_has_a_rule_for(string code) =>
        Assert.Subset(new HashSet<string> { PluralRule.One, PluralRule.Other }, File(code).Plurals.ToHashSet());

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_fonts_of_a_language_draw_every_character_of_its_texts(string code)
    {
        var file = File(code);
        // Regular and bold are checked apart, since a character may be present in one and missing
        // from the other.
        foreach (var font in FontsOf(file.Font))
        {
            var drawn = FontCoverage.Characters(font);
            // Runes are whole code points, as are the entries of the font's set, so a character
            // stored as two chars is looked up as one.
            var missing = (file.Characters + FilledIn).EnumerateRunes().Where(r => !char.IsWhiteSpace((char)r.Value) && !drawn.Contains(r.Value)).Select(r => r.ToString());
            Assert.True(!missing.Any(), $"{Path.GetFileName(font)} lacks {string.Concat(missing)}: run tools/fonts/subset_cjk.py");
        }
    }

    [Fact]
    public void The_default_fonts_draw_every_character_of_the_English_texts()
    {
        // Both English forms count, as the singular may hold characters the plural does not.
        var characters = Texts.All.SelectMany(key => (key.English + key.EnglishOne).EnumerateRunes()).Distinct().ToList();
        foreach (var font in FontsOf(null))
        {
            var drawn = FontCoverage.Characters(font);
            Assert.Equal("", string.Concat(characters.Where(r => !Rune.IsWhiteSpace(r) && !drawn.Contains(r.Value))));
        }
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_language_has_its_name_and_its_worded_art(string code)
    {
        // The language's folder goes in after "Textures/": table/area_dragon_title is looked for
        // in each language's own folder. The picture of the language's name is added to the list.
        var pictures = LocalPicture.Worded.Keys.Select(path => LocalPicture.Folder + code + "/" + path["Textures/".Length..])
            .Append(LanguageChoiceTemplate.NamePicturePrefix + code);

        Assert.Equal([], pictures.Where(path => !System.IO.File.Exists(Path.Combine(Resources, path + ".png"))));
    }

    /// <summary>
    /// A plain key stands for itself. A counted one gives an entry per category the file names, so
    /// Rounds with "one other" needs Rounds.one and Rounds.other.
    /// </summary>
    private static Func<TextKey, IEnumerable<string>> FormKeys(LanguageFile file) => key => key.IsCounted
        ? file.Plurals.Select(category => LanguageFile.FormKey(key.Key, category))
        : [key.Key];

    /// <summary>
    /// Repeats and order are dropped, since a translation may move its placeholders: "{1} {0} {1}"
    /// gives "{0},{1}".
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(",", PlaceholderPattern().Matches(text).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal));

    /// <summary>
    /// A language that names no font family uses the same two fonts as English.
    /// </summary>
    private static IEnumerable<string> FontsOf(string? family)
    {
        var folder = Path.Combine(Resources, "Fonts");
        return family is null
            ? [Path.Combine(folder, "DejaVuSans.ttf"), Path.Combine(folder, "DejaVuSans-Bold.ttf")]
            : [Path.Combine(folder, family + "-Regular.otf"), Path.Combine(folder, family + "-Bold.otf")];
    }

    private static LanguageFile File(string code) => Files().Single(f => f.Code == code);

    /// <summary>
    /// The code is the file's name without its extension. The sort is needed because the order of
    /// GetFiles is not guaranteed and the list of languages is compared in order.
    /// </summary>
    private static IEnumerable<LanguageFile> Files() =>
        Directory.GetFiles(Path.Combine(Resources, LanguageFile.Folder), "*" + LanguageFile.Extension).Order(StringComparer.Ordinal)
            .Select(path => LanguageFile.Parse(Path.GetFileNameWithoutExtension(path), System.IO.File.ReadAllText(path)));

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();
}
