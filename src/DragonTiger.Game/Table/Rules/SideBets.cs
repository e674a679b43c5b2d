using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Game.Table.Rules;

/// <summary>
/// The classic rules' side bets, settled on the two cards alone: Suited Tie (same value and same suit) pays
/// 50 to 1; for each side Big (8 to K) or Small (A to 6), Odd (A, 3, 5, 9, J, K) or Even (2, 4, 6, 8, 10,
/// Q), Red (hearts, diamonds) or Black (spades, clubs) pay 1 to 1, and each of them loses when that side's
/// card is a 7. A side bet that loses brings nothing back, on a tie too. They close after the shoe's 50th
/// round, so that a count of the cards dealt cannot be played against them.
/// </summary>
public static class SideBets
{
    public const int SuitedTiePays = 50;
    public const int EvenMoneyPays = 1;

    /// <summary>The last round of a shoe that takes side bets.</summary>
    public const int LastRound = 50;

    private const int Seven = 7;
    private const int LowestBig = 8;

    /// <summary>The side areas in the order the round log writes them.</summary>
    public static readonly BetArea[] Areas =
    [
        BetArea.SuitedTie,
        BetArea.DragonBig, BetArea.DragonSmall, BetArea.DragonOdd, BetArea.DragonEven, BetArea.DragonRed, BetArea.DragonBlack,
        BetArea.TigerBig, BetArea.TigerSmall, BetArea.TigerOdd, BetArea.TigerEven, BetArea.TigerRed, BetArea.TigerBlack,
    ];

    public static bool IsSide(BetArea area) => area >= BetArea.SuitedTie;

    /// <summary>Whether side bets are taken in the shoe's round <paramref name="roundOfShoe"/>, from 1.</summary>
    public static bool OpenIn(int roundOfShoe) => roundOfShoe <= LastRound;

    /// <summary>What the bet pays to 1.</summary>
    public static int Pays(BetArea area) => area switch
    {
        BetArea.SuitedTie => SuitedTiePays,
        _ when IsSide(area) => EvenMoneyPays,
        _ => throw new ArgumentOutOfRangeException(nameof(area), area, "Not a side bet."),
    };

    /// <summary>Whether the side bet wins with these two cards (values as the deck keeps them, the ace 14).</summary>
    public static bool Wins(BetArea area, (int Value, char Suit) dragon, (int Value, char Suit) tiger)
    {
        if (area == BetArea.SuitedTie)
            return ClassicRules.Rank(dragon.Value) == ClassicRules.Rank(tiger.Value) && dragon.Suit == tiger.Suit;
        var dragonSide = area is >= BetArea.DragonBig and <= BetArea.DragonBlack;
        var (rank, suit) = dragonSide ? (ClassicRules.Rank(dragon.Value), dragon.Suit) : (ClassicRules.Rank(tiger.Value), tiger.Suit);
        if (rank == Seven)
            return false;
        return area switch
        {
            BetArea.DragonBig or BetArea.TigerBig => rank >= LowestBig,
            BetArea.DragonSmall or BetArea.TigerSmall => rank < Seven,
            BetArea.DragonOdd or BetArea.TigerOdd => rank % 2 == 1,
            BetArea.DragonEven or BetArea.TigerEven => rank % 2 == 0,
            BetArea.DragonRed or BetArea.TigerRed => suit is 'H' or 'D',
            BetArea.DragonBlack or BetArea.TigerBlack => suit is 'S' or 'C',
            _ => throw new ArgumentOutOfRangeException(nameof(area), area, "Not a side bet."),
        };
    }

    /// <summary>The gold a stake on the side bet brings back, the stake included: the stake and its payout
    /// when it wins, nothing when it loses.</summary>
    public static int Returned(BetArea area, (int Value, char Suit) dragon, (int Value, char Suit) tiger, int stake) =>
        stake > 0 && Wins(area, dragon, tiger) ? (Pays(area) + 1) * stake : 0;
}
