using DragonTiger.Game.Table.Cards;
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
/// Checks a round log line by line, blank lines skipped: the commitment is the SHA-256 of the server seed, the
/// seeds deal the logged cards (and, under the classic rules, put the cut card where the line says), the cards
/// give the logged winner and the stakes the logged payout, goldAfter = goldBefore − stakes + paid + gift, and
/// each round's goldBefore is the goldAfter of the line before.
/// That chain is not asked of the round after one the player left before its reveal (a gift on its way may
/// land while they are away from the table), across a jump in round numbers (rounds that never reached the
/// log, as when the game was killed mid-round), across a shoe's end line, nor after a shoe an older game left
/// without its seed.
/// A house round's line carries its seed. A classic round is checked with the seed its shoe's last line (or
/// end line) reveals; until then it waits, its gold checked all the same. Since the game ends every shoe with
/// its seed, only the log's last shoe may still be waiting when a later one begins. An older game (its classic
/// lines have no "cut") kept no open shoe's seed, so a shoe of its cut off by a kill is counted apart, as it
/// always was.
/// The lines are read one at a time and a shoe's waiting rounds are at most its positions, so a check holds
/// no more than a shoe in memory whatever the size of the log.
/// </summary>
public static class RoundLogCheck
{
    public static RoundLogResult Check(IEnumerable<(int Number, string Text)> lines)
    {
        var walk = new Walk();
        foreach (var (number, text) in lines)
        {
            if (string.IsNullOrWhiteSpace(text))
                continue;
            if (!RoundLogFormat.TryRead(text, out var round, out var end, out var error))
                return walk.Failed($"line {number}: not a round of the log ({error})");
            if ((round is not null ? walk.Round(number, round) : walk.ShoeEnded(number, end!)) is { } failure)
                return walk.Failed(failure);
        }

        return walk.Finished();
    }

    /// <summary>What is wrong with one round's seeds and cards, or null when they are right.</summary>
    public static string? CardsFault(RoundRecord record, string serverSeed)
    {
        if (SeedFault(serverSeed, record.Commitment, record.ClientSeed) is { } fault)
            return fault;
        var seeds = new RoundSeeds(serverSeed, record.ClientSeed, record.Round);
        var (cards, cutAt) = record.IsClassic ? Shoe.Shuffle(seeds) : (SeedScheme.Deal(seeds), (int?)null);
        return DealtFault(record, cards, cutAt);
    }

    /// <summary>What is wrong with one round's stakes, payout and gold on their own line, or null when they agree.</summary>
    public static string? PayoutFault(RoundRecord record) => GoldFault(record, null);

    private static string? SeedFault(string serverSeed, string commitment, string clientSeed) =>
        !SeedScheme.IsServerSeed(serverSeed) ? "the server seed is not 64 lowercase hex characters"
        : SeedScheme.Commitment(serverSeed) != commitment ? "the commitment is not the SHA-256 of the server seed"
        : !ClientSeed.IsValid(clientSeed) ? "the client seed is not 1 to 32 visible ASCII characters"
        : null;

    // The round's cards, winner and cut card against the deck its seeds shuffled.
    private static string? DealtFault(RoundRecord record, List<CardData> cards, int? cutAt)
    {
        var position = record.Position ?? 1;
        if (position < 1 || position >= cards.Count)
            return $"position {position} is outside the shoe";
        var (dragon, tiger) = SeedScheme.CardsAt(cards, position);
        if (CardCode.Of(dragon) != record.Dragon)
            return $"the dragon card is {record.Dragon}, the seeds deal {CardCode.Of(dragon)}";
        if (CardCode.Of(tiger) != record.Tiger)
            return $"the tiger card is {record.Tiger}, the seeds deal {CardCode.Of(tiger)}";
        var winner = RoundResults.Code(RoundRules.Winner(record.IsClassic, (dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit)));
        if (record.Winner != winner.ToString())
            return $"the winner is \"{record.Winner}\", the cards give \"{winner}\"";
        if (record.Cut is { } cut && cut != cutAt)
            return $"cut is {cut}, the seeds put the cut card after {cutAt} cards";
        return null;
    }

    private static string? GoldFault(RoundRecord record, RoundRecord? previous)
    {
        var stakes = record.Stakes;
        if (stakes.Dragon < 0 || stakes.Tiger < 0 || stakes.Tie < 0 || SideBets.Areas.Any(a => stakes.Side[a] < 0) || record.Paid < 0 || record.Gift < 0)
            return "a stake, the payout or the gift is below 0";
        if (RoundResults.FromCode(record.Winner is [var code] ? code : '?') is not { } result)
            return $"the winner is \"{record.Winner}\", not D, T or E";
        // The side bets are settled on the cards; the cards themselves are checked against the seeds.
        var (dragonRead, tigerRead) = (CardCode.TryParse(record.Dragon, out var dragon), CardCode.TryParse(record.Tiger, out var tiger));
        if (stakes.Side.Any && !(dragonRead && tigerRead))
            return $"side bets are staked on the cards {record.Dragon} and {record.Tiger}, which are not both cards";
        var owed = record.Abandoned ? 0 : RoundRules.Returned(record.IsClassic, stakes, result, dragon, tiger);
        if (record.Paid != owed)
            return $"paid is {record.Paid}, the stakes bring back {owed}" + SideBetsWon(record, dragon, tiger);
        var after = (long)record.GoldBefore - stakes.Sum + record.Paid + record.Gift;
        if (record.GoldAfter != after)
            return $"goldAfter is {record.GoldAfter}, but goldBefore − stakes + paid + gift is {after}";
        var followsOn = previous is { Abandoned: false } && record.Round - previous.Round is 0 or 1
            && !(previous is { IsClassic: true, ServerSeed: null, Cut: null } && !SameShoe(previous.Round, previous.ClientSeed, record));
        if (followsOn && record.GoldBefore != previous!.GoldAfter)
            return $"goldBefore is {record.GoldBefore}, but the round before ended with {previous.GoldAfter}";
        return null;
    }

    // The side bets' part of what a payout owes, so that a wrong side payout names its bet.
    private static string SideBetsWon(RoundRecord record, (int Value, char Suit) dragon, (int Value, char Suit) tiger)
    {
        if (record.Abandoned || !record.IsClassic || !record.Stakes.Side.Any)
            return "";
        var staked = SideBets.Areas.Where(a => record.Stakes.Side[a] > 0)
            .Select(a => $"{RoundLogFormat.SideBetKey(a)} {record.Stakes.Side[a]} brings back {SideBets.Returned(a, dragon, tiger, record.Stakes.Side[a])}");
        return " (" + string.Join(", ", staked) + ")";
    }

    private static bool SameShoe(int shoe, string clientSeed, RoundRecord record) =>
        record.IsClassic && record.Round == shoe && record.ClientSeed == clientSeed;

    // The log read so far: the counts, the round before (for the gold chain), the shoe whose rounds wait for
    // its seed and the last shoe whose seed came.
    private sealed class Walk
    {
        private int verified;
        private int awaiting;
        private RoundRecord? previous;
        private WaitingShoe? open;
        private (int Shoe, string ClientSeed, string Commitment, int Line)? ended;
        private bool cutLogged;

        public RoundLogResult Failed(string failure) => new(verified, awaiting, failure);

        public RoundLogResult Finished() => new(verified, awaiting + (open?.Rounds.Count ?? 0), null);

        public string? Round(int number, RoundRecord record)
        {
            var at = $"line {number} (round {record.Round}): ";
            if (!record.IsClassic)
            {
                var fault = record.ServerSeed is { } seed ? CardsFault(record, seed) : "a house round's line carries its server seed, and this one has none";
                fault ??= GoldFault(record, previous);
                if (fault is not null)
                    return at + fault;
                verified++;
                previous = record;
                return null;
            }

            if (ClassicFault(number, at, record) is { } failure)
                return failure;
            if (GoldFault(record, previous) is { } goldFault)
                return at + goldFault;
            previous = record;
            if (record.ServerSeed is not { } revealed)
                return null;
            return SeedFault(revealed, record.Commitment, record.ClientSeed) is { } seedFault
                ? at + seedFault
                : Reveal(number, new RoundSeeds(revealed, record.ClientSeed, record.Round));
        }

        public string? ShoeEnded(int number, ShoeEnd end)
        {
            var at = $"line {number} (shoe {end.Shoe} ends): ";
            if (SeedFault(end.ServerSeed, end.Commitment, end.ClientSeed) is { } fault)
                return at + fault;
            previous = null;
            if (open is { } shoe && shoe.Shoe == end.Shoe && shoe.ClientSeed == end.ClientSeed)
            {
                return shoe.Commitment != end.Commitment
                    ? at + $"the commitment is not that of line {shoe.First}, of the same shoe"
                    : Reveal(number, new RoundSeeds(end.ServerSeed, end.ClientSeed, end.Shoe));
            }

            // Written again when the game stopped between writing it and forgetting the seed.
            if (ended is { } last && last.Shoe == end.Shoe && last.ClientSeed == end.ClientSeed)
                return last.Commitment == end.Commitment ? null : at + $"its shoe ended on line {last.Line}";
            if (CutOff(number) is { } cutOff)
                return cutOff;
            ended = (end.Shoe, end.ClientSeed, end.Commitment, number);
            return null;
        }

        // A classic round's place in its shoe; null when it may stand.
        private string? ClassicFault(int number, string at, RoundRecord record)
        {
            var position = record.Position ?? 1;
            if (position < 1 || position >= Shoe.Size)
                return at + $"position {position} is outside the shoe";
            if (cutLogged && record.Cut is null)
                return at + "no \"cut\", which every classic line carries from the first that does";
            cutLogged |= record.Cut is not null;
            if (ended is { } last && SameShoe(last.Shoe, last.ClientSeed, record))
                return at + $"its shoe ended on line {last.Line}";
            if (record.Cut is { } cut && position > cut)
                return at + $"position {position} is past the cut card, after {cut} cards";
            if (record.Cut is { } cutAt && position + 1 >= cutAt && record.ServerSeed is null)
                return at + "the cut card came out in this round, yet its line does not reveal the shoe's seed";
            if (open is { } shoe && SameShoe(shoe.Shoe, shoe.ClientSeed, record))
            {
                if (record.Commitment != shoe.Commitment)
                    return at + $"the commitment is not that of line {shoe.First}, of the same shoe";
                if (position <= shoe.LastPosition)
                    return at + $"position {position} does not follow position {shoe.LastPosition} of its shoe";
            }
            else
            {
                if (CutOff(number) is { } cutOff)
                    return cutOff;
                open = new WaitingShoe(record.Round, record.ClientSeed, record.Commitment, number, record.Cut is not null);
            }

            open.Rounds.Add((number, record));
            open.LastPosition = position;
            return null;
        }

        // A later shoe begins on line <paramref name="number"/>: the open one never had its seed.
        private string? CutOff(int number)
        {
            if (open is not { } shoe)
                return null;
            if (shoe.CutLogged)
                return $"line {shoe.First} (round {shoe.Shoe}): its shoe's seed is not in the log, yet a later shoe begins on line {number}";
            awaiting += shoe.Rounds.Count;
            open = null;
            return null;
        }

        // The open shoe's seed has come on line <paramref name="number"/>: each of its rounds is checked with it.
        private string? Reveal(int number, RoundSeeds seeds)
        {
            var shoe = open!;
            var (cards, cutAt) = Shoe.Shuffle(seeds);
            foreach (var (line, record) in shoe.Rounds)
            {
                if (DealtFault(record, cards, cutAt) is { } fault)
                    return $"line {line} (round {record.Round}): {fault}";
            }

            verified += shoe.Rounds.Count;
            ended = (shoe.Shoe, shoe.ClientSeed, shoe.Commitment, number);
            open = null;
            return null;
        }
    }

    // A shoe's rounds so far, waiting for its seed; their positions rise, so there are at most a shoe's worth.
    private sealed class WaitingShoe(int shoe, string clientSeed, string commitment, int first, bool cutLogged)
    {
        public int Shoe { get; } = shoe;
        public string ClientSeed { get; } = clientSeed;
        public string Commitment { get; } = commitment;
        public int First { get; } = first;
        public bool CutLogged { get; } = cutLogged;
        public int LastPosition { get; set; }
        public List<(int Line, RoundRecord Record)> Rounds { get; } = [];
    }
}
