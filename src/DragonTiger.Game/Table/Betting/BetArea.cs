namespace DragonTiger.Game.Table.Betting;

public enum BetArea
{
    Dragon = 0,
    Tiger = 1,
    Tie = 2,
}
