using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Screens.Session;

/// <summary>One point of the balance chart: the gold after a round (the first point the gold before the first
/// round), whether an emergency gift came with the round, and the round's net, what came back less what was staked.</summary>
public readonly record struct BalancePoint(int Round, int Gold, bool Gift, long Net);

/// <summary>The balance chart's points, read from round log lines alone.</summary>
public static class BalancePoints
{
    public static List<BalancePoint> Of(IReadOnlyList<RoundRecord> rounds)
    {
        if (rounds.Count == 0)
            return [];
        var points = new List<BalancePoint>(rounds.Count + 1) { new(rounds[0].Round, rounds[0].GoldBefore, false, 0) };
        points.AddRange(rounds.Select(r => new BalancePoint(r.Round, r.GoldAfter, r.Gift > 0, r.Paid - r.Stakes.Sum)));
        return points;
    }

    /// <summary>The index of the point of the best round, the first of equals; null when no round was won.</summary>
    public static int? BiggestWin(IReadOnlyList<BalancePoint> points)
    {
        int? best = null;
        for (var i = 1; i < points.Count; i++)
        {
            if (points[i].Net > 0 && (best is null || points[i].Net > points[best.Value].Net))
                best = i;
        }

        return best;
    }
}
