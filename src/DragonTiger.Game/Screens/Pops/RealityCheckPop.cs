using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Table.Session;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The reality check between rounds: the time played and the gold won or lost this session, read
/// when the pop is made. Continue lets the waiting table go on; Home goes home as the house button does.</summary>
public sealed class RealityCheckPop : BaseView
{
    public Node continueBtn = null!;
    public Node homeBtn = null!;
    public Label timeText = null!;
    public Label goldText = null!;

    protected override void OnCreate()
    {
        BindButton(continueBtn, Continue, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(homeBtn, GoHome, BtnTransition.SCALE, UIButtonEvent.CLICK);
        timeText.Say(() => SessionTime.Format(SessionTime.Instance.Seconds));
        var net = SessionStats.Instance.SessionNet;
        goldText.Text = NetResult.Format(net, net);
        goldText.Color = NetResult.ColourOf(net);
    }

    private void Continue()
    {
        PlayClose();
        RealityCheck.Instance.Continue();
    }

    private void GoHome()
    {
        RealityCheck.Instance.Forget();
        GameEvents.BackHome.Send();
    }
}
