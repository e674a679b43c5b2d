/*
 * Checks that ShoeOdds takes cards out of its counts only when they are turned over. One test
 * plays four rounds at the table, the other feeds the singleton by hand through Seen. Both also
 * follow TieReturns, which grows by one figure a round and starts over with a new shoe.
 */
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Odds;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Odds;

public sealed class ShoeOddsTests : IDisposable
{
    private readonly TableScene scene = new();

    /// <summary>
    /// The rules are read from the preferences, so they are stored before any test starts the game.
    /// </summary>
    public ShoeOddsTests() => scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);

    public void Dispose() => scene.Dispose();

    // The counts come from the cards turned over only: while a round's two cards lie face down they are still
    // among those the odds count, and from its reveal on the counts are exactly the shoe's cards left.
    [Fact]
    public void The_odds_follow_the_cards_turned_over_through_the_shoe()
    {
        var odds = ShoeOdds.Instance;
        Assert.Equal(Shoe.Size, odds.NextRound.Total);
        scene.StartGame();
        var shoe = scene.Table.shoe;
        for (var round = 1; round <= 4; round++)
        {
            scene.StepUntil($"round {round}'s deal", () => scene.Table.Window.IsOpen);
            // With 416 cards, round 3 opens with 412 in the odds and 410 in the shoe: its own two
            // are drawn but not yet seen.
            Assert.Equal(Shoe.Size - 2 * (round - 1), odds.NextRound.Total);
            Assert.Equal(Shoe.Size - 2 * round, shoe.Cards.Count);
            scene.StepUntil($"round {round}'s reveal", () => scene.Table.revealed);
            AssertSameCounts(CardCounts.OfDeck(shoe.Cards), odds.NextRound);
            // The list begins with the fresh shoe's figure, so after round 1 it holds two.
            Assert.Equal(round + 1, odds.TieReturns.Count);
            Assert.Equal(TableOdds.Classic(odds.NextRound)[2].ReturnPer100, odds.TieReturns[^1]);
            // Without this wait the flag could still be up from this round and satisfy the next
            // round's wait for its reveal.
            scene.StepUntil($"round {round} to end", () => !scene.Table.revealed);
        }
    }

    [Fact]
    public void Once_the_cut_card_is_out_the_next_round_has_a_fresh_shoes_odds()
    {
        var odds = ShoeOdds.Instance;
        // The instance is shared, so a new shoe clears whatever it held before.
        odds.NewShoe();
        odds.Seen((13, 'S'), (13, 'H'), lastOfShoe: false);
        Assert.Equal(Shoe.Size - 2, odds.NextRound.Total);
        Assert.Equal(7, odds.NextRound.Count((13, 'S')));
        Assert.Equal(2, odds.TieReturns.Count);

        odds.Seen((2, 'S'), (3, 'H'), lastOfShoe: true);

        // The last pair is not taken off the count: the next round comes from a full shoe, and
        // TieReturns is back to its opening figure.
        Assert.Equal(Shoe.Size, odds.NextRound.Total);
        Assert.Equal([TableOdds.Classic(CardCounts.Decks(Shoe.Decks))[2].ReturnPer100], odds.TieReturns);
    }

    private static void AssertSameCounts(CardCounts expected, CardCounts actual) =>
        Assert.Equal(expected.Kinds(), actual.Kinds());
}
