/*
 * Lays out a page of the rules pop as a stack measured down from its top edge: the side bets'
 * text, a heading, then a table with a row for each entry of SideBetTexts.Payouts. Build works out
 * the row positions and Cell makes the labels, three to a row. The page is returned hidden, so
 * whoever builds it must switch it on.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The rules pop's page of the classic rules' side bets and of every bet's payout and return to the
/// player under an eight-deck shoe, one row a bet.</summary>
public static class PayoutsPage
{
    private const float RowHeight = 150f;
    private const float SideBetsHeight = 500f;
    private const float HeadingHeight = 150f;

    public static Node Build(Node panel, float top, float width, float height)
    {
        var page = panel.Child("payouts").At(Anchor.Top, 0f, top - height / 2f, width, height);
        var rules = page.Child("sideBets").At(Anchor.Top, 0f, -SideBetsHeight / 2f, width, SideBetsHeight).Text("", 38f, Palette.Cream).Say(Texts.SideBetRules);
        (rules.Align, rules.Anchor) = (TextAlign.Left, TextAnchor.Top);
        var heading = page.Child("heading").At(Anchor.Top, 0f, -SideBetsHeight - HeadingHeight / 2f, width, HeadingHeight).Text("", 36f, Palette.PaleGold, bold: true).Say(Texts.PayoutsHeading);
        heading.Align = TextAlign.Left;
        for (var i = 0; i < SideBetTexts.Payouts.Length; i++)
        {
            var (bet, payout, returned) = SideBetTexts.Payouts[i];
            // Rows are placed by their middle, hence the half: after the 650 of text and heading
            // and a gap of 10, row 0 sits at -735 and row 1 at -885.
            var y = -SideBetsHeight - HeadingHeight - 10f - (i + 0.5f) * RowHeight;
            // The lambdas may capture bet and returned because each pass of the loop declares its
            // own.
            Cell(page, "bet" + i, () => Lang.Get(bet), new Vector2(-width / 2f + 180f, y), 360f, Palette.Gold, bold: true);
            Cell(page, "payout" + i, payout, new Vector2(95f, y), 250f, Palette.Cream, bold: false);
            Cell(page, "return" + i, () => returned, new Vector2(width / 2f - 80f, y), 160f, Palette.Gold, bold: true);
        }

        page.SetActive(false);
        return page;
    }

    private static void Cell(Node page, string name, Func<string> text, Vector2 centre, float width, Color color, bool bold)
    {
        var label = page.Child(name).At(Anchor.Top, centre.X, centre.Y, width, RowHeight).Text("", 36f, color, bold).Say(text);
        label.Align = TextAlign.Left;
    }
}
