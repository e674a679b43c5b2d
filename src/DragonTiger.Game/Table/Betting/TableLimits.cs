namespace DragonTiger.Game.Table.Betting;

/// <summary>
/// The classic table's limits: on each area the player stakes at least the smallest chip and at most the
/// area's maximum a round. What counts is the player's whole stake on the area, chips still in the air
/// included, so a quick run of taps cannot slip past. The house table has none.
/// </summary>
internal sealed class TableLimits
{
    /// <summary>The most on any one side bet in a round.</summary>
    public const int SideBetMaximum = 500;

    /// <summary>The most the player may stake on each area in a round.</summary>
    public static readonly IReadOnlyDictionary<BetArea, int> Maximums = new Dictionary<BetArea, int>
    {
        [BetArea.Dragon] = 5000,
        [BetArea.Tiger] = 5000,
        [BetArea.Tie] = 1000,
        [BetArea.SuitedTie] = SideBetMaximum,
        [BetArea.DragonBig] = SideBetMaximum,
        [BetArea.DragonSmall] = SideBetMaximum,
        [BetArea.DragonOdd] = SideBetMaximum,
        [BetArea.DragonEven] = SideBetMaximum,
        [BetArea.DragonRed] = SideBetMaximum,
        [BetArea.DragonBlack] = SideBetMaximum,
        [BetArea.TigerBig] = SideBetMaximum,
        [BetArea.TigerSmall] = SideBetMaximum,
        [BetArea.TigerOdd] = SideBetMaximum,
        [BetArea.TigerEven] = SideBetMaximum,
        [BetArea.TigerRed] = SideBetMaximum,
        [BetArea.TigerBlack] = SideBetMaximum,
    };

    /// <summary>The least a stake can be: one chip of the smallest value.</summary>
    public static int Minimum => ChipBar.Values.Min();

    /// <summary>True while the classic rules are in force; set as each round starts.</summary>
    public bool InForce { get; set; }

    public static int MaximumOf(BetArea area) => Maximums.TryGetValue(area, out var maximum)
        ? maximum
        : throw new ArgumentOutOfRangeException(nameof(area), area, "The area has no table limit.");

    /// <summary>The first area that <paramref name="adding"/> would take past its maximum, on top of what
    /// <paramref name="chips"/> already holds; null when every addition stays within its limit.</summary>
    public BetArea? Passed(PlayerChips chips, IEnumerable<(BetArea Area, int Value)> adding)
    {
        if (!InForce)
            return null;
        foreach (var added in adding.GroupBy(a => a.Area, a => a.Value))
        {
            if (chips.On(added.Key) + added.Sum() > MaximumOf(added.Key))
                return added.Key;
        }

        return null;
    }
}
