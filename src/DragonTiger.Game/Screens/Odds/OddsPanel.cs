using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens;
using DragonTiger.Game.Screens.Charts;
using DragonTiger.Game.Table.Odds;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Odds;

/// <summary>
/// The odds of the table's bets, one row each (chance, payout, gold back per 100 staked), a bet above 100
/// marked, and, where there is room, the chart of the Tie's return through the shoe. It works the figures
/// out again only when the shoe's cards seen or the rules in force change, so it costs a frame nothing.
/// </summary>
public sealed class OddsPanel : Component
{
    /// <summary>The return chart's range, in gold back per 100: the Tie starts a shoe near 67.</summary>
    public const double ChartLow = 40;
    public const double ChartHigh = 160;

    public Label headingText = null!;
    public Label[] names = [];
    public Label[] chances = [];
    public Label[] payouts = [];
    public Label[] returns = [];
    public Node? chartFrame;
    public Node? tieChart;
    public Label? chartCaption;

    private readonly OddsShown shown = new();

    /// <summary>The points of the Tie's return chart: one a round, spread over the plot's width (a whole
    /// shoe's rounds at most) and placed between <see cref="ChartLow"/> and <see cref="ChartHigh"/>.</summary>
    public static List<Vector2> ChartPoints(IReadOnlyList<Fraction> tieReturns, int rounds) =>
        [.. tieReturns.Select((r, i) => new Vector2(
            rounds <= 1 ? 0f : (float)i / (rounds - 1),
            Math.Clamp(ChartPlot.Scale(r.ToDouble(), ChartLow, ChartHigh), 0f, 1f)))];

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (shown.Changed(Engine.Prefs) is { } odds)
            Show(odds);
    }

    /// <summary>What 100 gold staked brings back, starred and in the gain's colour when that is above 100.</summary>
    public static void ShowReturn(Label label, BetOdds? bet)
    {
        label.Text = bet is { } b ? b.ReturnPer100.ToDecimal(2) + (b.Favourable ? InsightTexts.FavourableMark : "") : "";
        label.Color = bet is { Favourable: true } ? SideColours.Current.Won : Palette.Gold;
    }

    private void Show(OddsNow odds)
    {
        headingText.Text = odds.Heading;
        for (var i = 0; i < names.Length; i++)
        {
            var bet = i < odds.Bets.Count ? odds.Bets[i] : (BetOdds?)null;
            names[i].Text = bet is { } named ? InsightTexts.BetName(named.Bet.Name) : "";
            chances[i].Text = bet?.Chance.ToPercent() ?? "";
            payouts[i].Text = bet?.Bet.Payout ?? "";
            ShowReturn(returns[i], bet);
        }

        if (tieChart is null)
            return;
        ChartPlot.Clear(tieChart);
        chartFrame!.SetActive(odds.Classic);
        chartCaption!.Text = odds.Classic ? Lang.Get(Texts.OddsTieChart) : "";
        if (!odds.Classic)
            return;
        // 100 is the line between the house's edge and the player's.
        var even = ChartPlot.Scale(100, ChartLow, ChartHigh);
        ChartPlot.Level(tieChart, even, ChartPlot.GridLine);
        ChartPlot.Note(tieChart, new Vector2(0f, even), new Vector2(10f, 22f), "100", 44f, Palette.Cream);
        var points = ChartPoints(odds.TieReturns, Math.Max(odds.TieReturns.Count, Shoe.LatestCut / 2));
        ChartPlot.Line(tieChart, points, 5f, Palette.Gold);
        ChartPlot.Dot(tieChart, points[^1], 14f, odds.Bets[2].Favourable ? SideColours.Current.Won : Palette.Gold);
    }
}
