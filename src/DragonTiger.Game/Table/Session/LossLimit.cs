using DragonTiger.Engine;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table.Session;

/// <summary>
/// The session's loss limit ("SessionLossLimit"): once the session's net (what the rounds brought back less
/// what was staked; a gift is no win) is at minus the limit, or so near it that not even the smallest chip
/// fits, betting stops for the rest of the session. The table deals no more rounds and shows the limit's
/// pop, whose one way on is Home, and any bet still tried (a tap, a key, Rebet, Double) pays for nothing.
/// Before that, a bet that could carry the session's loss past the limit is refused, so the limit is never
/// overshot by the round that reaches it.
/// </summary>
public static class LossLimit
{
    /// <summary>True once not even the smallest chip fits in what is left of the limit.</summary>
    public static bool IsReached
    {
        get
        {
            var limit = PlayLimits.SessionLossLimit(Runtime.Current.Prefs);
            return limit > 0 && SessionStats.Instance.SessionNet - ChipBar.Values.Min() < -limit;
        }
    }

    /// <summary>Refuses a bet once the limit is reached, and a bet of <paramref name="amount"/> that, lost with
    /// the <paramref name="staked"/> already down this round, would carry the session past it; says why.
    /// False when the bet may go on.</summary>
    public static bool Refuses(int staked, int amount)
    {
        var limit = PlayLimits.SessionLossLimit(Runtime.Current.Prefs);
        if (limit == 0 || SessionStats.Instance.SessionNet - staked - amount >= -limit)
            return false;
        GameEvents.LabelTip.Send(IsReached ? Lang.Get(Texts.LossLimitReached) : Lang.Get(Texts.OverLossLimit));
        return true;
    }

    public static void Show()
    {
        Runtime.Current.Log.Message("Session loss limit reached");
        _ = Layer.inst?.OpenUniDialogAsync(LossLimitPopTemplate.Name, VIEWTYPE.Pop);
    }
}
