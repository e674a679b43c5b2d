using System.Globalization;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Game.Tests.Table;

/// <summary>What the table shows, read as a player reads it.</summary>
internal static class TableReadings
{
    /// <summary>The player's stake on the area as its label shows it: the chips that have landed there.</summary>
    public static int ShownStake(this GameManager table, BetArea area)
    {
        var label = area switch
        {
            BetArea.Dragon => table.playerDragonBetText,
            BetArea.Tie => table.playerTieBetText,
            BetArea.Tiger => table.playerTigerBetText,
            _ => table.sidePanel.StakeTextOf(area),
        };
        return int.Parse(label.Text, CultureInfo.InvariantCulture);
    }

    /// <summary>The player's stakes on the three areas as their labels show them.</summary>
    public static int ShownStakes(this GameManager table) => Enum.GetValues<BetArea>().Sum(table.ShownStake);
}
