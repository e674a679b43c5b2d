/*
 * Follows side bets through the round log: written on a classic line, read back, and recomputed by
 * RoundLogCheck. The tests start from an honest shoe made by LoggedRounds and either check it as
 * it is or alter its records or text first. The altered logs show that a wrong side payout is
 * caught and that lines without the side keys still pass.
 */
using System.Text.RegularExpressions;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Fairness;

/// <summary>The side bets in the round log: their stakes on a classic line, and the check of what they pay.</summary>
public sealed partial class SideBetLogTests
{
    // Both colours of the Dragon's card and the Tiger's Big, so that every round has a side bet that wins and one that loses.
    private static readonly RoundStakes WithSideBets = new(100, 0, 20)
    {
        Side = new SideStakes(area => area switch
        {
            BetArea.DragonRed => 50,
            BetArea.DragonBlack => 50,
            BetArea.TigerBig => 200,
            BetArea.SuitedTie => 20,
            _ => 0,
        }),
    };

    /// <summary>
    /// Builds a new list on each call, so a test may alter its records without touching another's.
    /// </summary>
    private static List<RoundRecord> Shoe() => LoggedRounds.Shoe(3, 6, 5000, WithSideBets);

    [Fact]
    public void A_classic_line_holds_every_side_bet_and_reads_back_as_written_and_a_house_line_keeps_three_stakes()
    {
        var shoe = Shoe();
        var line = LoggedRounds.Text(shoe[0]);
        var house = LoggedRounds.Text(LoggedRounds.House(1, 5000, new RoundStakes(20, 0, 0)));

        Assert.Contains("\"stakes\":{\"dragon\":100,\"tiger\":0,\"tie\":20,\"suitedTie\":20,\"dragonBig\":0,\"dragonSmall\":0,\"dragonOdd\":0,"
            + "\"dragonEven\":0,\"dragonRed\":50,\"dragonBlack\":50,\"tigerBig\":200,\"tigerSmall\":0,\"tigerOdd\":0,\"tigerEven\":0,\"tigerRed\":0,\"tigerBlack\":0}",
            line, StringComparison.Ordinal);
        // The brace straight after the tie stake shows that a house line has no side keys at all.
        Assert.Contains("\"stakes\":{\"dragon\":20,\"tiger\":0,\"tie\":0}", house, StringComparison.Ordinal);
        Assert.All(shoe, record =>
        {
            Assert.True(RoundLogFormat.TryRead(LoggedRounds.Text(record), out var read, out _, out var error), error);
            Assert.Equal(record, read);
            Assert.Equal(50, read!.Stakes.Side[BetArea.DragonRed]);
        });
    }

    [Fact]
    public void An_honest_classic_log_with_side_bets_passes()
    {
        var shoe = Shoe();

        // Makes sure the shoe pays out at least once; otherwise the check below would have
        // compared nothing but zeros.
        Assert.Contains(shoe, r => r.Paid > 0);
        Assert.Equal("6 rounds verified", RoundLogCheck.Check(LoggedRounds.Lines(shoe)).Summary);
    }

    // The losing colour paid as if it had won: the line's own sums still add up, the payout does not.
    [Fact]
    public void A_log_whose_side_payout_is_wrong_fails_naming_the_side_bets()
    {
        var shoe = Shoe();
        var i = 2;
        var (dragon, tiger) = (Card(shoe[i].Dragon), Card(shoe[i].Tiger));
        // Both colours carry 50 and a card has one colour, so the one that does not win is the
        // losing bet.
        var losing = SideBets.Wins(BetArea.DragonRed, dragon, tiger) ? BetArea.DragonBlack : BetArea.DragonRed;
        // A winning 50 brings back 100, so that much is added to the payout and to the gold after
        // it.
        shoe[i] = shoe[i] with { Paid = shoe[i].Paid + 100, GoldAfter = shoe[i].GoldAfter + 100 };
        // Later balances move up by the same 100. Without this the check would find a break
        // between two lines' gold as well as the wrong payout.
        for (var k = i + 1; k < shoe.Count; k++)
            shoe[k] = shoe[k] with { GoldBefore = shoe[k].GoldBefore + 100, GoldAfter = shoe[k].GoldAfter + 100 };

        var result = RoundLogCheck.Check(LoggedRounds.Lines(shoe));

        Assert.False(result.Passed);
        Assert.StartsWith("line 3 (round 3): paid is ", result.Summary, StringComparison.Ordinal);
        Assert.Contains($"{RoundLogFormat.SideBetKey(losing)} 50 brings back 0", result.Summary, StringComparison.Ordinal);
    }

    [Fact]
    public void An_older_classic_line_without_side_bets_still_verifies()
    {
        var shoe = LoggedRounds.Shoe(3, 4, 5000, new RoundStakes(100, 0, 20));
        // The shoe has no side stakes, so cutting out the zero side keys changes no round's
        // result.
        var lines = LoggedRounds.Lines(shoe).Select(l => (l.Number, SideKeys().Replace(l.Text, ""))).ToList();

        // Guards the pattern itself: if it stopped matching, the test would verify a new-style
        // line and prove nothing.
        Assert.DoesNotContain(lines, l => l.Item2.Contains("suitedTie", StringComparison.Ordinal));
        Assert.Equal("4 rounds verified", RoundLogCheck.Check(lines).Summary);
    }

    private static (int Value, char Suit) Card(string code) =>
        CardCode.TryParse(code, out var card) ? card : throw new ArgumentException(code);

    /// <summary>
    /// The colour or size ending is optional so that suitedTie matches, which would let the main
    /// tiger stake match too. The lookbehind rules that out: ,"dragonBig":0 goes and ,"tiger":0
    /// stays.
    /// </summary>
    [GeneratedRegex(",\"(suitedTie|dragon|tiger)(Big|Small|Odd|Even|Red|Black)?\":0(?=[,}])(?<!\"(dragon|tiger)\":0)")]
    private static partial Regex SideKeys();
}
