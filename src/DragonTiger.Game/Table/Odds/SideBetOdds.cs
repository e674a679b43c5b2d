using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Odds;

/// <summary>
/// The classic table's side bets as the odds take them: the Suited Tie (the same value and suit) pays 50 to 1;
/// Big (8 to K), Small (A to 6), Odd, Even, Red and Black on either side's card pay 1 to 1, and each of
/// them loses on a 7. Values count as the classic rules rank them, the ace 1.
/// </summary>
public static class SideBetOdds
{
    public const int SuitedTiePays = 50;
    private const int Seven = 7;

    public static readonly IReadOnlyList<OddsBet> Bets =
    [
        new("Suited Tie", SuitedTiePays, (dragon, tiger) => dragon == tiger),
        .. Side("Dragon", dragon: true),
        .. Side("Tiger", dragon: false),
    ];

    private static IEnumerable<OddsBet> Side(string side, bool dragon)
    {
        (string Name, Func<(int Value, char Suit), bool> Wins)[] bets =
        [
            ("Big", c => Rank(c) > Seven),
            ("Small", c => Rank(c) < Seven),
            ("Odd", c => Rank(c) != Seven && Rank(c) % 2 == 1),
            ("Even", c => Rank(c) % 2 == 0),
            ("Red", c => Rank(c) != Seven && c.Suit is 'H' or 'D'),
            ("Black", c => Rank(c) != Seven && c.Suit is 'S' or 'C'),
        ];
        return bets.Select(b => new OddsBet($"{side} {b.Name}", 1, (d, t) => b.Wins(dragon ? d : t)));
    }

    private static int Rank((int Value, char Suit) card) => ClassicRules.Rank(card.Value);
}
