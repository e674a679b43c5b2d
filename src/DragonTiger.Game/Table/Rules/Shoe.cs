using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Table.Rules;

/// <summary>
/// Eight 52-card decks, shuffled once from the shoe's seeds when it opens and dealt from the end. A cut card sits
/// between 70% and 80% of the way through, placed by the seeds' next draw after the shuffle, so that it is
/// committed with the cards; once that many cards are dealt it has come out, and the round it came out in is
/// the shoe's last. A shoe lives only in memory: a restarted game opens a new one.
/// </summary>
internal sealed class Shoe
{
    public const int Decks = 8;
    public const int Size = Decks * 52;
    public const int EarliestCut = Size * 70 / 100;
    public const int LatestCut = Size * 80 / 100;

    /// <summary>The cards left, the next to be dealt last.</summary>
    public List<CardData> Cards { get; private set; } = [];

    /// <summary>How many cards are dealt before the cut card comes out.</summary>
    public int CutAt { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>What the shoe was shuffled from; its server seed is shown when the shoe ends.</summary>
    public RoundSeeds Seeds { get; private set; }

    public int Dealt => Size - Cards.Count;

    public bool CutCardOut => IsOpen && Dealt >= CutAt;

    public void Open(RoundSeeds seeds)
    {
        Seeds = seeds;
        (Cards, CutAt) = Shuffle(seeds);
        IsOpen = true;
    }

    /// <summary>The shoe's cards, the next to be dealt last, and how many are dealt before its cut card comes out.</summary>
    public static (List<CardData> Cards, int CutAt) Shuffle(RoundSeeds seeds)
    {
        var draws = new SeedScheme.Draws(seeds);
        var cards = SeedScheme.Deal(draws, Decks);
        return (cards, EarliestCut + draws.Next(LatestCut - EarliestCut + 1));
    }
}
