using DragonTiger.Engine;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table.Session;

/// <summary>
/// The session's loss limit ("SessionLossLimit"): once the session's net (what the rounds brought back less
/// what was staked; a gift is no win) is at minus the limit or below, betting stops for the rest of the
/// session. The table deals no more rounds and shows the limit's pop, whose one way on is Home, and any bet
/// still tried (a tap, a key, Rebet, Double) pays for nothing.
/// </summary>
public static class LossLimit
{
    public static bool IsReached
    {
        get
        {
            var limit = PlayLimits.SessionLossLimit(Runtime.Current.Prefs);
            return limit > 0 && SessionStats.Instance.SessionNet <= -limit;
        }
    }

    /// <summary>Refuses a bet once the limit is reached, saying why; false when betting may go on.</summary>
    public static bool Refuses()
    {
        if (!IsReached)
            return false;
        GameEvents.LabelTip.Send(CareTexts.LossLimitTitle);
        return true;
    }

    public static void Show()
    {
        Runtime.Current.Log.Message("Session loss limit reached");
        _ = Layer.inst?.OpenUniDialogAsync(LossLimitPopTemplate.Name, VIEWTYPE.Pop);
    }
}
