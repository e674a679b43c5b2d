using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>The table rules over plain cards and stakes, for checking a logged round away from the table.</summary>
public static class RoundRules
{
    public static RoundResult Winner(bool classic, (int Value, char Suit) dragon, (int Value, char Suit) tiger)
    {
        if (classic)
        {
            var (d, t) = (ClassicRules.Rank(dragon.Value), ClassicRules.Rank(tiger.Value));
            return d > t ? RoundResult.Dragon : d < t ? RoundResult.Tiger : RoundResult.Tie;
        }

        var order = dragon.Value != tiger.Value ? dragon.Value.CompareTo(tiger.Value) : CardDealer.CompareSuits(dragon.Suit, tiger.Suit);
        return order > 0 ? RoundResult.Dragon : RoundResult.Tiger;
    }

    /// <summary>What the stakes bring back, each stake included, as the table pays it; the side bets are
    /// settled on the round's two cards.</summary>
    public static long Returned(bool classic, RoundStakes stakes, RoundResult result, (int Value, char Suit) dragon, (int Value, char Suit) tiger)
    {
        Func<BetArea, RoundResult, int, int> returned = classic ? ClassicRules.ReturnedFor : HouseRules.Instance.Returned;
        var main = (long)returned(BetArea.Dragon, result, stakes.Dragon)
            + returned(BetArea.Tiger, result, stakes.Tiger)
            + returned(BetArea.Tie, result, stakes.Tie);
        return classic ? main + SideBets.Areas.Sum(area => (long)SideBets.Returned(area, dragon, tiger, stakes.Side[area])) : main;
    }
}
