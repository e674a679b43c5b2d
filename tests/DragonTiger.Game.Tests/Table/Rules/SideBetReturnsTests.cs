/*
 * Compares the returns shown to the player with exact ones, found by settling each bet for every
 * pair of cards that an eight-deck shoe can deal first. ReturnOf walks the pairs of a single deck
 * and weights each by how often the shoe holds it, using the game's own rules for the winner and
 * the payout. Percent then writes the result with as many decimals as the shown text has, so that
 * the two strings can be compared.
 */
using System.Globalization;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Rules;

/// <summary>The returns the rules pop gives, worked out exactly from an eight-deck shoe's counts of cards.</summary>
public sealed class SideBetReturnsTests
{
    // A stake the half back divides without rounding.
    private const int Stake = 100;

    /// <summary>
    /// Each row pairs an index into the payout texts with the bets that share that text; the last
    /// row takes all side bets but the first in the list.
    /// </summary>
    public static TheoryData<int, BetArea[]> Rows => new()
    {
        { 0, [BetArea.Dragon, BetArea.Tiger] },
        { 1, [BetArea.Tie] },
        { 2, [BetArea.SuitedTie] },
        { 3, [.. SideBets.Areas.Skip(1)] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_bet_returns_what_the_rules_pop_says_under_an_eight_deck_shoe(int row, BetArea[] areas)
    {
        var shown = SideBetTexts.Payouts[row].Return;
        // Counts the digits after the point, so "12.34 %" would give 2. A text without a point
        // would fail here.
        var decimals = shown.Split('.')[1].TrimEnd(' ', '%').Length;

        foreach (var area in areas)
            Assert.Equal(shown, Percent(ReturnOf(area), decimals));
    }

    // Every ordered pair of two cards from the shoe: a card with itself only as often as the shoe holds two copies of it.
    private static (long Returned, long Staked) ReturnOf(BetArea area)
    {
        var cards = new List<CardData>();
        CardDealer.AddDeck(cards);
        var copies = Shoe.Decks;
        var (returned, pairs) = (0L, 0L);
        foreach (var dragon in cards)
        {
            foreach (var tiger in cards)
            {
                // Two different cards come in 8 × 8 = 64 ordered ways, and two copies of the same
                // card in 8 × 7 = 56. Comparing references works because both loops run over the
                // same list.
                var count = (long)copies * (ReferenceEquals(dragon, tiger) ? copies - 1 : copies);
                var result = RoundRules.Winner(classic: true, (dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit));
                var stakes = area switch
                {
                    BetArea.Dragon => new RoundStakes(Stake, 0, 0),
                    BetArea.Tiger => new RoundStakes(0, Stake, 0),
                    BetArea.Tie => new RoundStakes(0, 0, Stake),
                    _ => new RoundStakes(0, 0, 0) { Side = new SideStakes(a => a == area ? Stake : 0) },
                };
                // Stakes and returns stay whole numbers through the sum; the only division is in
                // Percent.
                returned += count * RoundRules.Returned(classic: true, stakes, result, (dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit));
                pairs += count;
            }
        }

        // The weights must add up to 416 × 415 = 172,640 ordered pairs, which proves that no pair
        // was missed or counted twice.
        Assert.Equal((long)Shoe.Size * (Shoe.Size - 1), pairs);
        return (returned, pairs * Stake);
    }

    private static string Percent((long Returned, long Staked) r, int decimals) =>
        Math.Round(100m * r.Returned / r.Staked, decimals, MidpointRounding.AwayFromZero).ToString("F" + decimals, CultureInfo.InvariantCulture) + " %";
}
