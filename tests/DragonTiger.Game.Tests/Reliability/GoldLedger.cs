using DragonTiger.Game.Table;

namespace DragonTiger.Game.Tests.Reliability;

/// <summary>
/// The player's gold worked out from what happened on the table, apart from the wallet: every stake that
/// landed is gone, a winning stake comes back twice over, each gift adds 1000. The winner is decided here
/// from the revealed cards, not by the table.
/// </summary>
internal sealed class GoldLedger(int start)
{
    private const string SuitRank = "SHCD";

    public int Staked { get; private set; }

    public int Paid { get; private set; }

    public int Gifts { get; private set; }

    public int Expected => start - Staked + Paid + 1000 * Gifts;

    /// <summary>Books a round whose cards are face up.</summary>
    public void Settle(GameManager table)
    {
        var (dragon, tiger) = (table.cards[0], table.cards[1]);
        var dragonWins = dragon.Value != tiger.Value
            ? dragon.Value > tiger.Value
            : SuitRank.IndexOf(dragon.Suit) < SuitRank.IndexOf(tiger.Suit);
        Staked += table.playerDragonBet + table.playerTieBet + table.playerTigerBet;
        Paid += 2 * (dragonWins ? table.playerDragonBet : table.playerTigerBet);
    }

    public void Gift() => Gifts++;
}
