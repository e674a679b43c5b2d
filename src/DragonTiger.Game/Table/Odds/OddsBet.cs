namespace DragonTiger.Game.Table.Odds;

/// <summary>Whether a bet wins (or, for <see cref="OddsBet.HalfBack"/>, gives half its stake back) when these
/// are the Dragon's and the Tiger's cards, each a value (2 to 14, the ace 14) and a suit letter.</summary>
public delegate bool ForCards((int Value, char Suit) dragon, (int Value, char Suit) tiger);

/// <summary>A bet as the odds take it: a winning stake comes back with <paramref name="Pays"/> times itself on
/// top ("8:1" is 8), a stake that neither wins nor gets half back is lost.</summary>
public sealed record OddsBet(string Name, int Pays, ForCards Wins, ForCards? HalfBack = null)
{
    public string Payout => $"{Pays}:1";
}
