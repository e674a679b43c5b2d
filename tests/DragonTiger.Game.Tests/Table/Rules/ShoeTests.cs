/*
 * Checks the eight-deck shoe of the classic rules, first by itself and then at a running table.
 * The table tests store the classic rules before betting opens, then close each window with a long
 * tick and step the scene until the count of dealt cards shows that the next round has drawn its
 * two. One shoe stays in use until its cut card has come out, and the shoe after it starts with an
 * empty history.
 */
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Rules;

public sealed class ShoeTests : IDisposable
{
    private readonly TableScene scene = new();

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    [Fact]
    public void A_shoe_holds_eight_shuffled_decks_with_the_cut_card_between_70_and_80_percent()
    {
        var cuts = new HashSet<int>();
        for (var i = 0; i < 20; i++)
        {
            var shoe = new Shoe();
            // The last argument differs from round to round, and each shoe gets a new server seed
            // as well.
            shoe.Open(new RoundSeeds(SeedScheme.NewServerSeed(), "client", i + 1));
            Assert.Equal(416, shoe.Cards.Count);
            Assert.All(shoe.Cards.GroupBy(c => (c.Value, c.Suit)), card => Assert.Equal(8, card.Count()));
            // 70 and 80 percent of 416 are 291.2 and 332.8, rounded down to whole cards.
            Assert.InRange(shoe.CutAt, 291, 332);
            Assert.False(shoe.CutCardOut);
            // A single shoe can't show that the place varies, so the cuts of all twenty are
            // gathered and at least two must differ.
            cuts.Add(shoe.CutAt);
        }

        Assert.True(cuts.Count > 1, "the cut card is placed at random");
    }

    [Fact]
    public void Under_the_house_rules_the_table_shows_no_payout_on_tie_and_no_shoe()
    {
        scene.OpenBetting();
        Assert.Equal(50, Table.Dealer.Deck.Count);
        Assert.False(Table.rulesView.tieRatio.ActiveSelf || Table.rulesView.cardsLeft.ActiveSelf);
        Assert.False(Table.shoe.IsOpen);
    }

    [Fact]
    public void The_round_the_cut_card_comes_out_in_is_the_shoes_last_and_a_new_shoe_clears_the_roads()
    {
        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        scene.OpenBetting();
        // 416 cards less the two already drawn for this round.
        Assert.Equal(414, Table.Dealer.Deck.Count);
        Assert.True(Table.rulesView.tieRatio.ActiveSelf);
        Assert.Equal("414", Table.rulesView.cardsLeftText.Text);
        var shoeCards = Table.Dealer.Deck;
        // Gives the roads something to lose when the new shoe comes.
        RoundHistory.Instance.Record(RoundResult.Dragon);

        // Deal the shoe down to one card before its cut card: the next round draws it and one more.
        shoeCards.RemoveRange(0, Table.shoe.CutAt - 1 - Table.shoe.Dealt);
        Table.Tick(20f);
        scene.StepUntil("the next round to open", () => Table.Window.IsOpen && Table.shoe.Dealt == Table.shoe.CutAt + 1);
        // The same list object means that the table is still dealing from the old shoe, though its
        // cut card is out.
        Assert.Same(shoeCards, Table.Dealer.Deck);
        Assert.True(Table.shoe.CutCardOut);
        Assert.NotEmpty(RoundHistory.Instance.Results);

        Table.Tick(20f);
        // A different list is the sign of a new shoe; waiting for an open window alone could stop
        // in the old one.
        scene.StepUntil("the next shoe's first round to open", () => Table.Window.IsOpen && !ReferenceEquals(shoeCards, Table.Dealer.Deck));
        Assert.Equal(414, Table.Dealer.Deck.Count);
        Assert.Equal("", RoundHistory.Instance.Results);
        Assert.Empty(ShoeRounds.Instance.Rounds);
    }

    [Fact]
    public void Each_classic_round_keeps_its_place_in_the_shoe_and_its_cards()
    {
        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        scene.OpenBetting();
        scene.Deal((14, 'S'), (7, 'D'));
        Table.Tick(20f);
        scene.StepUntil("the next round to open", () => Table.Window.IsOpen && Table.shoe.Dealt == 4);
        scene.Deal((12, 'H'), (12, 'C'));
        Table.Tick(20f);
        scene.StepUntil("the cards to turn over", () => Table.revealed);

        // The first number is the place of the round's first card in the shoe, so with two cards a
        // round the second round starts at 3. The ace loses to the 7 because it counts low.
        Assert.Equal(
            [new ShoeRound(1, (14, 'S'), (7, 'D'), RoundResult.Tiger), new ShoeRound(3, (12, 'H'), (12, 'C'), RoundResult.Tie)],
            ShoeRounds.Instance.Rounds);
        Assert.Equal("Last round: cards 3–4, Q♥ v Q♣", ShoeRounds.Instance.Rounds[^1].Describe());
    }
}
