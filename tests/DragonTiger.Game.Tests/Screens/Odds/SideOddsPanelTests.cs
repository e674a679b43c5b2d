using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Odds;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Odds;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Tests.Screens.Odds;

/// <summary>The odds pop's side bets: the classic shoe's figures for each of them, a bet above 100 starred,
/// and the section's word once the shoe takes no more side bets; nothing of them under the house rules.</summary>
public sealed class SideOddsPanelTests : IDisposable
{
    private static readonly string[] CardBets = ["Big", "Small", "Odd", "Even", "Red", "Black"];

    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private string Text(string node) => game.Get<Label>(node).Text;

    // What the pop shows for each side bet, in the order SideBetOdds lists them: chance, then back per 100.
    private string[] Shown() =>
    [
        Text("suitedTieChance") + " " + Text("suitedTieReturn"),
        .. Enumerable.Range(0, CardBets.Length).Select(r => Text("dragonChance" + r) + " " + Text("dragonReturn" + r)),
        .. Enumerable.Range(0, CardBets.Length).Select(r => Text("tigerChance" + r) + " " + Text("tigerReturn" + r)),
    ];

    private static string[] Expected(CardCounts left) =>
        [.. SideBetOdds.Of(left).Select(o => o.Chance.ToPercent() + " " + o.ReturnPer100.ToDecimal(2) + (o.Favourable ? " ★" : ""))];

    [Fact]
    public void A_fresh_shoe_shows_every_side_bet_open()
    {
        OpenOdds(classic: true);

        Assert.True(game.Find("sideOdds").ActiveInHierarchy);
        Assert.Equal("Side bets: open until round 50", Text("sideOddsHeading"));
        Assert.Equal(["Suited Tie", "50:1", "1:1"], [Text("suitedTieName"), Text("suitedTiePays"), Text("cardBetsPays")]);
        Assert.Equal(CardBets, Enumerable.Range(0, CardBets.Length).Select(r => Text("cardBetName" + r)));
        Assert.Equal(Expected(CardCounts.Decks(Shoe.Decks)), Shown());
        // 7/415 at 50 to 1; each card bet wins on 24 of a value's 26 non-seven cards' worth: 6/13 at 1 to 1.
        Assert.Equal(["1.69 % 86.02", "46.15 % 92.31"], Shown()[..2]);
        Assert.Equal(1f, game.Get<CanvasGroup>("sideOddsFigures").Alpha);
    }

    // 96 rounds have shown every 2 to 7: 224 cards of seven values are left, 32 each. A tie is 7 × 32 × 31 of
    // the 224 × 223 pairs (31/223, 8:1 gives back 125.11), a suited tie 28 × 8 × 7 of them (7/223, back
    // 160.09); Big wins on six values of seven (back 171.43), Odd on A, 9, J, K (back 114.29); with no seven
    // left Red and Black are even (back 100: not above it). Round 97 of the shoe takes no side bet.
    [Fact]
    public void A_worked_late_shoe_stars_the_bets_above_100_and_says_side_bets_are_closed()
    {
        OpenOdds(classic: true);
        var shoe = ShoeOdds.Instance;
        shoe.NewShoe();
        var left = CardCounts.Decks(Shoe.Decks);
        foreach (var suit in CardCounts.Suits)
        {
            for (var value = 2; value <= 7; value++)
            {
                for (var i = 0; i < Shoe.Decks / 2; i++)
                {
                    shoe.Seen((value, suit), (value, suit), lastOfShoe: false);
                    left.Remove((value, suit));
                    left.Remove((value, suit));
                }
            }
        }

        game.Advance(0.1f);

        Assert.Equal(97, shoe.NextRoundOfShoe);
        Assert.Equal(Expected(left), Shown());
        Assert.Equal("3.14 % 160.09 ★", Shown()[0]);
        Assert.Equal(["85.71 % 171.43 ★", "14.29 % 28.57", "57.14 % 114.29 ★", "42.86 % 85.71", "50.00 % 100.00", "50.00 % 100.00"], Shown()[1..7]);
        Assert.Equal("125.11 ★", Text("oddsReturn2"));
        Assert.Equal(SideColours.Current.Won, game.Get<Label>("suitedTieReturn").Color);
        Assert.Equal(Palette.Gold, game.Get<Label>("dragonReturn4").Color);
        Assert.Equal("Side bets: closed after round 50", Text("sideOddsHeading"));
        Assert.Equal(SideOddsPanel.ClosedAlpha, game.Get<CanvasGroup>("sideOddsFigures").Alpha);
    }

    // Side bets are taken up to round 50 of a shoe, the round whose cards are still to come counting.
    [Theory]
    [InlineData(49, "Side bets: open until round 50")]
    [InlineData(50, "Side bets: closed after round 50")]
    public void The_section_closes_from_round_51(int roundsSeen, string heading)
    {
        OpenOdds(classic: true);
        var shoe = ShoeOdds.Instance;
        shoe.NewShoe();
        for (var round = 0; round < roundsSeen; round++)
            shoe.Seen(Card(2 * round), Card(2 * round + 1), lastOfShoe: false);

        game.Advance(0.1f);

        Assert.Equal(heading, Text("sideOddsHeading"));
    }

    [Fact]
    public void The_house_rules_show_no_side_bets_and_keep_the_pop_as_it_was()
    {
        OpenOdds(classic: false);
        var pop = game.Find(OddsPopTemplate.Name).Find("panel")!;

        Assert.False(game.Find("sideOdds").ActiveSelf);
        var odds = pop.GetComponent<SideOddsPanel>()!;
        Assert.Equal(odds.houseHeight, pop.SizeDelta.Y);
        Assert.Equal(odds.houseHeight + SideOddsTemplate.Height, odds.classicHeight);
    }

    [Fact]
    public void The_side_bets_read_in_the_language_chosen_while_the_pop_is_open()
    {
        OpenOdds(classic: true);

        Lang.Current.Choose("zh-Hans");
        game.Advance(0.1f);

        Assert.Equal(["边注：开放至第 50 局", "同花和", "大", "经典规则：剩余 416 / 416 张牌", "龙"],
            [Text("sideOddsHeading"), Text("suitedTieName"), Text("cardBetName0"), Text("oddsHeading"), Text("oddsName0")]);
    }

    // The shoe's cards one kind after another, so that none is taken more often than the shoe holds it.
    private static (int Value, char Suit) Card(int index) =>
        (CardCounts.LowestValue + index % CardCounts.Values, CardCounts.Suits[index / CardCounts.Values % CardCounts.Suits.Length]);

    private void OpenOdds(bool classic)
    {
        if (classic)
            game.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        game.Click("startBtn");
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && game.Get<GameManager>("Table").Window.IsOpen);
        game.Click("oddsBtn");
        game.StepUntil("the odds to open", () => game.Host.Scene.Find(OddsPopTemplate.Name) is not null);
        game.Advance(0.1f);
    }
}
