using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/SessionPop": one row per figure, its name on the left and its value on the right.</summary>
public static class SessionPopTemplate
{
    public const string Path = "Prefabs/Pops/SessionPop";

    private const float Width = 900f;
    private const float Height = 1000f;
    private const float FirstRowY = 210f;
    private const float RowStep = 120f;

    public static Node Build()
    {
        var view = PopFrame.Build<SessionPop>("SessionPop", Width, Height, "My session", out var panel);
        view.closeBtn = PopFrame.CloseButton(panel);
        view.playedText = Row(panel, 0, "Rounds played");
        view.wonText = Row(panel, 1, "Rounds won");
        view.sessionNetText = Row(panel, 2, "Gold this session");
        view.lifetimeNetText = Row(panel, 3, "Gold since first start");
        view.biggestWinText = Row(panel, 4, "Biggest win ever");
        return view.Node;
    }

    private static Label Row(Node panel, int index, string name)
    {
        var y = FirstRowY - index * RowStep;
        var caption = panel.Child("row" + index).Centred(-100f, y, 600f, 110f).Text(name, PopFrame.BodySize, Palette.Cream);
        caption.Align = TextAlign.Left;
        var value = panel.Child("value" + index).Centred(305f, y, 190f, 110f).Text("", PopFrame.BodySize, Palette.Gold, bold: true);
        value.Align = TextAlign.Right;
        value.ShrinkToFit = true;
        return value;
    }
}
