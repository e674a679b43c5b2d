using DragonTiger.Game.Table.Cards;

namespace DragonTiger.Game.Table.Odds;

/// <summary>How many cards of each of the 13 values and 4 suits are left to come: all the odds need to know of
/// a shoe, and nothing of the order the cards come in.</summary>
public sealed class CardCounts
{
    public const string Suits = "SHDC";
    public const int LowestValue = 2;
    public const int Values = 13;

    private readonly int[] counts = new int[Values * Suits.Length];

    /// <summary><paramref name="decks"/> full decks of 52.</summary>
    public static CardCounts Decks(int decks)
    {
        var full = new CardCounts();
        Array.Fill(full.counts, decks);
        full.Total = decks * full.counts.Length;
        return full;
    }

    public static CardCounts Of(IEnumerable<(int Value, char Suit)> cards)
    {
        var counted = new CardCounts();
        foreach (var card in cards)
            counted.Add(card, 1);
        return counted;
    }

    public static CardCounts OfDeck(IEnumerable<CardData> cards) => Of(cards.Select(c => (c.Value, c.Suit)));

    public int Total { get; private set; }

    /// <summary>Every card kind as value (2 to 14, the ace 14) and suit letter, with its count.</summary>
    public IEnumerable<((int Value, char Suit) Card, int Count)> Kinds()
    {
        for (var i = 0; i < counts.Length; i++)
            yield return (KindAt(i), counts[i]);
    }

    public int Count((int Value, char Suit) card) => counts[Index(card)];

    /// <summary>Takes a card that has been seen; a card none of which are left is refused.</summary>
    public void Remove((int Value, char Suit) card)
    {
        if (Count(card) == 0)
            throw new InvalidOperationException($"No {CardName.Of(card.Value, card.Suit)} is left to take.");
        Add(card, -1);
    }


    private void Add((int Value, char Suit) card, int count)
    {
        counts[Index(card)] += count;
        Total += count;
    }

    private static int Index((int Value, char Suit) card)
    {
        var suit = Suits.IndexOf(card.Suit, StringComparison.Ordinal);
        if (suit < 0 || card.Value is < LowestValue or >= LowestValue + Values)
            throw new ArgumentOutOfRangeException(nameof(card), $"{card.Value}{card.Suit} is no card.");
        return suit * Values + card.Value - LowestValue;
    }

    private static (int Value, char Suit) KindAt(int index) => (index % Values + LowestValue, Suits[index / Values]);
}
