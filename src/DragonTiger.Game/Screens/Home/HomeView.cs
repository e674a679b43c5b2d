using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Home;

/// <summary>The start screen: one start button whose picture breathes until it is tapped.</summary>
public sealed class HomeView : BaseView
{
    /// <summary>Its first child is the picture that breathes.</summary>
    public Node startBtn = null!;

    public void OnStartClick()
    {
        startBtn.GetChild(0).KillTweens();
        Layer.inst!.OpenView(GameViewTemplate.Name);
    }

    protected override void OnCreate()
    {
        BindButton(startBtn, OnStartClick, BtnTransition.SCALE, UIButtonEvent.CLICK);
        UIUtils.PlayBreath(startBtn.GetChild(0));
    }
}
