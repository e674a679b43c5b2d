using System.Globalization;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"My session": the player's figures at the table, read when the pop is made, so they show
/// while it grows in.</summary>
public sealed class SessionPop : BaseView
{
    public Node closeBtn = null!;
    public Label playedText = null!;
    public Label wonText = null!;
    public Label sessionNetText = null!;
    public Label lifetimeNetText = null!;
    public Label biggestWinText = null!;

    protected override void OnCreate()
    {
        BindButton(closeBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);
        var stats = SessionStats.Instance;
        playedText.Text = stats.RoundsPlayed.ToString(CultureInfo.InvariantCulture);
        wonText.Text = stats.RoundsWon.ToString(CultureInfo.InvariantCulture);
        ShowNet(sessionNetText, stats.SessionNet);
        ShowNet(lifetimeNetText, stats.LifetimeNet);
        biggestWinText.Text = stats.BiggestWin.ToString(CultureInfo.InvariantCulture);
    }

    private static void ShowNet(Label label, long net)
    {
        label.Text = NetResult.Format(net, net);
        label.Color = NetResult.ColourOf(net);
    }
}
