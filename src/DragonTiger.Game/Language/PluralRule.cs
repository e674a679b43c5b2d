namespace DragonTiger.Game.Language;

/// <summary>
/// Which form of a counted text a language uses for a whole count, after the CLDR's plural categories.
/// Chinese, Japanese, Korean and Vietnamese have one form for every count ("other"); English and Spanish
/// say "one" for exactly 1 and "other" otherwise. A language file names its categories in its header.
/// </summary>
public static class PluralRule
{
    public const string One = "one";
    public const string Other = "other";

    public static string CategoryOf(int count, IReadOnlyCollection<string> categories) =>
        count == 1 && categories.Contains(One) ? One : Other;
}
