using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>The number of the last round (under the classic rules, the last shoe) dealt since the first start,
/// stored under "RoundNonce"; each new one takes the next number, from 1.</summary>
public static class RoundNonce
{
    public static int Next(Preferences prefs)
    {
        var next = Math.Max(0, prefs.GetInt(PrefKeys.RoundNonce, 0)) + 1;
        prefs.SetInt(PrefKeys.RoundNonce, next);
        return next;
    }
}
