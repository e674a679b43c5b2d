namespace DragonTiger.Game.Table.History;

/// <summary>The wins of each kind in a history, and its current streak: the latest result and how many
/// rounds in a row ended so.</summary>
public readonly record struct RoadCounts(int Dragon, int Tiger, int Tie, RoundResult? StreakResult, int Streak)
{
    public int Rounds => Dragon + Tiger + Tie;

    public static RoadCounts Of(string history)
    {
        var results = RoundResults.Parse(history).ToList();
        if (results.Count == 0)
            return default;
        var last = results[^1];
        var streak = results.AsEnumerable().Reverse().TakeWhile(r => r == last).Count();
        return new RoadCounts(
            results.Count(r => r == RoundResult.Dragon),
            results.Count(r => r == RoundResult.Tiger),
            results.Count(r => r == RoundResult.Tie),
            last,
            streak);
    }

    /// <summary>The share of the rounds, in whole percent, rounded half away from zero; 0 with no rounds.</summary>
    public int Percent(RoundResult result)
    {
        if (Rounds == 0)
            return 0;
        var count = result switch
        {
            RoundResult.Dragon => Dragon,
            RoundResult.Tiger => Tiger,
            _ => Tie,
        };
        return (int)Math.Round(100.0 * count / Rounds, MidpointRounding.AwayFromZero);
    }
}
