using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Round;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Table.Session;

namespace DragonTiger.Game.Table.Betting;

/// <summary>The player's bets, paid from the wallet as they are thrown, and the emergency gift for a
/// balance that cannot cover them. Every chip thrown is kept in <c>chips</c>. <c>table</c> keeps the gift's
/// delay and its sounds; <c>limits</c> refuses a bet past an area's maximum.</summary>
internal sealed class PlayerBets(BaseBehaviour table, BettingWindow window, SideBetWindow sideBets, ChipBar bar, ChipThrower thrower, PlayerChips chips, TableLimits limits)
{
    public const string DenySound = "deny";

    private const float GiftDelay = 1.5f;
    private const int GiftGold = 1000;

    // Set while an emergency gift waits for its delay, so a table that goes away first can let the
    // wallet grant a later one.
    private bool giftScheduled;

    /// <summary>The chip's value leaves the wallet at once, then the chip flies.</summary>
    public void Place(BetArea area)
    {
        if (!window.IsOpen || !sideBets.Takes(area) || PassesLimit([(area, bar.SelectedValue)]))
            return;
        if (Pay(bar.SelectedValue, giftOnShortfall: true))
            Throw(area, bar.Selected);
    }

    /// <summary>Takes <paramref name="amount"/> from the wallet at once. A balance that cannot cover it pays
    /// nothing: a soft refusal and "Insufficient coins". The emergency gift follows unless one is already on
    /// its way, and only when <paramref name="giftOnShortfall"/> or when the balance cannot cover even the
    /// smallest chip: a refused rebet or double with gold to bet on earns none.</summary>
    public bool Pay(int amount, bool giftOnShortfall)
    {
        if (LossLimit.Refuses(chips.Sum, amount))
            return false;
        var wallet = PlayerData.Instance;
        var balance = wallet.GetGold();
        if (balance < amount)
        {
            // Quiet by design, yet it must be heard over chips or the gift's coins landing at that moment.
            _ = table.PlaySfx(DenySound, false, overOthers: true);
            GameEvents.LabelTip.Send("Insufficient coins");
            var canStillBet = balance >= ChipBar.Values.Min();
            if (wallet.giftPending || (canStillBet && !giftOnShortfall))
                return false;
            wallet.giftPending = true;
            giftScheduled = true;
            table.StartRoutine(table.WaitThenCall(GiftDelay, GrantEmergencyGold));
            return false;
        }

        wallet.AddGold(-amount, true);
        return true;
    }

    /// <summary>True, with the soft refusal and the area's limit in the tip, when <paramref name="adding"/>
    /// would take the player's stake on any area past its maximum; nothing is paid and no gift follows, for
    /// the player has the gold.</summary>
    public bool PassesLimit(IEnumerable<(BetArea Area, int Value)> adding)
    {
        if (limits.Passed(chips, adding) is not { } area)
            return false;
        _ = table.PlaySfx(DenySound, false, overOthers: true);
        GameEvents.LabelTip.Send(TableLimitTexts.LimitTip(TableLimits.MaximumOf(area)));
        return true;
    }

    /// <summary>Throws one of the player's chips, already paid for, from its place in the bar; it sounds
    /// when it lands.</summary>
    public void Throw(BetArea area, int chipIndex)
    {
        if (thrower.Throw(area, chipIndex, bar.ChipAt(chipIndex).Position, true, PlayLandSound) is { } chip)
            chips.Add(new ThrownChip(chip, area, chipIndex));
    }

    // Announces the gift and flies coins to the gold display; the gold arrives with the last coin.
    private void GrantEmergencyGold()
    {
        giftScheduled = false;
        GameEvents.LabelTip.Send("Emergency Gold Gift: +1,000 Coins!");
        GameEvents.PlayCoinAnim.Send(table.Node, CreditGift);
    }

    public void PlayLandSound() => _ = table.PlaySfx("getmoney", false);

    /// <summary>A gift still waiting when the table goes away is never shown, so the wallet may grant another.</summary>
    public void Forget()
    {
        if (giftScheduled)
            PlayerData.Instance.giftPending = false;
    }

    private static void CreditGift()
    {
        var wallet = PlayerData.Instance;
        wallet.AddGold(GiftGold, true);
        wallet.giftPending = false;
        RoundLedger.Instance.GiftCredited(GiftGold);
    }
}
