using System.Globalization;
using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Game.Table.Rules;

/// <summary>What the player reads of the table limits, the big chips and the house Tie, all in one place.</summary>
public static class TableLimitTexts
{
    /// <summary>Where the classic rules show the Tie's "8:1", the house rules say the Tie cannot pay.</summary>
    public const string TieNeverWins = "never wins";

    /// <summary>The rules pop's line on the house Tie area.</summary>
    public const string HouseTie = "That is why the Tie area says \"never wins\": with the suits ranked, no two cards are ever equal.";

    /// <summary>The classic rules pop's line on the chips, in place of the house one.</summary>
    public const string ClassicChips = "Bet with the 20, 50, 100, 200, 500 and 1,000 chips while the countdown runs.";

    /// <summary>The keys page's row for the chips under the classic rules.</summary>
    public static readonly (string Key, string Action) ClassicChipKeys = ("1 – 6", "Choose a chip, 20 up to 1,000");

    /// <summary>The refusal of a bet past <paramref name="maximum"/>: "Table limit 5,000".</summary>
    public static string LimitTip(int maximum) => "Table limit " + Gold(maximum);

    /// <summary>An area's limits as it shows them: "20 – 5,000".</summary>
    public static string AreaLimits(int maximum) => Gold(TableLimits.Minimum) + " – " + Gold(maximum);

    /// <summary>The classic rules pop's line on the limits.</summary>
    public static string ClassicLimits() =>
        $"Table limits: each stake on an area is at least {Gold(TableLimits.Minimum)}, and a round takes at most "
        + $"{Gold(TableLimits.MaximumOf(BetArea.Dragon))} on the Dragon, {Gold(TableLimits.MaximumOf(BetArea.Tiger))} on the Tiger "
        + $"and {Gold(TableLimits.MaximumOf(BetArea.Tie))} on the Tie from you, chips in the air included.";

    private static string Gold(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
