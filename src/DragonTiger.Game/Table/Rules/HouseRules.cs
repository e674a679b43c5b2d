using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;

namespace DragonTiger.Game.Table.Rules;

/// <summary>One fresh deck shuffled each round from its own seeds, ace high, suits break equal values, so Tie never wins; a
/// winning stake comes back twice over.</summary>
internal sealed class HouseRules : ITableRules
{
    public static readonly HouseRules Instance = new();

    /// <summary>The deck comes from the round's committed seeds, shuffled the usual way with their draws.</summary>
    public void PrepareDeck(CardDealer dealer) => dealer.Deck = RoundLedger.Instance.DealHouseRound();

    public RoundResult Compare(CardView dragon, CardView tiger) =>
        CardDealer.CompareCards(dragon, tiger) == 1 ? RoundResult.Dragon : RoundResult.Tiger;

    public int Returned(BetArea area, RoundResult result, int stake) => area == WinningArea(result) ? 2 * stake : 0;

    public static BetArea WinningArea(RoundResult result) => result switch
    {
        RoundResult.Dragon => BetArea.Dragon,
        RoundResult.Tiger => BetArea.Tiger,
        _ => BetArea.Tie,
    };
}
