using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Screens.Session;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>
/// The two panels that fill the table's margins on a wide window, framed like the pops: the big road and
/// the counts on the left, "My session" on the right. Both are laid out on a square of <see cref="Size"/>;
/// <see cref="MarginFit"/> shows, places and scales them for the window's shape.
/// </summary>
public static class MarginLayout
{
    public const float Size = 1000f;

    private const int Columns = 14;
    private const float Cell = 55f;
    private const float RoadY = 145f;
    private const float FirstLineY = -75f;
    private const float LineStep = 70f;
    private const float LineSize = 44f;

    public static void Build(Node table)
    {
        var fit = table.AddComponent<MarginFit>();
        fit.roadPanel = Panel(table, "marginRoad", Anchor.Left, "Big Road");
        var road = fit.roadPanel.AddComponent<MarginRoad>();
        road.bigRoad = RoadGrid.Build(fit.roadPanel, "marginBigRoad", Columns, BigRoad.Rows, Cell, new Vector2(0f, RoadY), rings: true);
        road.dragonText = Line(fit.roadPanel, "marginDragonText", 0, Palette.Cream);
        road.tigerText = Line(fit.roadPanel, "marginTigerText", 1, Palette.Cream);
        road.tieText = Line(fit.roadPanel, "marginTieText", 2, Palette.Cream);
        road.streakText = Line(fit.roadPanel, "marginStreakText", 3, Palette.Gold);

        fit.sessionPanel = Panel(table, "marginSession", Anchor.Right, "My session");
        fit.sessionPanel.AddComponent<MarginSession>().rows = SessionRows.Build(fit.sessionPanel, "margin");
    }

    // Decorative: the panel takes no taps, so the felt around the board stays as inert as before.
    private static Node Panel(Node table, string name, Vector2 edge, string title)
    {
        var panel = table.Child(name).At(edge, 0f, 0f, Size, Size);
        panel.Picture("Textures/ui/pop_panel");
        PopFrame.Title(panel, Size, title);
        panel.SetActive(false);
        return panel;
    }

    private static Label Line(Node panel, string name, int index, Color color)
    {
        var label = panel.Child(name).Centred(0f, FirstLineY - index * LineStep, Columns * Cell, LineStep).Text("", LineSize, color);
        label.Align = TextAlign.Left;
        return label;
    }
}
