using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Screens.Session;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>
/// The two panels that fill the table's margins on a wide window, framed like the pops: the roads, the
/// counts and the ask on the left, Texts.MySession on the right. Both are <see cref="Size"/> wide, the roads'
/// panel taller than the session's square; <see cref="MarginFit"/> shows, places and scales them for the
/// window's shape.
/// </summary>
public static class MarginLayout
{
    public const float Size = 1000f;
    public const float RoadPanelHeight = 1150f;

    private const int Columns = 14;
    private const float Cell = 50f;
    private const float RoadY = 245f;
    private const float LinesLeft = -Columns * Cell / 2f;
    private const float LinesWidth = 440f;
    private const float FirstLineY = 45f;
    private const float LineStep = 56f;
    private const float LineSize = 40f;
    private const float AskX = 235f;
    private static readonly Vector2 AskSize = new(270f, 96f);
    private const float DerivedTop = -170f;
    private const float DerivedCell = 30f;
    private const float DerivedWidth = 920f;

    /// <summary>Builds both panels on <paramref name="table"/>; returns the roads' panel, whose ask buttons
    /// the table's keys press.</summary>
    public static MarginRoad Build(Node table)
    {
        var fit = table.AddComponent<MarginFit>();
        fit.roadPanel = Panel(table, "marginRoad", Anchor.Left, Texts.BigRoad, RoadPanelHeight);
        var road = fit.roadPanel.AddComponent<MarginRoad>();
        road.board = fit.roadPanel.AddComponent<RoadBoard>();
        road.board.bigRoad = RoadGrid.Build(fit.roadPanel, "marginBigRoad", Columns, BigRoad.Rows, Cell, new Vector2(0f, RoadY), RoadMarks.BigRoad);
        road.board.derivedRoads = RoadBoardTemplate.DerivedRow(fit.roadPanel, "margin", DerivedTop, DerivedWidth, DerivedCell, 40f);
        road.dragonAskBtn = RoadBoardTemplate.AskButton(fit.roadPanel, "marginDragonAskBtn", RoundResult.Dragon, new Vector2(AskX, FirstLineY - 20f), AskSize, 40f);
        road.tigerAskBtn = RoadBoardTemplate.AskButton(fit.roadPanel, "marginTigerAskBtn", RoundResult.Tiger, new Vector2(AskX, FirstLineY - 20f - 1.2f * AskSize.Y), AskSize, 40f);
        road.dragonText = Line(fit.roadPanel, "marginDragonText", 0, Palette.Cream);
        road.tigerText = Line(fit.roadPanel, "marginTigerText", 1, Palette.Cream);
        road.tieText = Line(fit.roadPanel, "marginTieText", 2, Palette.Cream);
        road.streakText = Line(fit.roadPanel, "marginStreakText", 3, Palette.Gold);

        fit.sessionPanel = Panel(table, "marginSession", Anchor.Right, Texts.MySession, Size);
        fit.sessionPanel.AddComponent<MarginSession>().rows = SessionRows.Build(fit.sessionPanel, "margin");
        TimePlayedRow.Add(fit.sessionPanel, "margin");
        fit.oddsPanel = MarginOddsLayout.Build(table);
        return road;
    }

    // Decorative: the panel takes no taps, so the felt around the board stays as inert as before; only the
    // ask buttons on it do.
    private static Node Panel(Node table, string name, Vector2 edge, TextKey title, float height)
    {
        var panel = table.Child(name).At(edge, 0f, 0f, Size, height);
        panel.Picture("Textures/ui/pop_panel");
        PopFrame.Title(panel, Size, title);
        panel.SetActive(false);
        return panel;
    }

    private static Label Line(Node panel, string name, int index, Color color)
    {
        var label = panel.Child(name).Centred(LinesLeft + LinesWidth / 2f, FirstLineY - index * LineStep, LinesWidth, LineStep).Text("", LineSize, color);
        label.Align = TextAlign.Left;
        return label;
    }
}
