/*
 * Turns logged rounds into text and has ReplayRound.From rebuild them, checking either the replay
 * or the reason it was refused. LoggedRounds supplies consistent records, and the damaged cases
 * each alter one of them. A house line carries its own seed, while a classic line needs the seed
 * from the last line of its shoe passed in as the second argument.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Replay;
using DragonTiger.Game.Tests.Table.Fairness;

namespace DragonTiger.Game.Tests.Table.Replay;

public sealed class ReplayRoundTests : IDisposable
{
    // A replay says why it cannot be shown in the language in force, which lives with an engine.
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_house_round_is_dealt_again_from_its_seeds_with_its_stakes_and_net()
    {
        var record = LoggedRounds.House(12, 5000, new RoundStakes(100, 0, 20));

        var replay = ReplayRound.From(LoggedRounds.Text(record), null, out var why);

        Assert.NotNull(replay);
        Assert.Equal("", why);
        // The expected cards are dealt here from the seeds, so the replay is checked against the
        // scheme itself and not only against the cards written in the record.
        var seeds = new RoundSeeds(record.ServerSeed!, record.ClientSeed, record.Round);
        var (dragon, tiger) = SeedScheme.CardsAt(SeedScheme.Deal(seeds), 1);
        Assert.Equal((dragon.Value, dragon.Suit), replay.Dragon);
        Assert.Equal((tiger.Value, tiger.Suit), replay.Tiger);
        Assert.Equal(record.Winner, RoundResults.Code(replay.Result).ToString());
        // The stakes come to 100 + 0 + 20 = 120, and the net is what was paid less that.
        Assert.Equal(record.Paid - 120L, replay.Net);
        Assert.Equal("Replay of round 12", replay.Title);
    }

    // Only the shoe's last line carries the seed; until it is in, an earlier round of the shoe waits.
    [Fact]
    public void A_classic_round_replays_once_its_shoes_seed_is_out_and_not_before()
    {
        var shoe = LoggedRounds.Shoe(30, 3, 5000, new RoundStakes(0, 50, 0));
        // Index 1 is the shoe's second round. At two cards a round it used cards 3 and 4, as the
        // subtitle below says.
        var line = LoggedRounds.Text(shoe[1]);

        Assert.Null(ReplayRound.From(line, null, out var why));
        Assert.Equal("Its seed stays secret until its shoe ends; it can be replayed then.", why);

        // The same line now replays, because the seed is taken from the shoe's last record.
        var replay = ReplayRound.From(line, shoe[^1].ServerSeed, out _);
        Assert.NotNull(replay);
        Assert.Equal((shoe[1].Dragon, shoe[1].Tiger), (CardCode.Of(replay.Dragon.Value, replay.Dragon.Suit), CardCode.Of(replay.Tiger.Value, replay.Tiger.Suit)));
        Assert.Equal(("Replay of round 2", "Classic rules · shoe 30, cards 3–4"), (replay.Title, replay.Subtitle));
    }

    public static TheoryData<string, string> DamagedLines()
    {
        // The base record is sound: 5000 gold with 100 on Tiger. Each row below breaks one thing,
        // so the reason given can be pinned to it.
        var record = LoggedRounds.House(5, 5000, new RoundStakes(0, 100, 0));
        // Picks a card sure to differ from the one dealt, whatever the seeds gave.
        var otherCard = record.Dragon == "2S" ? "3S" : "2S";
        // Raising Paid and GoldAfter together keeps the gold sum true, so only the payout check
        // can object; raising GoldAfter alone breaks the sum. The abandoned row adds up, 5000 −
        // 100 = 4900, and is refused just for being abandoned.
        return new()
        {
            { "{\"round\": 5", "Its line in the round log is damaged (" },
            { LoggedRounds.Text(record with { Paid = record.Paid + 100, GoldAfter = record.GoldAfter + 100 }), $"(paid is {record.Paid + 100}, the stakes bring back {record.Paid})" },
            { LoggedRounds.Text(record with { Dragon = otherCard }), $"(the dragon card is {otherCard}, the seeds deal {record.Dragon})" },
            { LoggedRounds.Text(record with { GoldAfter = record.GoldAfter + 1 }), "goldBefore − stakes + paid + gift is" },
            { LoggedRounds.Text(record with { Abandoned = true, Paid = 0, GoldAfter = 4900 }), "You left the table before its cards were shown" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedLines))]
    public void A_line_that_does_not_hold_together_says_why_and_does_not_replay(string line, string reason)
    {
        Assert.Null(ReplayRound.From(line, null, out var why));
        // The expected reason is only a fragment, since the full message may carry more text
        // around it.
        Assert.Contains(reason, why, StringComparison.Ordinal);
    }
}
