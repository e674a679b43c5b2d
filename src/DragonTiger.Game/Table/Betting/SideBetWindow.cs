using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Betting;

/// <summary>Whether the table takes side bets this round: under the classic rules, up to the shoe's 50th
/// round. Set as each round starts; the main areas are always taken.</summary>
internal sealed class SideBetWindow
{
    public bool IsOpen { get; set; }

    public bool Takes(BetArea area) => !SideBets.IsSide(area) || IsOpen;
}
