using System.Globalization;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Session;

/// <summary>
/// The figures of "My session", one row each on a panel at least 900 wide: the figure's name on the left and
/// its value on the right, the nets coloured by their sign. The pop and the table's margin show the same rows.
/// </summary>
public sealed record SessionRows(Label Played, Label Won, Label SessionNet, Label LifetimeNet, Label BiggestWin)
{
    private const float FirstRowY = 210f;
    private const float RowStep = 120f;

    /// <summary>The rows on <paramref name="panel"/>, their nodes named <paramref name="prefix"/> + "row0",
    /// "value0" and so on.</summary>
    public static SessionRows Build(Node panel, string prefix)
    {
        Label Row(int index, TextKey name)
        {
            var y = FirstRowY - index * RowStep;
            var caption = panel.Child(prefix + "row" + index).Centred(-100f, y, 600f, 110f).Text(name, PopFrame.BodySize, Palette.Cream);
            caption.Align = TextAlign.Left;
            var value = panel.Child(prefix + "value" + index).Centred(305f, y, 190f, 110f).Text("", PopFrame.BodySize, Palette.Gold, bold: true);
            value.Align = TextAlign.Right;
            value.ShrinkToFit = true;
            return value;
        }

        return new SessionRows(
            Row(0, Texts.RoundsPlayed),
            Row(1, Texts.RoundsWon),
            Row(2, Texts.GoldThisSession),
            Row(3, Texts.GoldSinceFirstStart),
            Row(4, Texts.BiggestWinEver));
    }

    public void Show(SessionStats stats)
    {
        Played.Text = stats.RoundsPlayed.ToString(CultureInfo.InvariantCulture);
        Won.Text = stats.RoundsWon.ToString(CultureInfo.InvariantCulture);
        ShowNet(SessionNet, stats.SessionNet);
        ShowNet(LifetimeNet, stats.LifetimeNet);
        BiggestWin.Text = stats.BiggestWin.ToString(CultureInfo.InvariantCulture);
    }

    private static void ShowNet(Label label, long net)
    {
        label.Text = NetResult.Format(net, net);
        label.Color = NetResult.ColourOf(net);
    }
}
