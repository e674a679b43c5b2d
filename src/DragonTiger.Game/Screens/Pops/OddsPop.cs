using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Odds": the exact odds of the next round's bets, opened from the button by the road (key O) over the
/// running table; its odds panel follows the shoe while it is open.</summary>
public sealed class OddsPop : BaseView
{
    public Node closeBtn = null!;

    protected override void OnCreate() => BindButton(closeBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);
}
