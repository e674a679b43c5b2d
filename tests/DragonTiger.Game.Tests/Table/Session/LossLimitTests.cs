/*
 * Drives a started game by clicks and key presses, with a loss limit of 1000 stored before it
 * starts. Instead of playing many losing rounds, the tests book losses straight into the shared
 * SessionStats.Instance, then look at the chips, the gold and the betting window. Each waits for
 * betting to open or for the limit's message before it acts, because the table exists only after
 * the start button is clicked.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;

namespace DragonTiger.Game.Tests.Table.Session;

/// <summary>Once the session has lost its limit, no bet is placed by any way in and no round is dealt.</summary>
public sealed class LossLimitTests : IDisposable
{
    private readonly StartedGame game = new(beforeStart: host => host.Engine.Prefs.SetInt(PrefKeys.SessionLossLimit, 1000));

    public void Dispose() => game.Dispose();

    private GameManager Table => game.Get<GameManager>("Table");

    private int Gold => PlayerData.Instance.gold;

    [Fact]
    public void At_the_limit_taps_keys_rebet_and_double_place_nothing_and_the_table_deals_no_more_rounds()
    {
        game.Click("startBtn");
        PlayRoundWithStake();

        game.StepUntil("the second round's betting", () => Table.Window.IsOpen);
        game.Host.PressKey(Key.D1);
        game.Host.PressKey(Key.Left);
        // The chip has to be paid for before the gold is noted below, or its cost of 20 would look
        // like a bet placed at the limit. The first round lost 200, so the loss booked next is
        // 800, which brings the net to exactly -1000.
        game.StepUntil("the chip to be paid", () => Table.PlayerChips.ThisRound.Count == 1);

        // The session reaches the limit with betting open: what was staked stays, nothing more goes on.
        SessionStats.Instance.RecordRound(-1000 - (int)SessionStats.Instance.SessionNet);
        var gold = Gold;
        game.Host.Click(Table.dragonBet);
        game.Host.PressKey(Key.Left);
        game.Host.PressKey(Key.D);
        Assert.Equal((gold, 1), (Gold, Table.PlayerChips.ThisRound.Count));
        // Taking a stake back still works at the limit: the 20 returns to the gold, and R then
        // puts nothing down on the emptied table.
        game.Host.PressKey(Key.Delete);
        game.Host.PressKey(Key.R);
        Assert.Equal((gold + 20, 0), (Gold, Table.PlayerChips.ThisRound.Count));

        game.StepUntil("the limit's message", () => game.Host.Scene.Find("LossLimitPop") is not null, 30);
        Assert.False(Table.Window.IsOpen);
        // The battle sound serves as the count of rounds started, so an unchanged count after 30
        // more seconds means no new round.
        var rounds = game.Host.Audio.Events.Count(e => e.ClipPath == "Audios/battle");
        game.Advance(30);
        Assert.Equal(rounds, game.Host.Audio.Events.Count(e => e.ClipPath == "Audios/battle"));
        Assert.Contains("1,000", game.Get<Label>("message").Text, StringComparison.Ordinal);

        game.Click("homeBtn");
        game.StepUntil("the home screen", () => game.Host.Scene.Find("Table") is null);
    }

    /// <summary>
    /// The stake counts as if already lost: at -900 a chip of 100 ends exactly on the limit and is
    /// allowed, while 200 would reach -1100.
    /// </summary>
    [Theory]
    [InlineData(-900, 100, true)]
    [InlineData(-900, 200, false)]
    [InlineData(-990, 20, false)]
    [InlineData(0, 200, true)]
    public void A_bet_that_could_carry_the_loss_past_the_limit_is_refused(int net, int chip, bool placed)
    {
        SessionStats.Instance.RecordRound(net);
        game.Click("startBtn");
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && Table.Window.IsOpen || game.Host.Scene.Find("LossLimitPop") is not null);
        if (!Table.Window.IsOpen)
        {
            // Not even the smallest chip fits: the table deals no round at all.
            Assert.False(placed);
            return;
        }

        // The digit keys follow the order of the chips, so 100, at index 2, is picked with D3.
        game.Host.PressKey(Key.D1 + Array.IndexOf([20, 50, 100, 200], chip));
        game.Host.PressKey(Key.Left);
        Assert.Equal(placed ? chip : 0, Table.PlayerChips.Sum);
    }

    [Fact]
    public void Without_a_limit_any_loss_lets_betting_go_on()
    {
        // Zero turns the limit off. It replaces the 1000 stored by the field above and must be set
        // before play starts.
        game.Host.Engine.Prefs.SetInt(PrefKeys.SessionLossLimit, 0);
        SessionStats.Instance.RecordRound(-50000);
        game.Click("startBtn");
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && Table.Window.IsOpen);
        game.Host.PressKey(Key.Left);
        Assert.Equal(20, Table.PlayerChips.Sum);
    }

    // A stake of 200 on the Dragon, lost to the Tiger.
    private void PlayRoundWithStake()
    {
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && Table.Window.IsOpen);
        (Table.Dealer.Dealt[0].value, Table.Dealer.Dealt[0].suit) = (3, 'H');
        (Table.Dealer.Dealt[1].value, Table.Dealer.Dealt[1].suit) = (12, 'S');
        game.Host.PressKey(Key.D4);
        game.Host.PressKey(Key.Left);
        // This wait works for the first round only, since RoundsPlayed stays above zero
        // afterwards.
        game.StepUntil("the round's net to be booked", () => SessionStats.Instance.RoundsPlayed > 0, 20);
    }
}
