using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Table.Betting;

/// <summary>One chip the player threw: its node, where it went and which chip of the bar it was.</summary>
internal readonly record struct ThrownChip(Node Chip, BetArea Area, int ChipIndex)
{
    public int Value => ChipBar.Values[ChipIndex];
}

/// <summary>
/// The player's own chips of this round in throw order, flying or landed, apart from the robots' (which
/// share the areas' chip lists). A chip is staked from the moment it is paid for, so this is the one answer
/// to what the player has on an area and in all: the settlement, the half back, the leave question, the
/// round log, My session and the bet controls ask it. The areas' labels count up only as chips land.
/// </summary>
internal sealed class PlayerChips
{
    private readonly List<ThrownChip> thrown = [];

    public IReadOnlyList<ThrownChip> ThisRound => thrown;

    /// <summary>What the player has at stake this round.</summary>
    public int Sum
    {
        get
        {
            var sum = 0;
            foreach (var chip in thrown)
                sum += chip.Value;
            return sum;
        }
    }

    /// <summary>What the player has at stake on <paramref name="area"/> this round.</summary>
    public int On(BetArea area)
    {
        var sum = 0;
        foreach (var chip in thrown)
        {
            if (chip.Area == area)
                sum += chip.Value;
        }

        return sum;
    }

    /// <summary>The stakes by area, as the round log keeps them.</summary>
    public RoundStakes ByArea => new(On(BetArea.Dragon), On(BetArea.Tiger), On(BetArea.Tie)) { Side = new SideStakes(On) };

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
