using DragonTiger.Game.Language;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>What the history pop says of one of the kept rounds once it has worked the round out again from
/// its seeds: <see cref="Passed"/> is null while a classic round's shoe has not ended.</summary>
public readonly record struct RecentRoundCheck(string Round, bool? Passed, string Verdict)
{
    public static RecentRoundCheck Of(IReadOnlyList<RoundRecord> recent, IReadOnlyList<ShoeEnd> shoeEnds, int index)
    {
        var record = recent[index];
        var round = record.IsClassic
            ? Lang.Format(Texts.CheckShoeRound, record.Shoe!.Value, record.Position!.Value, record.Position.Value + 1, CardCode.Named(record.Dragon), CardCode.Named(record.Tiger))
            : Lang.Format(Texts.CheckRound, record.Round, CardCode.Named(record.Dragon), CardCode.Named(record.Tiger));
        if (record.Abandoned)
            round += Lang.Get(Texts.CheckLeft);
        if (SeedOf(recent, shoeEnds, index) is not { } seed)
            return new(round, null, Lang.Get(Texts.CheckLater));
        var fault = RoundLogCheck.CardsFault(record, seed);
        return fault is null
            ? new(round, true, Lang.Get(Texts.CheckPassed))
            : new(round, false, Lang.Format(Texts.CheckFailed, fault));
    }

    /// <summary>The round's server seed once a line has revealed it: a classic round's is on its shoe's last
    /// line, or its end line, which come later.</summary>
    public static string? SeedOf(IReadOnlyList<RoundRecord> recent, IReadOnlyList<ShoeEnd> shoeEnds, int index)
    {
        var record = recent[index];
        for (var i = index; i < recent.Count && record.ServerSeed is null; i++)
        {
            if (recent[i].Round == record.Round && recent[i].Commitment == record.Commitment && recent[i].ServerSeed is { } seed)
                return seed;
        }

        return record.ServerSeed ?? shoeEnds.FirstOrDefault(e => e.Shoe == record.Round && e.Commitment == record.Commitment)?.ServerSeed;
    }
}
