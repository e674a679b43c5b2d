using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>
/// The player's part of every round's seeds, stored under "ClientSeed": 16 random hex characters made at
/// the first start, or any text the player sets of 1 to <see cref="MaxLength"/> visible ASCII characters (no
/// spaces, so that it can be typed as one word on a command line). A stored value that breaks those rules did
/// not come from the game: a fresh one replaces it, with one line on the store's diagnostics.
/// </summary>
public static class ClientSeed
{
    public const int MaxLength = 32;
    private const int DefaultLength = 16;

    public static string Get(Preferences prefs)
    {
        var stored = prefs.GetString(PrefKeys.ClientSeed);
        if (IsValid(stored))
            return stored;
        if (prefs.HasKey(PrefKeys.ClientSeed))
            prefs.Report($"\"{PrefKeys.ClientSeed}\" holds a text that is no client seed; a new one is made");
        return Renew(prefs);
    }

    /// <summary>Stores a fresh random client seed and returns it.</summary>
    public static string Renew(Preferences prefs)
    {
        var fresh = SeedScheme.NewServerSeed()[..DefaultLength];
        prefs.SetString(PrefKeys.ClientSeed, fresh);
        return fresh;
    }

    /// <summary>Stores <paramref name="text"/> as the client seed when it is one; the table takes it from the next
    /// round (under the classic rules, the next shoe).</summary>
    public static bool TrySet(Preferences prefs, string text)
    {
        if (!IsValid(text))
            return false;
        prefs.SetString(PrefKeys.ClientSeed, text);
        return true;
    }

    public static bool IsValid(string text) => text.Length is >= 1 and <= MaxLength && text.All(IsAllowed);

    public static bool IsAllowed(char c) => c is > ' ' and <= '~';
}
