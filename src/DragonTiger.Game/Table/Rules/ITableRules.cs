using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.History;

namespace DragonTiger.Game.Table.Rules;

/// <summary>One set of table rules: where the round's cards come from, who wins, and what each stake returns.</summary>
internal interface ITableRules
{
    /// <summary>Fills the dealer's deck for a new round; the cards are dealt from its end.</summary>
    void PrepareDeck(CardDealer dealer);

    RoundResult Compare(CardView dragon, CardView tiger);

    /// <summary>The gold a stake of <paramref name="stake"/> on <paramref name="area"/> brings back, the stake
    /// itself included; the stake was taken when its chip was thrown.</summary>
    int Returned(BetArea area, RoundResult result, int stake);

    /// <summary>What all of the player's stakes this round bring back.</summary>
    int ReturnedToPlayer(PlayerChips chips, RoundResult result) =>
        Enum.GetValues<BetArea>().Sum(area => Returned(area, result, chips.On(area)));
}
