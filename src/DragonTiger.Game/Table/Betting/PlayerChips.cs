using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Table.Betting;

/// <summary>One chip the player threw: its node, where it went and which chip of the bar it was.</summary>
internal readonly record struct ThrownChip(Node Chip, BetArea Area, int ChipIndex)
{
    public int Value => ChipBar.Values[ChipIndex];
}

/// <summary>The player's own chips of this round in throw order, flying or landed, apart from the robots'
/// (which share the areas' chip lists), so that they can be taken back, doubled and played again.</summary>
internal sealed class PlayerChips
{
    private readonly List<ThrownChip> thrown = [];

    public IReadOnlyList<ThrownChip> ThisRound => thrown;

    /// <summary>What the player has at stake this round: every chip thrown, landed or not, was paid for.</summary>
    public int Sum => thrown.Sum(c => c.Value);

    public void Add(ThrownChip chip) => thrown.Add(chip);

    public ThrownChip? TakeLast()
    {
        if (thrown.Count == 0)
            return null;
        var last = thrown[^1];
        thrown.RemoveAt(thrown.Count - 1);
        return last;
    }

    public List<ThrownChip> TakeAll()
    {
        var all = new List<ThrownChip>(thrown);
        thrown.Clear();
        return all;
    }
}
