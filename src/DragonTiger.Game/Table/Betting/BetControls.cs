using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Fx;
using DragonTiger.Game.Table.Round;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table.Betting;

/// <summary>
/// Undo, Clear, Rebet and Double, open only with the betting window like the chips. Undo takes back the
/// player's last chip of this round and Clear all of them: each flies from where it is to the player's
/// marker and its value returns to the wallet at once. Rebet plays the last round that had a bet again,
/// chip for chip, while this round has none; Double throws every chip of this round once more. Both pay
/// the whole amount first or place nothing with the soft refusal; the emergency gift follows only for a
/// balance below the smallest chip, so that a refused rebet or double cannot be used to earn it. Under the
/// table limits they are all or nothing too: one area taken past its maximum places none of them. The
/// buttons and any other way in (the keys press them) call the same four methods.
/// </summary>
internal sealed class BetControls
{
    private const float RecallSpeed = 1500f;

    private readonly BettingWindow window;
    private readonly SideBetWindow sideBets;
    private readonly PlayerBets bets;
    private readonly PlayerChips chips;
    private readonly LastRoundStakes lastRound = new();
    private readonly Stakes stakes;
    private readonly ChipBar bar;
    private readonly Node chipLayer;
    private readonly Node player;
    private readonly BetButtons buttons;

    public BetControls(BaseBehaviour table, BettingWindow window, SideBetWindow sideBets, PlayerBets bets, PlayerChips chips, Stakes stakes, ChipBar bar, Node chipLayer, Node player, BetButtons buttons)
    {
        (this.window, this.sideBets, this.bets, this.chips, this.stakes, this.bar, this.chipLayer, this.player, this.buttons) =
            (window, sideBets, bets, chips, stakes, bar, chipLayer, player, buttons);
        table.BindButton(buttons.Undo, Undo, BtnTransition.SCALE, UIButtonEvent.CLICK);
        table.BindButton(buttons.Clear, Clear, BtnTransition.SCALE, UIButtonEvent.CLICK);
        table.BindButton(buttons.Rebet, Rebet, BtnTransition.SCALE, UIButtonEvent.CLICK);
        table.BindButton(buttons.Double, Double, BtnTransition.SCALE, UIButtonEvent.CLICK);
    }

    public void Undo()
    {
        if (window.IsOpen && chips.TakeLast() is { } last)
            TakeBack([last]);
    }

    public void Clear()
    {
        if (window.IsOpen && chips.ThisRound.Count > 0)
            TakeBack(chips.TakeAll());
    }

    /// <summary>Side bets the table no longer takes (past the shoe's 50th round, or under the house rules)
    /// are left out.</summary>
    public void Rebet()
    {
        var again = lastRound.Chips.Where(c => sideBets.Takes(c.Area)).ToList();
        if (!window.IsOpen || chips.ThisRound.Count > 0 || again.Count == 0)
            return;
        if (bets.PassesLimit(again.Select(c => (c.Area, ChipBar.Values[c.ChipIndex]))) || !bets.Pay(again.Sum(c => ChipBar.Values[c.ChipIndex]), giftOnShortfall: false))
            return;
        foreach (var (area, chipIndex) in again)
            bets.Throw(area, chipIndex);
    }

    public void Double()
    {
        if (!window.IsOpen || chips.ThisRound.Count == 0)
            return;
        var again = chips.ThisRound.ToList();
        if (bets.PassesLimit(again.Select(c => (c.Area, c.Value))) || !bets.Pay(chips.Sum, giftOnShortfall: false))
            return;
        foreach (var chip in again)
            bets.Throw(chip.Area, chip.ChipIndex);
    }

    /// <summary>Betting opens: the round before is remembered for a rebet, if it had a bet.</summary>
    public void NewRound()
    {
        lastRound.Remember(chips.ThisRound);
        chips.TakeAll();
    }

    /// <summary>Greys the buttons with the chips; the chips the balance cannot cover are dimmed only while
    /// betting is open.</summary>
    public void Lock(bool locked)
    {
        foreach (var button in buttons.All)
            button.GetComponent<UIButton>()!.SetInteractable(!locked);
        bar.ShowAffordable(locked ? null : PlayerData.Instance.GetGold());
    }

    public void OnBalance(int balance)
    {
        if (window.IsOpen)
            bar.ShowAffordable(balance);
    }

    // A chip that has landed leaves its area's total and the player's stake; one still flying was never
    // booked. The flight home is over long before the settlement moves the chips on the table.
    private void TakeBack(List<ThrownChip> taken)
    {
        PlayerData.Instance.AddGold(taken.Sum(c => c.Value), true);
        var home = chipLayer.WorldToLocal(player.Position);
        foreach (var thrown in taken)
        {
            var chip = thrown.Chip;
            stakes[thrown.Area].TakeBack(chip, thrown.Value);
            chip.GetComponent<ChipFly>()!.Recall(chip, home, ReducedMotion.Flight(Vector3.Distance(chip.LocalPosition, home) / RecallSpeed));
        }
    }
}
