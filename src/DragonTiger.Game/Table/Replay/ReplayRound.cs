using DragonTiger.Game.Screens;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Replay;

/// <summary>
/// A logged round made ready to be dealt again: its two cards worked out from its seeds, the player's stakes
/// and payout as its line gives them. Only a line that holds together replays: it reads as a round of the
/// log, its seed is known (a classic round's comes with its shoe's last line), the seed gives its commitment
/// and its cards, and its stakes bring back what it says was paid. Nothing here touches the gold.
/// </summary>
public sealed record ReplayRound(RoundRecord Record, (int Value, char Suit) Dragon, (int Value, char Suit) Tiger, RoundResult Result)
{
    public RoundStakes Stakes => Record.Stakes;

    /// <summary>What came back less what was staked, the gift apart, as the table showed it.</summary>
    public long Net => Record.Paid - Stakes.Sum;

    /// <summary>The round's number as the player counts it: a house round's own, a classic round's within its shoe.</summary>
    public int Number => Record.IsClassic ? ((Record.Position ?? 1) + 1) / 2 : Record.Round;

    public string Title => InsightTexts.ReplayTitle(Number);

    public string Subtitle => Record.IsClassic ? InsightTexts.ClassicReplaySubtitle(Record.Round, Record.Position) : InsightTexts.HouseReplaySubtitle;

    /// <summary>The round of <paramref name="line"/>, a line of the round log, or why it cannot be replayed.
    /// <paramref name="shoeSeed"/> is the seed a later line revealed for a classic round's shoe, if any.</summary>
    public static ReplayRound? From(string line, string? shoeSeed, out string why)
    {
        if (!RoundLogFormat.TryRead(line, out var record, out _, out var error))
            return Refused(InsightTexts.DamagedLine(error), out why);
        if (record is null)
            return Refused(InsightTexts.NotARound, out why);
        if (record.Abandoned)
            return Refused(InsightTexts.LeftBeforeReveal, out why);
        if ((record.ServerSeed ?? shoeSeed) is not { } seed)
            return Refused(InsightTexts.SeedStillSecret, out why);
        if ((RoundLogCheck.CardsFault(record, seed) ?? RoundLogCheck.PayoutFault(record)) is { } fault)
            return Refused(InsightTexts.InconsistentLine(fault), out why);

        var seeds = new RoundSeeds(seed, record.ClientSeed, record.Round);
        var deck = record.IsClassic ? Shoe.Shuffle(seeds).Cards : SeedScheme.Deal(seeds);
        var (dragon, tiger) = SeedScheme.CardsAt(deck, record.Position ?? 1);
        var (d, t) = ((dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit));
        why = "";
        return new ReplayRound(record, d, t, RoundRules.Winner(record.IsClassic, d, t));
    }

    private static ReplayRound? Refused(string reason, out string why)
    {
        why = reason;
        return null;
    }
}
