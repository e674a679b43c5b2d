using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Odds;

/// <summary>
/// The classic table's side bets as the odds take them, each won on exactly the cards that settle it (see
/// <see cref="SideBets"/>), so the odds can never tell a different story from the payout.
/// </summary>
public static class SideBetOdds
{
    /// <summary>In the order the round log writes the side areas: the Suited Tie, then each side's six.</summary>
    public static readonly IReadOnlyList<OddsBet> Bets = [.. SideBets.Areas.Select(Of)];

    public static OddsBet Of(BetArea area) => new(Name(area), SideBets.Pays(area), (dragon, tiger) => SideBets.Wins(area, dragon, tiger));

    /// <summary>Each bet's odds from the cards left; empty when fewer than two are left.</summary>
    public static IReadOnlyList<BetOdds> Of(CardCounts left) => TableOdds.Of(Bets, left);

    // "Suited Tie", "Dragon Big": the area's name with a space before each word after the first.
    private static string Name(BetArea area) =>
        string.Concat(area.ToString().Select((c, i) => i > 0 && char.IsUpper(c) ? " " + c : c.ToString()));
}
