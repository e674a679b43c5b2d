using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Game.Table.Rules;

/// <summary>Which text each side bet's area shows and what the Payouts page lists, in the language in force.</summary>
public static class SideBetTexts
{
    public static string OpenNote => Lang.Format(Texts.SideBetsOpenNote, TableLimitTexts.AreaLimits(TableLimits.SideBetMaximum));

    /// <summary>The name an area shows.</summary>
    public static TextKey Name(BetArea area) => area switch
    {
        BetArea.SuitedTie => Texts.AreaSuitedTie,
        BetArea.DragonBig or BetArea.TigerBig => Texts.AreaBig,
        BetArea.DragonSmall or BetArea.TigerSmall => Texts.AreaSmall,
        BetArea.DragonOdd or BetArea.TigerOdd => Texts.AreaOdd,
        BetArea.DragonEven or BetArea.TigerEven => Texts.AreaEven,
        BetArea.DragonRed or BetArea.TigerRed => Texts.AreaRed,
        BetArea.DragonBlack or BetArea.TigerBlack => Texts.AreaBlack,
        _ => throw new ArgumentOutOfRangeException(nameof(area), area, "Not a side bet."),
    };

    /// <summary>What the area wins on, under its name, where it fits in print as large as any on the table:
    /// Odd and Even need their six values, which the rules list, so they say nothing more.</summary>
    public static string WinsOn(BetArea area) => area switch
    {
        BetArea.SuitedTie => Lang.Get(Texts.WinsOnSuitedTie),
        BetArea.DragonBig or BetArea.TigerBig => Lang.Get(Texts.WinsOnBig),
        BetArea.DragonSmall or BetArea.TigerSmall => Lang.Get(Texts.WinsOnSmall),
        BetArea.DragonOdd or BetArea.TigerOdd or BetArea.DragonEven or BetArea.TigerEven => "",
        BetArea.DragonRed or BetArea.TigerRed => "♥ ♦",
        BetArea.DragonBlack or BetArea.TigerBlack => "♠ ♣",
        _ => throw new ArgumentOutOfRangeException(nameof(area), area, "Not a side bet."),
    };

    /// <summary>The payout an area shows: "50:1", "1:1".</summary>
    public static string Payout(BetArea area) => $"{SideBets.Pays(area)}:1";

    /// <summary>Each bet's payout and its return to the player under an eight-deck shoe.</summary>
    public static readonly (TextKey Bet, Func<string> Payout, string Return)[] Payouts =
    [
        (Texts.PayoutMainBets, () => Lang.Get(Texts.PayoutMainPays), "96.27 %"),
        (Texts.Tie, () => "8:1", "67.2 %"),
        (Texts.PayoutSuitedTie, () => "50:1", "86.0 %"),
        (Texts.PayoutCardBets, () => "1:1", "92.31 %"),
    ];
}
