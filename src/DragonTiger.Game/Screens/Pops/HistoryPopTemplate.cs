using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/HistoryPop": the bead road and the big road one above the other, the derived
/// roads side by side under them, the counts beside the ask buttons, and the check of verifiable rounds
/// under them all. The panel sits a little below the canvas's centre, clear of the menu bar, to make room.</summary>
public static class HistoryPopTemplate
{
    public const string Name = "HistoryPop";
    public const string Path = "Prefabs/Pops/" + Name;

    private const float Width = 1000f;
    private const float PanelY = -90f;
    private const int Columns = 18;
    private const float Cell = 48f;
    private const float RoadWidth = Columns * Cell;
    private const float RoadTop = -190f;
    private const float CaptionHeight = 60f;
    private const float Gap = 20f;
    private const float DerivedCell = 28f;
    private const float DerivedCaptionSize = 40f;
    private const float DerivedGap = 24f;
    private const float DerivedWidth = 920f;
    private const float LineHeight = 60f;
    private const float LinesWidth = 500f;
    private const float BottomPadding = 40f;
    private static readonly Vector2 AskSize = new(300f, 84f);

    private static float Height =>
        -RoadTop + 2 * (CaptionHeight + BeadRoad.Rows * Cell + Gap) + RoadBoardTemplate.DerivedRowHeight(DerivedCell, DerivedCaptionSize) + DerivedGap
        + 5 * LineHeight + RoundCheckTemplate.Height + BottomPadding;

    public static Node Build()
    {
        var view = PopFrame.Build<HistoryPop>(Name, Width, Height, "Round History", out var panel);
        panel.AnchoredPosition = new Vector2(0f, PanelY);
        view.closeBtn = PopFrame.CloseButton(panel);
        var roads = view.roads = panel.AddComponent<RoadBoard>();
        var y = RoadTop;
        roads.beadRoad = Road(panel, "beadRoad", "Bead Road", ref y, RoadMarks.Beads);
        roads.bigRoad = Road(panel, "bigRoad", "Big Road", ref y, RoadMarks.BigRoad);
        // The shared pieces are placed from the panel's centre; y counts from its top.
        roads.derivedRoads = RoadBoardTemplate.DerivedRow(panel, "", y + Height / 2f, DerivedWidth, DerivedCell, DerivedCaptionSize);
        y -= RoadBoardTemplate.DerivedRowHeight(DerivedCell, DerivedCaptionSize) + DerivedGap;

        var askX = RoadWidth / 2f - AskSize.X / 2f;
        var askY = y + Height / 2f - LineHeight * 1.5f;
        view.dragonAskBtn = RoadBoardTemplate.AskButton(panel, "dragonAskBtn", RoundResult.Dragon, new Vector2(askX, askY + AskSize.Y * 0.55f), AskSize, 40f);
        view.tigerAskBtn = RoadBoardTemplate.AskButton(panel, "tigerAskBtn", RoundResult.Tiger, new Vector2(askX, askY - AskSize.Y * 0.55f), AskSize, 40f);
        view.dragonText = Line(panel, "dragonText", ref y, Palette.Cream, LinesWidth);
        view.tigerText = Line(panel, "tigerText", ref y, Palette.Cream, LinesWidth);
        view.tieText = Line(panel, "tieText", ref y, Palette.Cream, LinesWidth);
        view.streakText = Line(panel, "streakText", ref y, Palette.Gold, RoadWidth);
        view.shoeText = Line(panel, "shoeText", ref y, Palette.Cream, RoadWidth);
        RoundCheckTemplate.Build(panel, view, y);

        view.keys =
        [
            Ask(Key.Q, view.dragonAskBtn),
            Ask(Key.E, view.tigerAskBtn),
        ];
        KeyBinding.AddCaps(view.keys);
        return view.Node;
    }

    private static KeyBinding Ask(Key key, Node button) =>
        new([key], key.ToString(), button, new(button, Anchor.Left, new Vector2(-34f, 0f)));

    // A caption and its road under it; y is the top of the caption and moves below the road.
    private static RoadGrid Road(Node panel, string name, string caption, ref float y, RoadMarks marks)
    {
        var label = panel.Child(name + "Caption").At(Anchor.Top, 0f, y - CaptionHeight / 2f, RoadWidth, CaptionHeight)
            .Text(caption, 44f, Palette.Gold, bold: true);
        label.Align = TextAlign.Left;
        y -= CaptionHeight;
        var roadHeight = BeadRoad.Rows * Cell;
        var road = RoadGrid.Build(panel, name, Columns, BeadRoad.Rows, Cell, Vector2.Zero, marks);
        road.Node.At(Anchor.Top, 0f, y - roadHeight / 2f, RoadWidth, roadHeight);
        y -= roadHeight + Gap;
        return road;
    }

    // A line of the counts from the roads' left edge.
    private static Label Line(Node panel, string name, ref float y, Color color, float width)
    {
        var label = panel.Child(name).At(Anchor.Top, (width - RoadWidth) / 2f, y - LineHeight / 2f, width, LineHeight)
            .Text("", 44f, color);
        label.Align = TextAlign.Left;
        y -= LineHeight;
        return label;
    }
}
