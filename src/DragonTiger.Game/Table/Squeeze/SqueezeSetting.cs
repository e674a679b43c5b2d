using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Table.Squeeze;

/// <summary>Whether the player squeezes the Tiger's card open, stored under "Squeeze" ("True" or "False";
/// off unless "True"). It applies under the classic rules only, read as each round starts.</summary>
public static class SqueezeSetting
{
    public static bool IsOn(Preferences prefs) =>
        string.Equals(prefs.GetString(PrefKeys.Squeeze, "False"), "True", StringComparison.OrdinalIgnoreCase);

    public static void Choose(Preferences prefs, bool on) => prefs.SetString(PrefKeys.Squeeze, on ? "True" : "False");
}
