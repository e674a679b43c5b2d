/*
 * Checks that a gift credited after its round's line is written is counted on the next round's
 * line, so the gold still adds up from line to line. The theory drives the shared
 * RoundLedger.Instance with no table, credits the gift at one of three moments around the second
 * round, then reads the log back and runs the whole check on it. The ledger is called in the order
 * of a played round: deal, betting opened, revealed, paid.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Tests.Table.Fairness;

// The emergency gift's coins fly to the menu bar, which outlives the table: a player who leaves as they fly
// has the gift credited after the round's line is written.
public sealed class LateGiftTests : IDisposable
{
    private const int Gift = 1000;
    private readonly HeadlessHost host = new();

    public enum Landing
    {
        BeforeTheNextDeal,
        BetweenTheNextDealAndItsBetting,
        BeforeTheNextRoundIsLeftUnopened,
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Landing.BeforeTheNextDeal)]
    [InlineData(Landing.BetweenTheNextDealAndItsBetting)]
    [InlineData(Landing.BeforeTheNextRoundIsLeftUnopened)]
    public void A_gift_landing_after_its_rounds_line_goes_on_the_next_line_and_the_chain_verifies(Landing landing)
    {
        var ledger = RoundLedger.Instance;
        // The first round ends with the table closing, so its line is in the log before the gift
        // is credited.
        PlayRound(ledger, tableClosing: true);

        if (landing == Landing.BeforeTheNextDeal)
            CreditGift(ledger);
        var deck = ledger.DealHouseRound();
        if (landing == Landing.BeforeTheNextRoundIsLeftUnopened)
        {
            CreditGift(ledger);
            // BettingOpened was not called for this round; it still gets a line, and that line has
            // to carry the gift.
            ledger.Abandoned(default);
        }
        else
        {
            if (landing == Landing.BetweenTheNextDealAndItsBetting)
                CreditGift(ledger);
            ledger.BettingOpened();
            Reveal(ledger, deck);
            ledger.Paid(0, tableClosing: false);
        }

        var (first, second) = (ledger.Recent[^2], ledger.Recent[^1]);
        // Nothing is staked, so the gift alone moves the gold: if the first line ends at 5000, the
        // second starts at 5000, shows a gift of 1000 and ends at 6000. That must hold even when
        // the balance already contains the gift as the second round is dealt.
        Assert.Equal((0, first.GoldAfter, Gift, first.GoldAfter + Gift), (first.Gift, second.GoldBefore, second.Gift, second.GoldAfter));
        var log = RoundLogFile.ReadLines(Path.Combine(Path.GetDirectoryName(host.Engine.Prefs.FilePath)!, RoundLogFile.FileName), _ => { });
        Assert.Equal("2 rounds verified", RoundLogCheck.Check(log).Summary);
    }

    private static void PlayRound(RoundLedger ledger, bool tableClosing)
    {
        var deck = ledger.DealHouseRound();
        ledger.BettingOpened();
        Reveal(ledger, deck);
        ledger.Paid(0, tableClosing);
    }

    private static void Reveal(RoundLedger ledger, List<DragonTiger.Game.Table.Cards.CardData> deck)
    {
        // The deck is drawn from its end: the last card is the dragon's and the one before it the
        // tiger's. The log check compares both with the seed's deal.
        var (dragon, tiger) = ((deck[^1].Value, deck[^1].Suit), (deck[^2].Value, deck[^2].Suit));
        ledger.Revealed(dragon, tiger, RoundRules.Winner(false, dragon, tiger), default);
    }

    private static void CreditGift(RoundLedger ledger)
    {
        // The balance grows first and the ledger is told after; without the second call the gold
        // would have risen with no gift to account for it.
        PlayerData.Instance.AddGold(Gift, true);
        ledger.GiftCredited(Gift);
    }
}
