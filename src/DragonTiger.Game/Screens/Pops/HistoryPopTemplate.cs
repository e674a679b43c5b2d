using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/HistoryPop": the two roads one above the other, the counts beneath, and the
/// check of verifiable rounds under them.</summary>
public static class HistoryPopTemplate
{
    public const string Name = "HistoryPop";
    public const string Path = "Prefabs/Pops/" + Name;

    private const float Width = 1000f;
    private const float CountsHeight = 1360f;
    private const float Height = CountsHeight + RoundCheckTemplate.Height;
    private const int Columns = 18;
    private const float Cell = 50f;
    private const float RoadTop = -200f;
    private const float CaptionHeight = 70f;
    private const float LineHeight = 64f;

    public static Node Build()
    {
        var view = PopFrame.Build<HistoryPop>(Name, Width, Height, "Round History", out var panel);
        view.closeBtn = PopFrame.CloseButton(panel);
        var roadHeight = BeadRoad.Rows * Cell;
        var y = RoadTop;
        view.beadRoad = Road(panel, "beadRoad", "Bead Road", ref y, roadHeight, rings: false);
        view.bigRoad = Road(panel, "bigRoad", "Big Road", ref y, roadHeight, rings: true);
        view.dragonText = Line(panel, "dragonText", ref y, Palette.Cream);
        view.tigerText = Line(panel, "tigerText", ref y, Palette.Cream);
        view.tieText = Line(panel, "tieText", ref y, Palette.Cream);
        view.streakText = Line(panel, "streakText", ref y, Palette.Gold);
        view.shoeText = Line(panel, "shoeText", ref y, Palette.Cream);
        RoundCheckTemplate.Build(panel, view, y);
        return view.Node;
    }

    // A caption and its road under it; y is the top of the caption and moves below the road.
    private static RoadGrid Road(Node panel, string name, string caption, ref float y, float roadHeight, bool rings)
    {
        Caption(panel, name + "Caption", caption, y);
        y -= CaptionHeight;
        var road = RoadGrid.Build(panel, name, Columns, BeadRoad.Rows, Cell, Vector2.Zero, rings);
        road.Node.At(Anchor.Top, 0f, y - roadHeight / 2f, Columns * Cell, roadHeight);
        y -= roadHeight + 30f;
        return road;
    }

    private static void Caption(Node panel, string name, string caption, float y)
    {
        var label = panel.Child(name).At(Anchor.Top, 0f, y - CaptionHeight / 2f, Columns * Cell, CaptionHeight)
            .Text(caption, 44f, Palette.Gold, bold: true);
        label.Align = TextAlign.Left;
    }

    private static Label Line(Node panel, string name, ref float y, Color color)
    {
        var label = panel.Child(name).At(Anchor.Top, 0f, y - LineHeight / 2f, Columns * Cell, LineHeight)
            .Text("", 44f, color);
        label.Align = TextAlign.Left;
        y -= LineHeight;
        return label;
    }
}
