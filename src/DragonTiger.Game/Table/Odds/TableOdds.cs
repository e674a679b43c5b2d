using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Odds;

/// <summary>
/// The table's own bets as the odds take them, each winner decided by the same comparison the table makes:
/// under the classic rules from the cards left in the shoe (a tie gives back half of a side's stake), under
/// the house rules from one fresh deck, where suits break equal values and the Tie never wins.
/// </summary>
public static class TableOdds
{
    public static readonly IReadOnlyList<OddsBet> ClassicBets =
    [
        new("Dragon", 1, Is(classic: true, RoundResult.Dragon), Is(classic: true, RoundResult.Tie)),
        new("Tiger", 1, Is(classic: true, RoundResult.Tiger), Is(classic: true, RoundResult.Tie)),
        new("Tie", ClassicRules.TiePays, Is(classic: true, RoundResult.Tie)),
    ];

    public static readonly IReadOnlyList<OddsBet> HouseBets =
    [
        new("Dragon", 1, Is(classic: false, RoundResult.Dragon)),
        new("Tiger", 1, Is(classic: false, RoundResult.Tiger)),
        new("Tie", 1, Is(classic: false, RoundResult.Tie)),
    ];

    public static OddsBet ClassicTie => ClassicBets[2];

    /// <summary>Each bet's odds; empty when fewer than two cards are left.</summary>
    public static IReadOnlyList<BetOdds> Of(IReadOnlyList<OddsBet> bets, CardCounts left) =>
        [.. bets.Select(bet => PairOdds.Of(left, bet)).OfType<BetOdds>()];

    public static IReadOnlyList<BetOdds> Classic(CardCounts left) => Of(ClassicBets, left);

    /// <summary>The house rules deal each round from one fresh deck, so their odds never move.</summary>
    public static IReadOnlyList<BetOdds> House() => Of(HouseBets, CardCounts.Decks(1));

    private static ForCards Is(bool classic, RoundResult result) => (dragon, tiger) => RoundRules.Winner(classic, dragon, tiger) == result;
}
