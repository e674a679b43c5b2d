using DragonTiger.Engine;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Odds;

/// <summary>
/// What the odds know of the classic shoe: the cards not yet seen face up, and the Tie's return before each
/// round since the shoe opened. Only the cards the table has turned over are taken out, so the figures use
/// nothing the player could not count from the table; the order of the cards left stays secret. Once the
/// cut card has come out, the next round is dealt from a new shoe, so the odds are a fresh shoe's again. In
/// memory only, as the shoe is.
/// </summary>
public sealed class ShoeOdds
{
    private readonly List<Fraction> tieReturns = [];
    private CardCounts unseen = CardCounts.Decks(Shoe.Decks);
    private bool ended = true;

    public static ShoeOdds Instance => Runtime.Current.Singleton(() => new ShoeOdds());

    /// <summary>The cards the next round's two are dealt from, as far as the table has shown.</summary>
    public CardCounts NextRound => ended ? CardCounts.Decks(Shoe.Decks) : unseen;

    /// <summary>The Tie's return per 100 gold before each round of the shoe, the first from the full shoe;
    /// the last is the next round's.</summary>
    public IReadOnlyList<Fraction> TieReturns => ended ? [TieReturn(NextRound)] : tieReturns;

    /// <summary>The next round's place in its shoe, from 1, counted from the cards seen: each round shows two.</summary>
    public int NextRoundOfShoe => ended ? 1 : (Shoe.Size - unseen.Total) / 2 + 1;

    /// <summary>Rises whenever the figures change, so that a view can tell when to work them out again.</summary>
    public int Version { get; private set; }

    internal void NewShoe()
    {
        (unseen, ended) = (CardCounts.Decks(Shoe.Decks), false);
        tieReturns.Clear();
        tieReturns.Add(TieReturn(unseen));
        Version++;
    }

    /// <summary>A round's cards turned face up; <paramref name="lastOfShoe"/> when the cut card came out with them.</summary>
    internal void Seen((int Value, char Suit) dragon, (int Value, char Suit) tiger, bool lastOfShoe)
    {
        unseen.Remove(dragon);
        unseen.Remove(tiger);
        ended = lastOfShoe;
        if (!ended && unseen.Total >= 2)
            tieReturns.Add(TieReturn(unseen));
        Version++;
    }

    private static Fraction TieReturn(CardCounts left) => PairOdds.Of(left, TableOdds.ClassicTie)!.Value.ReturnPer100;
}
