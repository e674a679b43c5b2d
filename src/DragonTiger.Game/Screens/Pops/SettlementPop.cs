using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>
/// The end of a game: the balance, a continue button that starts a new game, and a close button that goes
/// home. The close button does not close the pop: going home opens the home screen, which closes every pop.
/// </summary>
public sealed class SettlementPop : BaseView
{
    public Node closeBtn = null!;
    public Node continueBtn = null!;
    public Label goldText = null!;

    public void OnContinue()
    {
        GameEvents.AgainGame.Send();
        PlayClose();
    }

    protected override void OnCreate()
    {
        BindButton(closeBtn, () => GameEvents.BackHome.Send(), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(continueBtn, OnContinue, BtnTransition.SCALE, UIButtonEvent.CLICK);
    }

    protected override void OnOpen(object?[] args)
    {
        base.OnOpen(args);
        goldText.Text = string.Format("×{0}", PlayerData.Instance.gold);
    }
}
