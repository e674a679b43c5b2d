using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens;
using DragonTiger.Game.Screens.Charts;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Odds;

/// <summary>The odds' rows on a panel 1000 wide, from <c>top</c> (counted down from the panel's top edge): the
/// heading, a header row, a row a bet, the line that says what the figures mean and, if asked, the Tie's chart.</summary>
public static class OddsPanelTemplate
{
    public const int Rows = 3;
    public const float RowStep = 76f;
    public const float ChartHeight = 300f;

    public const float Width = 900f;
    public const float TextSize = 44f;
    private const float NoteHeight = 150f;
    // Each column's outer edge (the name's left, the figures' right) and its width.
    public static readonly float[] ColumnX = [-450f, 0f, 140f, 450f];
    public static readonly float[] ColumnWidth = [230f, 210f, 130f, 300f];

    /// <summary>How tall the section is, with or without its chart.</summary>
    public static float Height(bool withChart) => 90f + (Rows + 1) * RowStep + NoteHeight + (withChart ? 70f + ChartHeight : 0f);

    public static OddsPanel Build(Node panel, string prefix, float top, bool withChart)
    {
        var odds = panel.AddComponent<OddsPanel>();
        var y = top;
        odds.headingText = Cell(panel, prefix + "oddsHeading", "", -450f, y - 45f, Width, TextAlign.Left, Palette.Gold, bold: true);
        y -= 90f;
        var headers = InsightTexts.OddsHeaders;
        for (var c = 0; c < headers.Length; c++)
            Cell(panel, prefix + "oddsHeader" + c, "", ColumnX[c], y - RowStep / 2f, ColumnWidth[c], c == 0 ? TextAlign.Left : TextAlign.Right, Palette.PaleGold, bold: true).Say(headers[c]);
        y -= RowStep;
        (odds.names, odds.chances, odds.payouts, odds.returns) = (new Label[Rows], new Label[Rows], new Label[Rows], new Label[Rows]);
        for (var r = 0; r < Rows; r++)
        {
            var rowY = y - RowStep / 2f;
            odds.names[r] = Cell(panel, prefix + "oddsName" + r, "", ColumnX[0], rowY, ColumnWidth[0], TextAlign.Left, Palette.Cream);
            odds.chances[r] = Cell(panel, prefix + "oddsChance" + r, "", ColumnX[1], rowY, ColumnWidth[1], TextAlign.Right, Palette.Gold, bold: true);
            odds.payouts[r] = Cell(panel, prefix + "oddsPays" + r, "", ColumnX[2], rowY, ColumnWidth[2], TextAlign.Right, Palette.Cream);
            odds.returns[r] = Cell(panel, prefix + "oddsReturn" + r, "", ColumnX[3], rowY, ColumnWidth[3], TextAlign.Right, Palette.Gold, bold: true);
            y -= RowStep;
        }

        var note = Cell(panel, prefix + "oddsNote", "", -450f, y - NoteHeight / 2f, Width, TextAlign.Left, Palette.Cream).Say(Texts.OddsExplanation);
        note.FontSize = 44f;
        note.Node.SizeDelta = new Vector2(Width, NoteHeight);
        y -= NoteHeight;
        if (!withChart)
            return odds;

        var frame = odds.chartFrame = panel.Child(prefix + "tieChartFrame").At(Anchor.Top, 0f, y - (70f + ChartHeight) / 2f, Width, 70f + ChartHeight);
        odds.chartCaption = frame.Child("caption").At(Anchor.Top, 0f, -35f, Width, 70f).Text("", 44f, Palette.PaleGold, bold: true);
        odds.chartCaption.Align = TextAlign.Left;
        var plot = frame.Child("plot").At(Anchor.Bottom, 0f, ChartHeight / 2f, Width, ChartHeight);
        plot.Plain(ChartPlot.Ground);
        odds.tieChart = plot.Child(prefix + "tieChart").Fill();
        return odds;
    }

    /// <summary>A cell whose edge (left for left-aligned text, right for right-aligned) sits at x from the panel's centre.</summary>
    public static Label Cell(Node panel, string name, string text, float x, float y, float width, TextAlign align, Color color, bool bold = false, float height = RowStep)
    {
        var centre = align == TextAlign.Left ? x + width / 2f : x - width / 2f;
        var label = panel.Child(name).At(Anchor.Top, centre, y, width, height).Text(text, TextSize, color, bold);
        label.Align = align;
        return label;
    }
}
