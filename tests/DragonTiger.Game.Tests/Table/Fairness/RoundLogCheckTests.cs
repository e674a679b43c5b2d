/*
 * Checks RoundLogCheck, which reads numbered log lines and either counts the rounds it verified or
 * names the first wrong line and the reason. LoggedRounds deals the records from fresh random
 * seeds, so a case starts from correct lines, changes something and expects a given summary or the
 * start of a given failure. Log turns a mix of rounds, shoe ends and plain text into lines
 * numbered from 1. Records placed one after another must carry the gold on, each goldBefore being
 * the last goldAfter, except where a gap is the point of the case.
 */
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Tests.Table.Fairness;

public sealed class RoundLogCheckTests
{
    /// <summary>
    /// The stakes on dragon, tiger and tie, 170 in all; the cases where a stopped game loses the
    /// stakes already down subtract this sum.
    /// </summary>
    private static readonly RoundStakes OnBoth = new(100, 50, 20);

    // Three house rounds that follow on from each other.
    private static List<RoundRecord> Run()
    {
        // The gift of 1000 is part of the second round's goldAfter, and the third stakes nothing,
        // so it leaves the gold as it found it.
        var first = LoggedRounds.House(1, 5000, OnBoth);
        var second = LoggedRounds.House(2, first.GoldAfter, new RoundStakes(0, 200, 0), gift: 1000);
        var third = LoggedRounds.House(3, second.GoldAfter, default);
        return [first, second, third];
    }

    /// <summary>
    /// Gives a card that surely differs from the one dealt: "2S" becomes "3S" and any other card
    /// becomes "2S".
    /// </summary>
    private static string OtherCard(string card) => card == "2S" ? "3S" : "2S";

    public static TheoryData<string, Func<RoundRecord, RoundRecord>, string> Edits => new()
    {
        { "a card", r => r with { Tiger = OtherCard(r.Tiger) }, "line 2 (round 2): the tiger card is " },
        { "the winner", r => r with { Winner = r.Winner == "D" ? "T" : "D" }, "line 2 (round 2): the winner is " },
        { "the commitment", r => r with { Commitment = LoggedRounds.House(9, 0, default).Commitment }, "line 2 (round 2): the commitment is not the SHA-256 of the server seed" },
        { "the payout", r => r with { Paid = r.Paid + 2, GoldAfter = r.GoldAfter + 2 }, "line 2 (round 2): paid is " },
        { "the gold after", r => r with { GoldAfter = r.GoldAfter + 1 }, "line 2 (round 2): goldAfter is " },
        { "the gold before", r => r with { GoldBefore = r.GoldBefore - 20, GoldAfter = r.GoldAfter - 20 }, "line 2 (round 2): goldBefore is " },
        { "an uppercase seed", r => r with { ServerSeed = r.ServerSeed!.ToUpperInvariant() }, "line 2 (round 2): the server seed is not 64 lowercase hex characters" },
    };

    // Lines as the log holds them: rounds, shoes' ends, or text as it stands.
    private static List<(int Number, string Text)> Log(params object[] entries) =>
        [.. entries.SelectMany(e => e is IEnumerable<RoundRecord> rounds ? rounds.Cast<object>() : [e]).Select((e, i) => (i + 1, e switch
        {
            RoundRecord round => LoggedRounds.Text(round),
            ShoeEnd end => LoggedRounds.Text(end),
            _ => (string)e,
        }))];

    /// <summary>
    /// A well-formed commitment, new at each use, so a case fails because it belongs to another
    /// seed and not because of its form.
    /// </summary>
    private static string OtherCommitment => SeedScheme.Commitment(SeedScheme.NewServerSeed());

    /// <summary>Logs a game could have written, and forgeries of them; each gives its summary or its failure.</summary>
    public static TheoryData<string, Func<List<(int, string)>>, bool, string> Logs => new()
    {
        { "a trailing blank line", () => Log(Run(), ""), true, "3 rounds verified" },
        {
            "blank lines between rounds", () =>
            {
                var run = Run();
                return Log(run[0], "", " \t", run[1..]);
            },
            true, "3 rounds verified"
        },
        {
            "a shoe a stopped game left, ended at the next start, the stakes down then lost", () =>
            {
                // The stopped game had already taken 170 for a round it never logged, so shoe 2
                // starts 170 below the last goldAfter, and the check has to allow that drop. The
                // end line is not a round: 3 + 2 = 5.
                var (rounds, end) = LoggedRounds.StoppedShoe(1, 3, 5000, OnBoth);
                return Log(rounds, end, LoggedRounds.Shoe(2, 2, rounds[^1].GoldAfter - 170, OnBoth));
            },
            true, "5 rounds verified"
        },
        {
            "an end line written again by a game stopped as it forgot the seed", () =>
            {
                // The end line is written before the kept seed is forgotten, so a stop between the
                // two makes the next start write it again. The repeat must pass and add nothing to
                // the count: 3 + 1 = 4.
                var (rounds, end) = LoggedRounds.StoppedShoe(1, 3, 5000, OnBoth);
                return Log(rounds, end, end, LoggedRounds.Shoe(2, 1, rounds[^1].GoldAfter, OnBoth));
            },
            true, "4 rounds verified"
        },
        {
            "a shoe broken off by house rounds and ended as the table closes", () =>
            {
                // Nothing is staked, so the gold stays at 5000 and the house round can stand
                // between the shoe's second and third without breaking the chain. The round
                // numbers then run 1, 1, 2, 1, which must pass.
                var (rounds, end) = LoggedRounds.StoppedShoe(1, 3, 5000, default);
                return Log(rounds[..2], LoggedRounds.House(2, 5000, default), rounds[2], end);
            },
            true, "4 rounds verified"
        },
        {
            "an older game's shoe cut off by a kill with stakes down", () =>
            {
                // With no "cut" on its lines, the shoe comes from a game that wrote no end lines,
                // so its three rounds are counted as waiting although shoe 2 follows. Rounds that
                // do carry "cut" fail in that position, as a case below shows.
                var old = LoggedRounds.Shoe(1, 3, 5000, OnBoth, cutLogged: false).Select(r => r with { ServerSeed = null }).ToList();
                return Log(old, LoggedRounds.Shoe(2, 2, old[^1].GoldAfter - 170, OnBoth, cutLogged: false));
            },
            true, "2 rounds verified; 3 more of a shoe that has not ended wait for its seed"
        },
        {
            "a house line's seed removed, its loss made a win", () =>
            {
                // The forged line agrees with itself: the ace beats the 2, and 5000 - 100 + 200 =
                // 5100. Without a seed nothing could contradict its cards, so the missing seed
                // must itself be the failure.
                var round = LoggedRounds.House(1, 5000, new RoundStakes(100, 0, 0));
                return Log(round with { ServerSeed = null, Dragon = "14S", Tiger = "2D", Winner = "D", Paid = 200, GoldAfter = 5100 });
            },
            false, "line 1 (round 1): a house round's line carries its server seed"
        },
        {
            "a classic line's commitment changed, its shoe's seed in the log", () =>
            {
                var shoe = LoggedRounds.Shoe(1, 3, 5000, OnBoth);
                shoe[1] = shoe[1] with { Commitment = OtherCommitment };
                return Log(shoe);
            },
            false, "line 2 (round 1): the commitment is not that of line 1, of the same shoe"
        },
        {
            "an older game's classic line's commitment changed, its shoe's seed in the log", () =>
            {
                // Lines without "cut" are excused from ending their shoe, but not from sharing one
                // commitment.
                var shoe = LoggedRounds.Shoe(1, 3, 5000, OnBoth, cutLogged: false);
                shoe[1] = shoe[1] with { Commitment = OtherCommitment };
                return Log(shoe);
            },
            false, "line 2 (round 1): the commitment is not that of line 1, of the same shoe"
        },
        {
            "a shoe that never shows its seed, a later shoe after it", () =>
            {
                var shoe = LoggedRounds.Shoe(1, 2, 5000, OnBoth).Select(r => r with { ServerSeed = null }).ToList();
                return Log(shoe, LoggedRounds.Shoe(2, 2, shoe[^1].GoldAfter, OnBoth));
            },
            false, "line 1 (round 1): its shoe's seed is not in the log, yet a later shoe begins on line 3"
        },
        {
            "a round of a shoe after its seed came", () =>
            {
                var shoe = LoggedRounds.Shoe(1, 2, 5000, default);
                return Log(shoe, shoe[0] with { Position = 9 });
            },
            false, "line 3 (round 1): its shoe ended on line 2"
        },
        {
            "a classic line's cut left out", () =>
            {
                // One line without "cut" among lines that have it does not pass for an older
                // game's shoe.
                var shoe = LoggedRounds.Shoe(1, 3, 5000, OnBoth);
                shoe[1] = shoe[1] with { Cut = null };
                return Log(shoe);
            },
            false, "line 2 (round 1): no \"cut\""
        },
        {
            "the cut card moved", () =>
            {
                // Every line's cut moves by the same amount, so the lines still agree with each
                // other and only the shoe dealt from the seed shows the change.
                var shoe = LoggedRounds.Shoe(1, 3, 5000, OnBoth);
                return Log(shoe.Select(r => r with { Cut = r.Cut + 1 }));
            },
            false, "line 1 (round 1): cut is "
        },
        {
            "the shoe played on past its cut card", () =>
            {
                var shoe = LoggedRounds.Shoe(1, 3, 5000, OnBoth);
                return Log(shoe.Select(r => r with { Cut = 2 }));
            },
            false, "line 1 (round 1): the cut card came out in this round, yet its line does not reveal the shoe's seed"
        },
        {
            "an end line whose commitment is not its seed's", () =>
            {
                // The false commitment matches neither the seed beside it nor the shoe's first
                // line; the mismatch with the seed is the one reported.
                var (rounds, end) = LoggedRounds.StoppedShoe(1, 2, 5000, OnBoth);
                return Log(rounds, end with { Commitment = OtherCommitment });
            },
            false, "line 3 (shoe 1 ends): the commitment is not the SHA-256 of the server seed"
        },
        {
            "an end line with another seed than its shoe's", () =>
            {
                // This end line is right in itself, as its commitment is made from its own new
                // seed, so only the comparison with the shoe's first line can refuse it.
                var (rounds, _) = LoggedRounds.StoppedShoe(1, 2, 5000, OnBoth);
                return Log(rounds, ShoeEnd.Of(new RoundSeeds(SeedScheme.NewServerSeed(), LoggedRounds.Client, 1), DateTime.UtcNow));
            },
            false, "line 3 (shoe 1 ends): the commitment is not that of line 1, of the same shoe"
        },
    };

    [Theory]
    [MemberData(nameof(Logs))]
    public void A_log_passes_or_fails_at_its_first_wrong_line(string log, Func<List<(int, string)>> lines, bool passes, string expected)
    {
        var result = RoundLogCheck.Check(lines());

        Assert.True(passes == result.Passed, $"{log}: {result.Summary}");
        // A passing log must give its exact summary. A failure is compared by its start, because
        // the rest can quote cards or amounts that depend on random seeds.
        if (passes)
            Assert.Equal(expected, result.Summary);
        else
            Assert.StartsWith(expected, result.Failure);
    }

    [Fact]
    public void A_run_of_rounds_that_follow_on_passes()
    {
        var result = RoundLogCheck.Check(LoggedRounds.Lines(Run()));

        Assert.True(result.Passed, result.Summary);
        Assert.Equal("3 rounds verified", result.Summary);
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void One_edited_field_fails_the_log_at_its_line_saying_why(string edited, Func<RoundRecord, RoundRecord> edit, string failure)
    {
        var run = Run();
        run[1] = edit(run[1]);

        var result = RoundLogCheck.Check(LoggedRounds.Lines(run));

        Assert.False(result.Passed, edited);
        Assert.StartsWith(failure, result.Failure);
    }

    [Fact]
    public void A_line_that_is_no_round_fails_naming_what_is_missing()
    {
        var lines = LoggedRounds.Lines(Run());
        // The renamed key leaves valid JSON with one field missing, while the unclosed line below
        // is not JSON at all; both must fail as no round of the log.
        lines[2] = (3, lines[2].Text.Replace("\"paid\"", "\"payd\"", StringComparison.Ordinal));

        Assert.Equal("line 3: not a round of the log (no \"paid\")", RoundLogCheck.Check(lines).Failure);
        Assert.StartsWith("line 1: not a round of the log", RoundLogCheck.Check([(1, "{\"round\": 1")]).Failure);
    }

    [Fact]
    public void The_gold_chain_breaks_only_after_a_round_the_player_left_or_across_rounds_never_logged()
    {
        // Both gaps here must pass. The first round was left with 4830 gold and the next starts at
        // 5830, as gold may change while the player is away; then the round number jumps from 2 to
        // 5 while the gold falls by 100.
        var left = LoggedRounds.House(1, 5000, OnBoth, abandoned: true);
        var away = LoggedRounds.House(2, left.GoldAfter + 1000, default);
        var skipped = LoggedRounds.House(5, away.GoldAfter - 100, default);
        Assert.True(RoundLogCheck.Check(LoggedRounds.Lines([left, away, skipped])).Passed);

        // The same rise of 1000 is refused when the round before was played to its end and the
        // numbers follow on.
        var played = LoggedRounds.House(1, 5000, OnBoth);
        var next = LoggedRounds.House(2, played.GoldAfter + 1000, default);
        Assert.StartsWith("line 2 (round 2): goldBefore is", RoundLogCheck.Check(LoggedRounds.Lines([played, next])).Failure);
    }

    [Fact]
    public void An_abandoned_round_pays_nothing()
    {
        // With 100 on each side, a played round would bring back 200 if either side won, so that
        // is the amount to refuse. goldAfter is raised with it, 4800 + 200 = 5000, so the line
        // still adds up and paid alone is wrong.
        var left = LoggedRounds.House(1, 5000, new RoundStakes(100, 100, 0), abandoned: true);
        var paidAnyway = left with { Paid = 200, GoldAfter = left.GoldAfter + 200 };

        Assert.StartsWith("line 1 (round 1): paid is 200, the stakes bring back 0", RoundLogCheck.Check(LoggedRounds.Lines([paidAnyway])).Failure);
    }

    [Fact]
    public void A_shoe_is_checked_with_the_seed_its_last_round_reveals_and_an_unended_one_waits()
    {
        var ended = LoggedRounds.Shoe(1, 3, 5000, OnBoth);
        // No later shoe follows this one, so its two rounds may wait for their seed even though
        // they carry "cut".
        var open = LoggedRounds.Shoe(2, 2, ended[^1].GoldAfter, default).Select(r => r with { ServerSeed = null }).ToList();

        var result = RoundLogCheck.Check(LoggedRounds.Lines([.. ended, .. open]));
        Assert.True(result.Passed, result.Summary);
        Assert.Equal("3 rounds verified; 2 more of a shoe that has not ended wait for its seed", result.Summary);

        // The shoe's seed speaks for its earlier rounds too: an edited card there fails.
        ended[0] = ended[0] with { Dragon = OtherCard(ended[0].Dragon) };
        Assert.StartsWith("line 1 (round 1): the dragon card is", RoundLogCheck.Check(LoggedRounds.Lines(ended)).Failure);
    }
}
