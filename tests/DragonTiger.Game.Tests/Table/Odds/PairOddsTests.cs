using DragonTiger.Game.Table.Odds;

namespace DragonTiger.Game.Tests.Table.Odds;

/// <summary>The odds against shoes worked by hand. In a full eight-deck shoe each value has 32 cards: a tie is
/// 13 × 32 × 31 of the 416 × 415 ordered pairs, 31/415; a suited tie 52 × 8 × 7 of them, 7/415.</summary>
public sealed class PairOddsTests
{
    private static readonly string[] ClassicNames = ["Dragon", "Tiger", "Tie"];

    [Fact]
    public void A_fresh_eight_deck_shoe_gives_the_worked_figures()
    {
        var odds = TableOdds.Classic(CardCounts.Decks(8));

        Assert.Equal(ClassicNames, odds.Select(o => o.Bet.Name));
        Assert.Equal(["192/415", "192/415", "31/415"], odds.Select(o => o.Chance.ToString()));
        Assert.Equal("46.27 %", odds[0].Chance.ToPercent());
        Assert.Equal("7.47 %", odds[2].Chance.ToPercent());
        // 100 on Dragon: 200 back with chance 192/415, 50 back on a tie (31/415).
        Assert.Equal("7990/83", odds[0].ReturnPer100.ToString());
        Assert.Equal(["96.27", "96.27", "67.23"], odds.Select(o => o.ReturnPer100.ToDecimal(2)));
        Assert.DoesNotContain(odds, o => o.Favourable);
        Assert.Equal("7/415", Side("Suited Tie", CardCounts.Decks(8)).Chance.ToString());
    }

    // 384 cards, 12 values of 32: a tie is 12 × 32 × 31 of 384 × 383 pairs.
    [Fact]
    public void A_shoe_with_all_the_sevens_gone_ties_less_and_its_side_bets_come_even()
    {
        var shoe = CardCounts.Decks(8);
        foreach (var suit in CardCounts.Suits)
        {
            for (var i = 0; i < 8; i++)
                shoe.Remove((7, suit));
        }

        var odds = TableOdds.Classic(shoe);

        Assert.Equal(["176/383", "176/383", "31/383"], odds.Select(o => o.Chance.ToString()));
        Assert.Equal(["95.95", "95.95", "72.85"], odds.Select(o => o.ReturnPer100.ToDecimal(2)));
        Assert.Equal("7/383", Side("Suited Tie", shoe).Chance.ToString());
        // A seven is what those bets lose on: with none left each is an even bet, and even is not above 100.
        var big = Side("Dragon Big", shoe);
        Assert.Equal(("1/2", "100"), (big.Chance.ToString(), big.ReturnPer100.ToString()));
        Assert.False(big.Favourable);
    }

    // Two cards left: the next round is exactly those two, one way round or the other.
    [Theory]
    [InlineData(13, 'S', 13, 'H', "0 0 1", "50 50 900", "0")]
    [InlineData(13, 'S', 13, 'S', "0 0 1", "50 50 900", "1")]
    [InlineData(14, 'S', 5, 'H', "1/2 1/2 0", "100 100 0", "0")]
    public void A_shoe_of_two_cards_deals_just_them(int firstValue, char firstSuit, int secondValue, char secondSuit, string chances, string returns, string suitedTie)
    {
        var shoe = CardCounts.Of([(firstValue, firstSuit), (secondValue, secondSuit)]);

        var odds = TableOdds.Classic(shoe);

        Assert.Equal(chances, string.Join(' ', odds.Select(o => o.Chance)));
        Assert.Equal(returns, string.Join(' ', odds.Select(o => o.ReturnPer100)));
        Assert.Equal(odds.Select(o => o.ReturnPer100 > 100), odds.Select(o => o.Favourable));
        Assert.Equal(suitedTie, Side("Suited Tie", shoe).Chance.ToString());
    }

    [Fact]
    public void Fewer_than_two_cards_give_no_odds()
    {
        Assert.Empty(TableOdds.Classic(CardCounts.Of([(2, 'S')])));
        Assert.Empty(TableOdds.Classic(CardCounts.Of([])));
    }

    // One fresh deck, ace high, suits breaking equal values: every ordered pair has a winner and the two
    // sides win as often as each other; a winner pays 1 to 1, so each side gives back its stake on average.
    [Fact]
    public void The_house_rules_give_either_side_half_and_the_tie_nothing()
    {
        var odds = TableOdds.House();

        Assert.Equal(["1/2", "1/2", "0"], odds.Select(o => o.Chance.ToString()));
        Assert.Equal(["100", "100", "0"], odds.Select(o => o.ReturnPer100.ToString()));
        Assert.Equal(["50.00 %", "50.00 %", "0.00 %"], odds.Select(o => o.Chance.ToPercent()));
    }

    [Theory]
    [InlineData(1, 3, 2, "0.33")]
    [InlineData(2, 3, 0, "1")]
    [InlineData(1, 8, 2, "0.13")]
    [InlineData(-1, 8, 2, "-0.12")]
    [InlineData(1, 400, 2, "0.00")]
    [InlineData(600, -400, 1, "-1.5")]
    public void Fractions_print_rounded_half_up(int numerator, int denominator, int decimals, string shown) =>
        Assert.Equal(shown, new Fraction(numerator, denominator).ToDecimal(decimals));

    private static BetOdds Side(string name, CardCounts shoe) => PairOdds.Of(shoe, SideBetOdds.Bets.Single(b => b.Name == name))!.Value;
}
