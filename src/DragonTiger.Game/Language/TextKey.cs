namespace DragonTiger.Game.Language;

/// <summary>A text a player reads, named once: its key in every language file and its English, the
/// original wording, which every other language falls back to. A counted text has a form for one
/// and a form for any other count, as English says them.</summary>
public sealed class TextKey
{
    internal TextKey(string key, string english, string? englishOne)
    {
        Key = key;
        English = english;
        EnglishOne = englishOne;
    }

    public string Key { get; }

    /// <summary>The English text; for a counted text, its form for any count but one.</summary>
    public string English { get; }

    /// <summary>The English form for a count of one; null for a text that says no count.</summary>
    public string? EnglishOne { get; }

    public bool IsCounted => EnglishOne is not null;

    public override string ToString() => Key;
}
