using System.Globalization;
using DragonTiger.Game.Table.Cards;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>A card as the round log and the checks write it: its value (2 to 14, the ace 14) then its suit
/// letter, "12H" or "14S".</summary>
public static class CardCode
{
    private const string Suits = "SHDC";

    public static string Of(int value, char suit) => value.ToString(CultureInfo.InvariantCulture) + suit;

    public static string Of(CardData card) => Of(card.Value, card.Suit);

    /// <summary>The card a code stands for as players name it ("14C" is "A♣"); text that is no card code, as
    /// in a hand-edited log, stays as it is.</summary>
    public static string Named(string code) => TryParse(code, out var card) ? CardName.Of(card.Value, card.Suit) : code;

    public static bool TryParse(string text, out (int Value, char Suit) card)
    {
        card = default;
        if (text.Length is < 2 or > 3 || !Suits.Contains(text[^1], StringComparison.Ordinal)
            || !int.TryParse(text.AsSpan(0, text.Length - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            || value is < 2 or > 14 || text[0] == '0')
            return false;
        card = (value, text[^1]);
        return true;
    }
}
