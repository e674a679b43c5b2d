using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Odds;

namespace DragonTiger.Game.Table.Rules;

/// <summary>
/// The big tables' rules: the cards come from an eight-deck <see cref="Shoe"/>, rank by value alone with the
/// ace low, and equal values are a tie. A tie pays the Tie stake 8 to 1 and gives back half of each side
/// stake, rounded down to whole gold; otherwise the higher card's stake comes back twice over. A shoe whose
/// cut card came out is replaced at the next round's start, and the roads are cleared with it. Each round's
/// cards and their place in the shoe are kept in <see cref="ShoeRounds"/>. The side bets (see
/// <see cref="SideBets"/>) are settled on the round's two cards, and taken up to the shoe's 50th round.
/// </summary>
internal sealed class ClassicRules(Shoe shoe, Action newShoe) : ITableRules
{
    public const int TiePays = 8;
    private const int Ace = 14;
    private const int CardsPerRound = 2;

    private ((int Value, char Suit) Dragon, (int Value, char Suit) Tiger)? cards;

    /// <summary>The round's place in its shoe, from 1, once the deck is prepared.</summary>
    public int RoundOfShoe { get; private set; }

    public bool SideBetsOpen => SideBets.OpenIn(RoundOfShoe);

    public void PrepareDeck(CardDealer dealer)
    {
        if (!shoe.IsOpen || shoe.CutCardOut)
        {
            shoe.Open(RoundLedger.Instance.NewShoeSeeds());
            ShoeRounds.Instance.Clear();
            ShoeOdds.Instance.NewShoe();
            newShoe();
        }

        dealer.Deck = shoe.Cards;
        RoundOfShoe = shoe.Dealt / CardsPerRound + 1;
        RoundLedger.Instance.BeginShoeRound(shoe);
    }

    public RoundResult Compare(CardView dragon, CardView tiger)
    {
        var (d, t) = (Rank(dragon.Value), Rank(tiger.Value));
        return d > t ? RoundResult.Dragon : d < t ? RoundResult.Tiger : RoundResult.Tie;
    }

    /// <summary>Keeps where in the shoe the round's two cards came from, the last two dealt; the round's side
    /// bets are settled on them.</summary>
    public void Record(CardView dragon, CardView tiger, RoundResult result)
    {
        cards = ((dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit));
        ShoeRounds.Instance.Record(new ShoeRound(shoe.Dealt - 1, (dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit), result));
        ShoeOdds.Instance.Seen((dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit), shoe.CutCardOut);
    }

    public int Returned(BetArea area, RoundResult result, int stake)
    {
        if (!SideBets.IsSide(area))
            return ReturnedFor(area, result, stake);
        if (stake < 1)
            return 0;
        var (dragon, tiger) = cards ?? throw new InvalidOperationException("A side bet is settled before the round's cards are up.");
        return SideBets.Returned(area, dragon, tiger, stake);
    }

    public static int ReturnedFor(BetArea area, RoundResult result, int stake) => (result, area) switch
    {
        (RoundResult.Tie, BetArea.Tie) => (TiePays + 1) * stake,
        (RoundResult.Tie, _) => stake / 2,
        _ => HouseRules.Instance.Returned(area, result, stake),
    };

    /// <summary>A = 1 up to K = 13; the deck keeps the ace as 14 so that it shows the same picture.</summary>
    public static int Rank(int value) => value == Ace ? 1 : value;
}
