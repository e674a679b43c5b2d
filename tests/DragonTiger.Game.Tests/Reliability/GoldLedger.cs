using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Game.Tests.Reliability;

/// <summary>
/// The player's gold worked out from what happened on the table, apart from the wallet: every stake that
/// landed is gone, a winning stake comes back twice over, each gift adds 1000. The winner is decided here
/// from the revealed cards, not by the table. Under the classic rules the ace is low, equal values are a tie,
/// a tie pays the Tie stake back nine times and half of each side stake, rounded down.
/// </summary>
internal sealed class GoldLedger(int start, bool classic = false)
{
    private const string SuitRank = "SHCD";

    public int Staked { get; private set; }

    public int Paid { get; private set; }

    public int Gifts { get; private set; }

    public int Ties { get; private set; }

    public int Expected => start - Staked + Paid + 1000 * Gifts;

    /// <summary>Books a round whose cards are face up.</summary>
    public void Settle(GameManager table)
    {
        var (dragon, tiger) = (table.Dealer.Dealt[0], table.Dealer.Dealt[1]);
        Staked += table.PlayerChips.On(BetArea.Dragon) + table.PlayerChips.On(BetArea.Tie) + table.PlayerChips.On(BetArea.Tiger);
        if (classic)
        {
            SettleClassic(table, dragon.Value % 14, tiger.Value % 14);
            return;
        }

        var dragonWins = dragon.Value != tiger.Value
            ? dragon.Value > tiger.Value
            : SuitRank.IndexOf(dragon.Suit) < SuitRank.IndexOf(tiger.Suit);
        Paid += 2 * (dragonWins ? table.PlayerChips.On(BetArea.Dragon) : table.PlayerChips.On(BetArea.Tiger));
    }

    // The ace, 14 on the card, ranks as 0 here: below the two, as the ace low does.
    private void SettleClassic(GameManager table, int dragon, int tiger)
    {
        if (dragon != tiger)
        {
            Paid += 2 * (dragon > tiger ? table.PlayerChips.On(BetArea.Dragon) : table.PlayerChips.On(BetArea.Tiger));
            return;
        }

        Ties++;
        Paid += 9 * table.PlayerChips.On(BetArea.Tie) + table.PlayerChips.On(BetArea.Dragon) / 2 + table.PlayerChips.On(BetArea.Tiger) / 2;
    }

    public void Gift() => Gifts++;
}
