namespace DragonTiger.Game.Table.Betting;

/// <summary>The chips of the player's last round that had any, for a rebet: the same amount on each area,
/// made of the same chips. A round without a bet leaves the memory as it was. Held in memory only: a new
/// game starts with nothing to repeat.</summary>
internal sealed class LastRoundStakes
{
    private List<(BetArea Area, int ChipIndex)> chips = [];

    public IReadOnlyList<(BetArea Area, int ChipIndex)> Chips => chips;

    public void Remember(IReadOnlyList<ThrownChip> round)
    {
        if (round.Count > 0)
            chips = [.. round.Select(c => (c.Area, c.ChipIndex))];
    }
}
