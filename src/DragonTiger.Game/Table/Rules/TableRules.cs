using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Table.Rules;

/// <summary>
/// The choice of table rules, stored under "TableRules": "house" (the default) or "classic". The table reads
/// it when each round starts, so a change takes effect from the next round. Any other stored value did not
/// come from the game: the house rules apply and are stored in its place, with one line on the store's diagnostics.
/// </summary>
public static class TableRules
{
    public const string House = "house";
    public const string Classic = "classic";

    public static bool IsClassic(Preferences prefs)
    {
        var stored = prefs.GetString(PrefKeys.TableRules, House);
        if (stored is House or Classic)
            return stored == Classic;
        prefs.Report($"\"{PrefKeys.TableRules}\" holds \"{stored}\", which is no table rules; the house rules apply");
        Choose(prefs, classic: false);
        return false;
    }

    public static void Choose(Preferences prefs, bool classic) => prefs.SetString(PrefKeys.TableRules, classic ? Classic : House);
}
