namespace DragonTiger.Game.Table.Betting;

/// <summary>The bet areas: the three main ones, then the classic rules' side bets (see
/// <see cref="Rules.SideBets"/>), each side's six in pairs.</summary>
public enum BetArea
{
    Dragon = 0,
    Tiger = 1,
    Tie = 2,
    SuitedTie,
    DragonBig,
    DragonSmall,
    DragonOdd,
    DragonEven,
    DragonRed,
    DragonBlack,
    TigerBig,
    TigerSmall,
    TigerOdd,
    TigerEven,
    TigerRed,
    TigerBlack,
}
