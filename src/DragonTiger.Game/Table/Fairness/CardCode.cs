using System.Globalization;
using DragonTiger.Game.Table.Cards;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>A card as the round log and the checks write it: its value (2 to 14, the ace 14) then its suit
/// letter, "12H" or "14S".</summary>
public static class CardCode
{
    public static string Of(int value, char suit) => value.ToString(CultureInfo.InvariantCulture) + suit;

    public static string Of(CardData card) => Of(card.Value, card.Suit);
}
