using System.Globalization;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Game.Table.Rules;

/// <summary>What the player reads of the table limits and the big chips, all in one place.</summary>
public static class TableLimitTexts
{
    /// <summary>The keys page's keys of the chips under the classic rules.</summary>
    public const string ClassicChipKeys = "1 – 6";

    /// <summary>The refusal of a bet past <paramref name="maximum"/>: "Table limit 5,000".</summary>
    public static string LimitTip(int maximum) => Lang.Format(Texts.TableLimit, Gold(maximum));

    /// <summary>An area's limits as it shows them: "20 – 5,000".</summary>
    public static string AreaLimits(int maximum) => Gold(TableLimits.Minimum) + " – " + Gold(maximum);

    private static string Gold(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
