using System.Text;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;

namespace DragonTiger.Game.Tests.Table.Fairness;

/// <summary>Round log lines made the way the table makes them, dealt from real seeds, for the checks to read.</summary>
internal static class LoggedRounds
{
    public const string Client = "test-client";

    /// <summary>A house round with the stakes given, following on from <paramref name="goldBefore"/>.</summary>
    public static RoundRecord House(int nonce, int goldBefore, RoundStakes stakes, int gift = 0, bool abandoned = false, string? serverSeed = null)
    {
        var seeds = new RoundSeeds(serverSeed ?? SeedScheme.NewServerSeed(), Client, nonce);
        return Dealt(seeds, 1, 1, goldBefore, stakes, gift, abandoned) with { ServerSeed = seeds.ServerSeed };
    }

    /// <summary>The shoe's rounds at positions 1, 3, 5, ...; only the last carries the seed. A game of before the
    /// cut card was committed (<paramref name="cutLogged"/> false) wrote no "cut".</summary>
    public static List<RoundRecord> Shoe(int nonce, int rounds, int goldBefore, RoundStakes stakes, bool cutLogged = true, string? serverSeed = null)
    {
        var seeds = new RoundSeeds(serverSeed ?? SeedScheme.NewServerSeed(), Client, nonce);
        var cut = DragonTiger.Game.Table.Rules.Shoe.Shuffle(seeds).CutAt;
        var records = new List<RoundRecord>();
        for (var i = 0; i < rounds; i++)
        {
            var record = Dealt(seeds, 8, 2 * i + 1, goldBefore, stakes, 0, false) with { Shoe = nonce, Position = 2 * i + 1, Cut = cutLogged ? cut : null };
            records.Add(i == rounds - 1 ? record with { ServerSeed = seeds.ServerSeed } : record);
            goldBefore = record.GoldAfter;
        }

        return records;
    }

    /// <summary>The shoe's rounds as a game stopped mid-shoe left them (no seed on any), and its end line.</summary>
    public static (List<RoundRecord> Rounds, ShoeEnd End) StoppedShoe(int nonce, int rounds, int goldBefore, RoundStakes stakes)
    {
        var shoe = Shoe(nonce, rounds, goldBefore, stakes);
        var seed = shoe[^1].ServerSeed!;
        return ([.. shoe.Select(r => r with { ServerSeed = null })], new ShoeEnd(nonce, seed, shoe[0].Commitment, Client, shoe[^1].Time));
    }

    public static (int Number, string Text) Line(int number, ShoeEnd end) => (number, Text(end));

    public static List<(int Number, string Text)> Lines(IEnumerable<RoundRecord> records) =>
        [.. records.Select((r, i) => (i + 1, Text(r)))];

    /// <summary>The line the log holds for the record, without its newline.</summary>
    public static string Text(RoundRecord record) => Encoding.UTF8.GetString(RoundLogFormat.Line(record)).TrimEnd('\n');

    public static string Text(ShoeEnd end) => Encoding.UTF8.GetString(RoundLogFormat.Line(end)).TrimEnd('\n');

    private static RoundRecord Dealt(RoundSeeds seeds, int decks, int position, int goldBefore, RoundStakes stakes, int gift, bool abandoned)
    {
        var classic = decks > 1;
        var (dragon, tiger) = SeedScheme.CardsAt(classic ? DragonTiger.Game.Table.Rules.Shoe.Shuffle(seeds).Cards : SeedScheme.Deal(seeds), position);
        var winner = RoundRules.Winner(classic, (dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit));
        var paid = abandoned ? 0 : (int)RoundRules.Returned(classic, stakes, winner, (dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit));
        return new RoundRecord
        {
            Round = seeds.Nonce,
            Rules = classic ? RoundRecord.ClassicRules : RoundRecord.HouseRules,
            Commitment = seeds.Commitment,
            ClientSeed = seeds.ClientSeed,
            Dragon = CardCode.Of(dragon),
            Tiger = CardCode.Of(tiger),
            Winner = RoundResults.Code(winner).ToString(),
            Stakes = stakes,
            Paid = paid,
            Gift = gift,
            GoldBefore = goldBefore,
            GoldAfter = (int)(goldBefore - stakes.Sum + paid + gift),
            Time = new DateTime(2026, 12, 30, 9, 42, 19, 123, DateTimeKind.Utc),
            Abandoned = abandoned,
        };
    }
}
