using System.Globalization;
using DragonTiger.Engine;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Language;

/// <summary>
/// The game's one language lookup: every text a player reads is asked for here by its <see cref="TextKey"/>.
/// English is built in (<see cref="Texts"/>); each other language is a <see cref="LanguageFile"/> in the
/// resources, and a text it lacks reads in English. The language is the stored choice under "Language",
/// else the system's (<see cref="SystemLanguage"/>); a stored code the game does not know reads as English,
/// with one line. A choice applies at once: <see cref="Changed"/> tells every open screen and pop.
/// </summary>
public sealed class Lang
{
    public const string English = "en";
    public const string EnglishName = "English";

    private readonly Runtime engine;
    private readonly List<LanguageFile> files;
    private LanguageFile? current;

    private Lang(Runtime engine)
    {
        this.engine = engine;
        files = ReadFiles(engine);
        var stored = engine.Prefs.GetString(PrefKeys.Language, "");
        var codes = Codes;
        string code;
        if (stored.Length == 0)
        {
            code = SystemLanguage.Match(SystemLanguage.Tag(Environment.GetEnvironmentVariable), codes);
        }
        else if (codes.Contains(stored))
        {
            code = stored;
        }
        else
        {
            engine.Prefs.Report($"\"{PrefKeys.Language}\" holds \"{stored}\", not a language of the game; the game is shown in English");
            code = English;
        }

        current = files.Find(f => f.Code == code);
        engine.Log.Message("Language: " + Code);
    }

    /// <summary>Raised after the language has changed, for whatever shows a text to show it anew.</summary>
    public event Action? Changed;

    public static Lang Current => Runtime.Current.Singleton(() => new Lang(Runtime.Current));

    public string Code => current?.Code ?? English;

    /// <summary>The font family the language's script needs, or null for the shipped default.</summary>
    public string? Font => current?.Font;

    /// <summary>The characters the language's texts hold beyond English's, for the font to draw.</summary>
    public string Characters => current?.Characters ?? "";

    /// <summary>Every language of the game, English first, each by its code and its name in itself.</summary>
    public IReadOnlyList<(string Code, string Name)> Languages =>
        [(English, EnglishName), .. files.Select(f => (f.Code, f.Name))];

    private string[] Codes => [English, .. files.Select(f => f.Code)];

    public static string Get(TextKey key) => Current.Text(key, 1, counted: false);

    /// <summary>The text with {0}, {1} filled in, numbers as invariant digits.</summary>
    public static string Format(TextKey key, params object[] args) => Current.Fill(key, Current.Text(key, 1, counted: false), args);

    /// <summary>The form of a counted text for <paramref name="count"/>, its {0} the count.</summary>
    public static string Count(TextKey key, int count) =>
        Current.Fill(key, Current.Text(key, count, counted: true), [count.ToString(CultureInfo.InvariantCulture)]);

    /// <summary>Stores <paramref name="code"/> as the player's choice and shows everything in it.</summary>
    public void Choose(string code)
    {
        if (!Codes.Contains(code))
            throw new ArgumentException($"\"{code}\" is not a language of the game.", nameof(code));
        engine.Prefs.SetString(PrefKeys.Language, code);
        if (code == Code)
            return;
        current = files.Find(f => f.Code == code);
        engine.Log.Message("Language: " + Code);
        Changed?.Invoke();
    }

    private static List<LanguageFile> ReadFiles(Runtime engine)
    {
        var folder = Path.Combine(engine.Resources.RootFolder, LanguageFile.Folder);
        if (!Directory.Exists(folder))
            return [];
        var files = new List<LanguageFile>();
        var known = KnownKeys();
        foreach (var path in Directory.GetFiles(folder, "*" + LanguageFile.Extension).Order(StringComparer.Ordinal))
        {
            try
            {
                var file = LanguageFile.Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));
                foreach (var problem in file.Problems)
                    engine.Log.Warning($"{path}, {problem}");
                foreach (var key in file.Texts.Keys.Where(key => !known.Contains(key)))
                    engine.Log.Warning($"{path}: the game has no text \"{key}\"");
                files.Add(file);
            }
            catch (IOException e)
            {
                engine.Log.Warning($"{path} cannot be read ({e.Message}); its language is left out");
            }
        }

        return files;
    }

    // Every key a file may hold: the texts' and, for counted ones, their forms.
    private static HashSet<string> KnownKeys() => Texts.All
        .SelectMany(key => key.IsCounted ? [LanguageFile.FormKey(key.Key, PluralRule.One), LanguageFile.FormKey(key.Key, PluralRule.Other)] : new[] { key.Key })
        .ToHashSet(StringComparer.Ordinal);

    private string Text(TextKey key, int count, bool counted)
    {
        if (!counted || !key.IsCounted)
            return current?.Texts.GetValueOrDefault(key.Key) ?? key.English;
        if (current is null)
            return count == 1 ? key.EnglishOne! : key.English;
        var category = PluralRule.CategoryOf(count, current.Plurals.ToArray());
        return current.Texts.GetValueOrDefault(LanguageFile.FormKey(key.Key, category))
            ?? current.Texts.GetValueOrDefault(LanguageFile.FormKey(key.Key, PluralRule.Other))
            ?? (count == 1 ? key.EnglishOne! : key.English);
    }

    // A translation whose placeholders do not fit its English falls back to the English, not to a crash.
    private string Fill(TextKey key, string text, object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            engine.Log.Warning($"The {Code} text \"{key.Key}\" does not fit its placeholders; it is shown in English");
            return string.Format(CultureInfo.InvariantCulture, key.English, args);
        }
    }
}
