using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Table.Round;

/// <summary>
/// How quickly a round plays around its ten seconds of betting, stored under "RoundSpeed": "normal" (the
/// default, the table's own timings) or "fast", where the versus show (the pop that opens the round and
/// the badge that drops before the reveal) is left out, the settlement's chips fly twice as fast and the
/// next round starts half a second after the payout. The table reads it as each round starts, so a change
/// takes effect from the next round; anything else stored plays at the normal pace.
/// </summary>
public sealed record RoundPace(bool ShowsVersus, float FlightSpeedUp, float NextRoundDelay)
{
    public const string NormalName = "normal";
    public const string FastName = "fast";

    public static readonly RoundPace Normal = new(ShowsVersus: true, FlightSpeedUp: 1f, NextRoundDelay: 1f);
    public static readonly RoundPace Fast = new(ShowsVersus: false, FlightSpeedUp: 2f, NextRoundDelay: 0.5f);

    public static bool IsFast(Preferences prefs) => prefs.GetString(PrefKeys.RoundSpeed, NormalName) == FastName;

    public static RoundPace Of(Preferences prefs) => IsFast(prefs) ? Fast : Normal;

    public static void Choose(Preferences prefs, bool fast) => prefs.SetString(PrefKeys.RoundSpeed, fast ? FastName : NormalName);
}
