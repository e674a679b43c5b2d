using System.Globalization;
using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Game.Table.Rules;

/// <summary>What the player reads of the table limits, the big chips and the house Tie, all in one place.</summary>
public static class TableLimitTexts
{
    /// <summary>Where the classic rules show the Tie's "8:1", the house rules say the Tie cannot pay.</summary>
    public const string TieNeverWins = "never wins";

    /// <summary>The keys page's row for the chips under the classic rules.</summary>
    public static readonly (string Key, string Action) ClassicChipKeys = ("1 – 6", "Choose a chip, 20 up to 1,000");

    /// <summary>The refusal of a bet past <paramref name="maximum"/>: "Table limit 5,000".</summary>
    public static string LimitTip(int maximum) => "Table limit " + Gold(maximum);

    /// <summary>An area's limits as it shows them: "20 – 5,000".</summary>
    public static string AreaLimits(int maximum) => Gold(TableLimits.Minimum) + " – " + Gold(maximum);

    /// <summary>The classic rules pop's line on the chips and the limits, in place of the house one on the chips.</summary>
    public static string ClassicChipsAndLimits() =>
        $"Chips from 20 to 1,000. A round takes from {Gold(TableLimits.Minimum)} up to "
        + $"{Gold(TableLimits.MaximumOf(BetArea.Dragon))} on the Dragon and on the Tiger, up to {Gold(TableLimits.MaximumOf(BetArea.Tie))} on the Tie "
        + $"and up to {Gold(TableLimits.SideBetMaximum)} on each side bet.";

    private static string Gold(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
