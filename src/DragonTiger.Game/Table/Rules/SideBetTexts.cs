using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Game.Table.Rules;

/// <summary>Every text of the side bets a player reads: the side panel's and the rules pop's.</summary>
public static class SideBetTexts
{
    public const string Title = "Side bets";
    public const string OpenButton = "Side bets";
    public const string CloseButton = "Close";
    public const string DragonSide = "Dragon's card";
    public const string TigerSide = "Tiger's card";
    public static string OpenNote => TableLimitTexts.AreaLimits(TableLimits.SideBetMaximum) + " each · a 7 loses · until round 50";
    public const string ClosedNote = "Closed after round 50: open again next shoe";

    /// <summary>The name an area shows.</summary>
    public static string Name(BetArea area) => area switch
    {
        BetArea.SuitedTie => "SUITED\nTIE",
        BetArea.DragonBig or BetArea.TigerBig => "BIG",
        BetArea.DragonSmall or BetArea.TigerSmall => "SMALL",
        BetArea.DragonOdd or BetArea.TigerOdd => "ODD",
        BetArea.DragonEven or BetArea.TigerEven => "EVEN",
        BetArea.DragonRed or BetArea.TigerRed => "RED",
        BetArea.DragonBlack or BetArea.TigerBlack => "BLACK",
        _ => throw new ArgumentOutOfRangeException(nameof(area), area, "Not a side bet."),
    };

    /// <summary>What the area wins on, under its name, where it fits in print as large as any on the table:
    /// Odd and Even need their six values, which the rules list, so they say nothing more.</summary>
    public static string WinsOn(BetArea area) => area switch
    {
        BetArea.SuitedTie => "same\nvalue\nand suit",
        BetArea.DragonBig or BetArea.TigerBig => "8 to K",
        BetArea.DragonSmall or BetArea.TigerSmall => "A to 6",
        BetArea.DragonOdd or BetArea.TigerOdd or BetArea.DragonEven or BetArea.TigerEven => "",
        BetArea.DragonRed or BetArea.TigerRed => "♥ ♦",
        BetArea.DragonBlack or BetArea.TigerBlack => "♠ ♣",
        _ => throw new ArgumentOutOfRangeException(nameof(area), area, "Not a side bet."),
    };

    /// <summary>The payout an area shows: "50:1", "1:1".</summary>
    public static string Payout(BetArea area) => $"{SideBets.Pays(area)}:1";

    /// <summary>The classic rules' paragraph on the side bets.</summary>
    public const string Rules =
        "Side bets (the Side bets button, or B): Suited Tie wins when both cards have the same value and suit, and the round is a tie as well. "
        + "On each side's card, Big is 8 to K and Small A to 6, Odd is A, 3, 5, 9, J, K and Even 2, 4, 6, 8, 10, Q, Red is hearts and diamonds and Black spades and clubs; "
        + "each loses on a 7. A losing side bet gives nothing back, on a tie too. Side bets close after round 50 of a shoe.";

    /// <summary>The rules pop's page of payouts, and its button.</summary>
    public const string PayoutsCaption = "Payouts";

    public const string PayoutsHeading = "Payouts, and what each bet returns to the player under an eight-deck shoe:";

    /// <summary>Each bet's payout and its return to the player under an eight-deck shoe.</summary>
    public static readonly (string Bet, string Payout, string Return)[] Payouts =
    [
        ("Dragon, Tiger", "1:1, half back on a tie", "96.27 %"),
        ("Tie", "8:1", "67.2 %"),
        ("Suited Tie", "50:1", "86.0 %"),
        ("Big, Small, Odd, Even, Red, Black", "1:1", "92.31 %"),
    ];
}
