using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>What a check of a round log found: the rounds whose cards were checked, the classic rounds whose
/// shoe's seed is not in the log yet, and the first line that failed, if any.</summary>
public sealed record RoundLogResult(int Verified, int AwaitingSeed, string? Failure)
{
    public bool Passed => Failure is null;

    public string Summary => Failure ?? (AwaitingSeed == 0
        ? $"{Rounds(Verified)} verified"
        : $"{Rounds(Verified)} verified; {AwaitingSeed} more of a shoe that has not ended wait for its seed");

    private static string Rounds(int count) => count == 1 ? "1 round" : $"{count} rounds";
}

/// <summary>
/// Checks a round log line by line: the commitment is the SHA-256 of the server seed, the seeds deal the
/// logged cards, the cards give the logged winner and the stakes the logged payout, goldAfter = goldBefore −
/// stakes + paid + gift, and each round's goldBefore is the goldAfter of the line before.
/// That chain is not asked of the round after one the player left before its reveal (a gift on its way may
/// land while they are away from the table), nor across a jump in round numbers (rounds that never reached
/// the log, as when the game was killed mid-round). A classic round is checked with the seed its shoe's last
/// line reveals; until the shoe has ended its cards cannot be checked, so it is counted apart (its gold is
/// checked all the same) and does not fail the log.
/// </summary>
public static class RoundLogCheck
{
    public static RoundLogResult Check(IReadOnlyList<(int Number, string Text)> lines)
    {
        var records = new List<(int Number, RoundRecord Record)>(lines.Count);
        foreach (var (number, text) in lines)
        {
            if (!RoundLogFormat.TryParse(text, out var record, out var error))
                return new RoundLogResult(0, 0, $"line {number}: not a round of the log ({error})");
            records.Add((number, record));
        }

        var shoeSeeds = records.Where(r => r.Record.IsClassic && r.Record.ServerSeed is not null)
            .GroupBy(r => (r.Record.Round, r.Record.Commitment))
            .ToDictionary(g => g.Key, g => g.First().Record.ServerSeed!);
        var (verified, awaiting) = (0, 0);
        RoundRecord? previous = null;
        foreach (var (number, record) in records)
        {
            var seed = record.ServerSeed ?? shoeSeeds.GetValueOrDefault((record.Round, record.Commitment));
            var fault = (seed is null ? null : CardsFault(record, seed)) ?? GoldFault(record, previous);
            if (fault is not null)
                return new RoundLogResult(verified, awaiting, $"line {number} (round {record.Round}): {fault}");
            if (seed is null)
                awaiting++;
            else
                verified++;
            previous = record;
        }

        return new RoundLogResult(verified, awaiting, null);
    }

    /// <summary>What is wrong with one round's seeds and cards, or null when they are right.</summary>
    public static string? CardsFault(RoundRecord record, string serverSeed)
    {
        if (!SeedScheme.IsServerSeed(serverSeed))
            return "the server seed is not 64 lowercase hex characters";
        if (SeedScheme.Commitment(serverSeed) != record.Commitment)
            return "the commitment is not the SHA-256 of the server seed";
        if (!ClientSeed.IsValid(record.ClientSeed))
            return "the client seed is not 1 to 32 visible ASCII characters";
        var position = record.Position ?? 1;
        var decks = record.IsClassic ? Shoe.Decks : 1;
        if (position < 1 || position >= decks * 52)
            return $"position {position} is outside the shoe";
        var (dragon, tiger) = SeedScheme.CardsAt(SeedScheme.Deal(new RoundSeeds(serverSeed, record.ClientSeed, record.Round), decks), position);
        if (CardCode.Of(dragon) != record.Dragon)
            return $"the dragon card is {record.Dragon}, the seeds deal {CardCode.Of(dragon)}";
        if (CardCode.Of(tiger) != record.Tiger)
            return $"the tiger card is {record.Tiger}, the seeds deal {CardCode.Of(tiger)}";
        var winner = RoundResults.Code(RoundRules.Winner(record.IsClassic, (dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit)));
        if (record.Winner != winner.ToString())
            return $"the winner is \"{record.Winner}\", the cards give \"{winner}\"";
        return null;
    }

    private static string? GoldFault(RoundRecord record, RoundRecord? previous)
    {
        var stakes = record.Stakes;
        if (stakes.Dragon < 0 || stakes.Tiger < 0 || stakes.Tie < 0 || record.Paid < 0 || record.Gift < 0)
            return "a stake, the payout or the gift is below 0";
        if (RoundResults.FromCode(record.Winner is [var code] ? code : '?') is not { } result)
            return $"the winner is \"{record.Winner}\", not D, T or E";
        var owed = record.Abandoned ? 0 : RoundRules.Returned(record.IsClassic, stakes, result);
        if (record.Paid != owed)
            return $"paid is {record.Paid}, the stakes bring back {owed}";
        var after = (long)record.GoldBefore - stakes.Sum + record.Paid + record.Gift;
        if (record.GoldAfter != after)
            return $"goldAfter is {record.GoldAfter}, but goldBefore − stakes + paid + gift is {after}";
        var followsOn = previous is { Abandoned: false } && record.Round - previous.Round is 0 or 1;
        if (followsOn && record.GoldBefore != previous!.GoldAfter)
            return $"goldBefore is {record.GoldBefore}, but the round before ended with {previous.GoldAfter}";
        return null;
    }
}
