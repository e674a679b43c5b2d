using System.Globalization;

namespace DragonTiger.Game.Table.Cards;

/// <summary>A card as players name it, its rank then its suit's symbol: "A♣", "10♥", "J♦". The round log
/// keeps its own codes (see <c>Fairness.CardCode</c>); this is for what the player reads.</summary>
public static class CardName
{
    public static string Of(int value, char suit) => Rank(value) + Symbol(suit);

    private static string Rank(int value) => value switch
    {
        14 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => value.ToString(CultureInfo.InvariantCulture),
    };

    private static char Symbol(char suit) => suit switch
    {
        'S' => '♠',
        'H' => '♥',
        'D' => '♦',
        _ => '♣',
    };
}
