using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Round;

namespace DragonTiger.Game.Table.Betting;

/// <summary>The player's bets, paid from the wallet as they are thrown, and the emergency gift for a
/// balance that cannot cover the chosen chip. <c>table</c> keeps the gift's delay and its sounds.</summary>
internal sealed class PlayerBets(BaseBehaviour table, BettingWindow window, ChipBar bar, ChipThrower thrower)
{
    private const float GiftDelay = 1.5f;
    private const int GiftGold = 1000;

    // Set while an emergency gift waits for its delay, so a table that goes away first can let the
    // wallet grant a later one.
    private bool giftScheduled;

    /// <summary>The chip's value leaves the wallet at once, then the chip flies.</summary>
    public void Place(BetArea area)
    {
        if (!window.IsOpen)
            return;
        var chip = bar.SelectedChip;
        var value = bar.SelectedValue;
        var wallet = PlayerData.Instance;
        if (wallet.GetGold() < value)
        {
            GameEvents.LabelTip.Send("Insufficient coins");
            if (wallet.giftPending)
                return;
            wallet.giftPending = true;
            giftScheduled = true;
            table.StartRoutine(table.WaitThenCall(GiftDelay, GrantEmergencyGold));
            return;
        }

        wallet.AddGold(-value, true);
        thrower.Throw(area, chip.SiblingIndex, chip.Position, true, PlayLandSound);
    }

    /// <summary>Announces the gift and flies coins to the gold display; the gold arrives with the last coin.</summary>
    public void GrantEmergencyGold()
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
    }
}
