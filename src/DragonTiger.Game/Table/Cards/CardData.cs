namespace DragonTiger.Game.Table.Cards;

/// <summary>One card of the deck: a value from 2 to 14 (ace high) and a suit letter of "SHDC".</summary>
public sealed class CardData(int value, char suit)
{
    public int Value { get; } = value;

    public char Suit { get; } = suit;
}
