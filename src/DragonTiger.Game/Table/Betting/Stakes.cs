using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Betting;

/// <summary>What lies on the bet areas this round, keyed by <see cref="BetArea"/>: the three main ones, and the
/// side areas once their panel adds them.</summary>
internal sealed class Stakes(AreaStake dragon, AreaStake tiger, AreaStake tie)
{
    private readonly Dictionary<BetArea, AreaStake> areas = new()
    {
        [BetArea.Dragon] = dragon,
        [BetArea.Tiger] = tiger,
        [BetArea.Tie] = tie,
    };

    public AreaStake this[BetArea area] => areas.TryGetValue(area, out var stake)
        ? stake
        : throw new ArgumentOutOfRangeException("betArea", area, "There are three bet areas.");

    /// <summary>The side areas with what lies on them.</summary>
    public IEnumerable<(BetArea Area, AreaStake Stake)> Side => areas.Where(a => SideBets.IsSide(a.Key)).Select(a => (a.Key, a.Value));

    public void AddSide(BetArea area, AreaStake stake) => areas.Add(area, stake);

    /// <summary>A new round starts: the player's labels go; the totals stay on show until betting opens.</summary>
    public void NewRound()
    {
        foreach (var stake in areas.Values)
            stake.ClearPlayerBet();
    }

    /// <summary>Betting opens: the totals start again from 0, each area with a fresh list of chips.</summary>
    public void NewBetting()
    {
        foreach (var stake in areas.Values)
            stake.NewBetting();
    }

    /// <summary>Books a landed chip on its area; a value outside the three areas books nothing.</summary>
    public void Record(BetArea area, int value, Node chip, bool byPlayer)
    {
        if (areas.TryGetValue(area, out var stake))
            stake.Record(value, chip, byPlayer);
    }
}
