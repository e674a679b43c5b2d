using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Odds;

namespace DragonTiger.Game.Screens.Odds;

/// <summary>What a panel of the odds last showed them for: the shoe as it stood, the rules in force and the
/// language. The odds are worked out again only once one of them has changed.</summary>
internal sealed class OddsShown
{
    private (int Version, bool Classic, string Language)? shown;

    /// <summary>The odds to show now, or null while the ones shown still hold.</summary>
    public OddsNow? Changed(Preferences prefs)
    {
        var classic = OddsNow.ClassicInForce(prefs);
        var now = (ShoeOdds.Instance.Version, classic, Lang.Current.Code);
        if (shown == now)
            return null;
        shown = now;
        return OddsNow.Of(classic);
    }
}
