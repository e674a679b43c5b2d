using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Charts;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Odds;

/// <summary>The side bets' section of the odds pop, from <c>top</c> (counted down from the pop panel's top
/// edge): its heading, the Suited Tie, then the card bets, a row each, with the Dragon's card's chance and
/// return beside the Tiger's.</summary>
public static class SideOddsTemplate
{
    public const float Gap = 20f;
    public const float CardRowStep = 66f;

    private static readonly TextKey[] CardBets = [Texts.OddsBig, Texts.OddsSmall, Texts.OddsOdd, Texts.OddsEven, Texts.OddsRed, Texts.OddsBlack];

    // The card bets' columns: each figure's right edge and width, the Dragon's pair then the Tiger's, a line
    // between them; the two sides' names centre over their pairs. A return above 100 with its star, "100.12 ★",
    // takes the return's whole width.
    private const float NameWidth = 175f;
    // The Suited Tie's row takes the card bets' columns too (its chance, payout and return), so its name has
    // the room of the Dragon's chance as well.
    private const float SuitedTieNameWidth = 345f;
    private static readonly float[] FigureRight = [-105f, 75f, 270f, 450f];
    private static readonly float[] FigureWidth = [170f, 180f, 170f, 180f];
    private const float DividerX = 87.5f;

    public static float Height => Gap + 3 * OddsPanelTemplate.RowStep + CardBets.Length * CardRowStep;

    public static SideOddsPanel Build(Node pop, float top, float houseHeight)
    {
        var section = pop.Child("sideOdds").At(Anchor.Top, 0f, top - Height / 2f, OddsPanelTemplate.Width, Height);
        var odds = pop.AddComponent<SideOddsPanel>();
        (odds.section, odds.pop, odds.houseHeight, odds.classicHeight) = (section, pop, houseHeight, houseHeight + Height);
        var step = OddsPanelTemplate.RowStep;
        var y = -Gap;
        odds.headingText = OddsPanelTemplate.Cell(section, "sideOddsHeading", "", -450f, y - step / 2f, OddsPanelTemplate.Width, TextAlign.Left, Palette.Gold, bold: true);
        y -= step;

        var figures = section.Child("sideOddsFigures").Fill();
        odds.figures = figures.AddComponent<CanvasGroup>();
        var rowY = y - step / 2f;
        OddsPanelTemplate.Cell(figures, "suitedTieName", "", -450f, rowY, SuitedTieNameWidth, TextAlign.Left, Palette.Cream).Say(Texts.PayoutSuitedTie);
        odds.suitedTieChance = Cell(figures, "suitedTieChance", 1, rowY, Palette.Cream);
        Cell(figures, "suitedTiePays", 2, rowY, Palette.Cream).Text = $"{SideBets.SuitedTiePays}:1";
        odds.suitedTieReturn = Cell(figures, "suitedTieReturn", 3, rowY, Palette.Gold);
        y -= step;

        rowY = y - step / 2f;
        OddsPanelTemplate.Cell(figures, "cardBetsPays", $"{SideBets.EvenMoneyPays}:1", -450f, rowY, NameWidth, TextAlign.Left, Palette.PaleGold, bold: true);
        SideHeading(figures, "dragonCardHeading", Texts.Dragon, 0, rowY);
        SideHeading(figures, "tigerCardHeading", Texts.Tiger, 2, rowY);
        y -= step;

        var rows = CardBets.Length;
        (odds.dragonChances, odds.dragonReturns, odds.tigerChances, odds.tigerReturns) = (new Label[rows], new Label[rows], new Label[rows], new Label[rows]);
        for (var r = 0; r < rows; r++)
        {
            rowY = y - CardRowStep / 2f;
            OddsPanelTemplate.Cell(figures, "cardBetName" + r, "", -450f, rowY, NameWidth, TextAlign.Left, Palette.Cream, height: CardRowStep).Say(CardBets[r]);
            odds.dragonChances[r] = Figure(figures, "dragonChance" + r, 0, rowY, Palette.Cream);
            odds.dragonReturns[r] = Figure(figures, "dragonReturn" + r, 1, rowY, Palette.Gold);
            odds.tigerChances[r] = Figure(figures, "tigerChance" + r, 2, rowY, Palette.Cream);
            odds.tigerReturns[r] = Figure(figures, "tigerReturn" + r, 3, rowY, Palette.Gold);
            y -= CardRowStep;
        }

        var rowsHeight = rows * CardRowStep;
        figures.Child("sidesDivider").At(Anchor.Top, DividerX, y + rowsHeight / 2f, 3f, rowsHeight).Plain(ChartPlot.GridLine);
        return odds;
    }

    // A figure in the Suited Tie's row, as tall as the rows above it.
    private static Label Cell(Node parent, string name, int column, float y, Color color) =>
        OddsPanelTemplate.Cell(parent, name, "", FigureRight[column], y, FigureWidth[column], TextAlign.Right, color);

    private static Label Figure(Node parent, string name, int column, float y, Color color) =>
        OddsPanelTemplate.Cell(parent, name, "", FigureRight[column], y, FigureWidth[column], TextAlign.Right, color, height: CardRowStep);

    // A side's name, centred over its card's chance and return.
    private static void SideHeading(Node parent, string name, TextKey text, int firstColumn, float y)
    {
        var left = FigureRight[firstColumn] - FigureWidth[firstColumn];
        var right = FigureRight[firstColumn + 1];
        var label = parent.Child(name).At(Anchor.Top, (left + right) / 2f, y, right - left, OddsPanelTemplate.RowStep)
            .Text(text, OddsPanelTemplate.TextSize, Palette.PaleGold, bold: true);
        label.Align = TextAlign.Center;
    }
}
