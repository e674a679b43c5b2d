using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>The player's stakes on the side bets of one round, in whole gold, by area. The default holds
/// none, and equals any stakes that are all 0: a round without side bets reads the same whether its line
/// wrote them as 0 or, as older games did, not at all.</summary>
public readonly struct SideStakes : IEquatable<SideStakes>
{
    // In the order of SideBets.Areas; null when there is none.
    private readonly int[]? amounts;

    public SideStakes(Func<BetArea, int> stakeOn)
    {
        var read = SideBets.Areas.Select(stakeOn).ToArray();
        amounts = read.Any(a => a != 0) ? read : null;
    }

    public int this[BetArea area] => amounts is null ? 0 : amounts[Array.IndexOf(SideBets.Areas, area)];

    public long Sum => amounts?.Sum(a => (long)a) ?? 0;

    public bool Any => amounts is not null;

    public bool Equals(SideStakes other) => (amounts, other.amounts) switch
    {
        (null, null) => true,
        ({ } a, { } b) => a.AsSpan().SequenceEqual(b),
        _ => false,
    };

    public override bool Equals(object? obj) => obj is SideStakes other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var amount in amounts ?? [])
            hash.Add(amount);
        return hash.ToHashCode();
    }
}
