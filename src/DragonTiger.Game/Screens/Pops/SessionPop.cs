using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Session;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"My session": the player's figures at the table, read when the pop is made, so they show
/// while it grows in.</summary>
public sealed class SessionPop : BaseView
{
    public Node closeBtn = null!;
    public SessionRows rows = null!;

    protected override void OnCreate()
    {
        BindButton(closeBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);
        rows.Show(SessionStats.Instance);
    }
}
