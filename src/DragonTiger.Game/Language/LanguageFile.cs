namespace DragonTiger.Game.Language;

/// <summary>
/// One language's texts as a plain UTF-8 file, "Texts/CODE.txt" in the resources, so that a translator
/// edits one file and adding a language is adding one. Each line is "Key = text"; a counted text has a line
/// per form, "Key.one = ..." and "Key.other = ...". A line starting with # is a comment; in a text, \n is a
/// new line and \\ a backslash; {0}, {1} stand for what the game fills in. The header lines "@name" (the
/// language's name in itself, as the settings list it), "@plural" (the plural categories it uses) and
/// "@font" (the font family its script needs, if not the default) describe the language.
/// </summary>
public sealed class LanguageFile
{
    public const string Folder = "Texts";
    public const string Extension = ".txt";

    private LanguageFile(string code, string name, string[] plurals, string? font, Dictionary<string, string> texts, List<string> problems)
    {
        Code = code;
        Name = name;
        Plurals = plurals;
        Font = font;
        Texts = texts;
        Problems = problems;
    }

    public string Code { get; }

    public string Name { get; }

    public IReadOnlyList<string> Plurals { get; }

    public string? Font { get; }

    /// <summary>Every text by key; a counted text's forms under "Key.one", "Key.other".</summary>
    public IReadOnlyDictionary<string, string> Texts { get; }

    /// <summary>Every character the texts and the name hold, once each, in the order they first come.</summary>
    public string Characters => string.Concat(Texts.Values.Prepend(Name).SelectMany(t => t.EnumerateRunes()).Distinct());

    /// <summary>Lines that could not be read, each as "line N: what is wrong".</summary>
    public IReadOnlyList<string> Problems { get; }

    public static string FormKey(string key, string category) => key + "." + category;

    public static LanguageFile Parse(string code, string content)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var problems = new List<string>();
        string? name = null, font = null;
        string[] plurals = [PluralRule.Other];
        var number = 0;
        foreach (var raw in content.Split('\n'))
        {
            number++;
            var line = raw.TrimEnd('\r');
            if (line.Trim().Length == 0 || line.TrimStart().StartsWith('#'))
                continue;
            var equals = line.IndexOf('=');
            if (equals <= 0)
            {
                problems.Add($"line {number}: no \"key = text\"");
                continue;
            }

            var key = line[..equals].Trim();
            var value = Unescape(line[(equals + 1)..].Trim());
            switch (key)
            {
                case "@name":
                    name = value;
                    break;
                case "@plural":
                    plurals = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    break;
                case "@font":
                    font = value;
                    break;
                default:
                    if (!texts.TryAdd(key, value))
                        problems.Add($"line {number}: \"{key}\" again");
                    break;
            }
        }

        return new LanguageFile(code, name ?? code, plurals, font, texts, problems);
    }

    private static string Unescape(string text)
    {
        if (!text.Contains('\\'))
            return text;
        var result = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length)
            {
                i++;
                result.Append(text[i] == 'n' ? '\n' : text[i]);
            }
            else
            {
                result.Append(text[i]);
            }
        }

        return result.ToString();
    }
}
