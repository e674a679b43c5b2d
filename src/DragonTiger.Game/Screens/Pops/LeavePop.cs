using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>
/// Asked before going home from a round whose stakes are down and whose cards are not yet up. Leave goes
/// home as the home button does, through "BackHome", and the stakes are lost; Stay closes the question
/// and the round plays on.
/// </summary>
public sealed class LeavePop : BaseView
{

    public Node leaveBtn = null!;
    public Node stayBtn = null!;

    /// <summary>Whether going home from <paramref name="table"/> would lose stakes, and so asks first.</summary>
    public static bool MustAsk(GameManager table) => table is { revealed: false, playerStake: > 0 };

    protected override void OnCreate()
    {
        BindButton(leaveBtn, () => GameEvents.BackHome.Send(), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(stayBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);
    }
}
