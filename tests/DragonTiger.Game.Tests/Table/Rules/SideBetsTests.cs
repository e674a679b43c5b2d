/*
 * Checks which side bets win for given cards and what they return, calling the rules directly
 * without a table. The data gives the winning bets as a string of kinds, and Winners builds the
 * same kind of string by asking the rules about the six bets of one side. The suited tie belongs
 * to neither side and is checked on its own.
 */
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Rules;

public sealed class SideBetsTests
{
    /// <summary>
    /// Winners lists its finds in this order, so the expected strings have to keep to it. Each name
    /// must also form a BetArea name when a side is put in front, as in "DragonBig".
    /// </summary>
    private static readonly string[] Kinds = ["Big", "Small", "Odd", "Even", "Red", "Black"];

    // A 7 on the other side loses every bet of that side, so each row shows one side's bets alone.
    private static readonly (int Value, char Suit) OtherSeven = (7, 'C');

    /// <summary>Every value on a side (the ace as the deck keeps it, 14), with the bets of that side it wins.</summary>
    public static TheoryData<bool, int, char, string> OneSide
    {
        // Fourteen cases, the 7 being given in two suits, are each played on both sides, which
        // makes 28 rows.
        get
        {
            var data = new TheoryData<bool, int, char, string>();
            (int Value, char Suit, string Wins)[] cases =
            [
                (14, 'H', "Small Odd Red"), (2, 'S', "Small Even Black"), (3, 'D', "Small Odd Red"), (4, 'C', "Small Even Black"),
                (5, 'H', "Small Odd Red"), (6, 'S', "Small Even Black"), (7, 'H', ""), (7, 'S', ""), (8, 'D', "Big Even Red"),
                (9, 'C', "Big Odd Black"), (10, 'H', "Big Even Red"), (11, 'S', "Big Odd Black"), (12, 'D', "Big Even Red"), (13, 'C', "Big Odd Black"),
            ];
            // Running the cases for both sides shows that the Dragon's and the Tiger's bets follow
            // the same rules.
            foreach (var dragonSide in new[] { true, false })
            {
                foreach (var (value, suit, wins) in cases)
                    data.Add(dragonSide, value, suit, wins);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(OneSide))]
    public void A_sides_card_wins_its_big_or_small_odd_or_even_and_colour_and_a_7_loses_them_all(bool dragonSide, int value, char suit, string wins)
    {
        // The card under test goes to the chosen side and the losing 7 to the other.
        var (dragon, tiger) = dragonSide ? ((value, suit), OtherSeven) : (OtherSeven, (value, suit));

        Assert.Equal(wins, Winners(dragon, tiger, dragonSide ? "Dragon" : "Tiger"));
        Assert.Equal("", Winners(dragon, tiger, dragonSide ? "Tiger" : "Dragon"));
        // Holds for the two rows with a 7 as well: they tie in value with the other 7, but neither
        // is a club.
        Assert.False(SideBets.Wins(BetArea.SuitedTie, dragon, tiger));
    }

    // A tie settles the main bets as a tie; the side bets are settled on the cards as ever, with nothing back
    // for those that lose.
    [Theory]
    [InlineData(12, 'D', 12, 'D', true, "Big Even Red")]
    [InlineData(14, 'S', 14, 'S', true, "Small Odd Black")]
    [InlineData(5, 'H', 5, 'S', false, "Small Odd Red|Small Odd Black")]
    [InlineData(7, 'H', 7, 'H', true, "")]
    public void A_suited_tie_is_a_tie_with_the_same_suit_and_a_plain_tie_is_not(int dragonValue, char dragonSuit, int tigerValue, char tigerSuit, bool suited, string wins)
    {
        var (dragon, tiger) = ((dragonValue, dragonSuit), (tigerValue, tigerSuit));
        // Without a bar there is one element, which is then both the first and the last, so both
        // sides expect the same bets. "Small Odd Red|Small Odd Black" gives the Dragon the first
        // part and the Tiger the second.
        var sides = wins.Split('|');

        Assert.Equal(RoundResult.Tie, RoundRules.Winner(classic: true, dragon, tiger));
        Assert.Equal(suited, SideBets.Wins(BetArea.SuitedTie, dragon, tiger));
        Assert.Equal(sides[0], Winners(dragon, tiger, "Dragon"));
        Assert.Equal(sides[^1], Winners(dragon, tiger, "Tiger"));
    }

    [Theory]
    [InlineData(BetArea.SuitedTie, 9, 'H', 9, 'H', 100, 5100)]
    [InlineData(BetArea.SuitedTie, 9, 'H', 9, 'D', 100, 0)]
    [InlineData(BetArea.DragonBig, 13, 'H', 2, 'D', 100, 200)]
    [InlineData(BetArea.TigerRed, 13, 'H', 2, 'D', 20, 40)]
    [InlineData(BetArea.TigerBlack, 13, 'H', 2, 'D', 20, 0)]
    [InlineData(BetArea.DragonOdd, 7, 'H', 2, 'D', 500, 0)]
    [InlineData(BetArea.DragonOdd, 5, 'H', 5, 'D', 50, 100)]
    public void A_winning_side_bet_brings_back_its_stake_and_its_payout_and_a_losing_one_nothing(BetArea area, int dragonValue, char dragonSuit, int tigerValue, char tigerSuit, int stake, int returned)
    {
        // The result includes the stake: a suited tie on 100 gives 100 + 50 × 100 = 5100, and a
        // plain side bet gives twice its stake. The last row shows that an odd card still pays in
        // full when the main bets tie.
        Assert.Equal(returned, SideBets.Returned(area, (dragonValue, dragonSuit), (tigerValue, tigerSuit), stake));
    }

    /// <summary>
    /// Side and kind are joined and parsed as a BetArea; a name that the enum lacks would throw and
    /// not count as a loss.
    /// </summary>
    private static string Winners((int Value, char Suit) dragon, (int Value, char Suit) tiger, string side) =>
        string.Join(' ', Kinds.Where(kind => SideBets.Wins(Enum.Parse<BetArea>(side + kind), dragon, tiger)));
}
