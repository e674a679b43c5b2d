/*
 * Tests how chips get from the chip bar to the table: choosing a value, paying for it, the flight,
 * and the booking when it lands. A bet is paid for when the tap is handled but joins the stakes
 * only on landing, so tests step one frame to read the gold and use StepUntil to read the stakes.
 * Other tests cover the gift that follows a shortfall, the robots' chips, and taps or landings
 * around the edges of the betting window. Table.Tick(20f) is the shortcut used to run a window
 * out.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Table.Betting;

public sealed class BettingTests : IDisposable
{
    private readonly TableScene scene = new("Textures/20", "Textures/50", "Textures/100", "Textures/200");

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    private Node Chip(int value) => Table.chips.Find(value.ToString())!;

    /// <summary>
    /// The stake's parent node is what gets switched on and off, so the label's own state would not
    /// tell.
    /// </summary>
    private static bool Shown(Label stake) => stake.Node.Parent!.ActiveSelf;

    [Fact]
    public void Each_bet_leaves_the_stored_balance_at_once_and_counts_when_its_chip_lands()
    {
        scene.OpenBetting();
        Assert.False(Shown(Table.playerDragonBetText) || Shown(Table.playerTieBetText) || Shown(Table.playerTigerBetText));

        scene.Bet(100, Table.dragonBet);
        scene.Bet(100, Table.dragonBet);
        scene.Bet(50, Table.tieBet);
        scene.Step();
        Assert.Equal(4750, scene.StoredGold);
        Assert.Equal(3, Table.chipLayer.ChildCount);
        // Paid for but still in the air: the gold is down by 250 while no stake has been booked.
        Assert.Equal(0, Table.ShownStake(BetArea.Dragon));

        scene.StepUntil("the two Dragon chips and the Tie chip to land", () => Table.Stakes[BetArea.Dragon].Chips.Count == 2 && Table.Stakes[BetArea.Tie].Chips.Count == 1);
        Assert.Equal((200, 50, 0), (Table.ShownStake(BetArea.Dragon), Table.ShownStake(BetArea.Tie), Table.ShownStake(BetArea.Tiger)));
        Assert.Equal(("200", "200", "50"), (Table.dragonBetText.Text, Table.playerDragonBetText.Text, Table.playerTieBetText.Text));
        Assert.True(Shown(Table.playerDragonBetText) && Shown(Table.playerTieBetText));
        Assert.False(Shown(Table.playerTigerBetText));
        // Each of the player's chips sounds as it lands, unlike a robots' wave, which sounds once.
        Assert.Equal(3, scene.Played("getmoney").Count);
        Assert.All(Table.chipLayer.Children, chip => Assert.Equal(0.4f, chip.LocalScale.X));
    }

    /// <summary>
    /// A balance equal to the chip is enough, so 100 buys a 100 chip and leaves 0. A refusal takes
    /// nothing: 150 against a chip of 200 stays 150.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0, 1)]
    [InlineData(150, 200, 150, 0)]
    [InlineData(0, 20, 0, 0)]
    public void A_bet_needs_a_balance_of_at_least_the_chip_value_and_a_refused_one_sounds_its_refusal(int gold, int chip, int goldAfter, int chipsThrown)
    {
        scene.SetGold(gold);
        scene.OpenBetting();
        scene.Bet(chip, Table.tigerBet);
        scene.Step();

        Assert.Equal(goldAfter, scene.StoredGold);
        Assert.Equal(chipsThrown, Table.chipLayer.ChildCount);
        Assert.Equal(chipsThrown == 0 ? ["Insufficient coins"] : [], scene.Tips);
        // Comparing with the present time also shows that the refusal sounds in the very frame
        // that handles the tap.
        Assert.Equal(chipsThrown == 0 ? [scene.Now] : [], scene.Played("deny"));
    }

    [Fact]
    public void A_shortfall_grants_one_emergency_gift_a_second_and_a_half_later_paid_when_the_coins_land()
    {
        scene.SetGold(150);
        scene.OpenBetting();
        scene.Bet(200, Table.dragonBet);
        scene.Step();
        Assert.True(PlayerData.Instance.giftPending);

        scene.Advance(1f);
        // A second shortfall while the gift is pending brings its own tip but must neither add a
        // gift nor restart the wait.
        scene.Tap(Table.dragonBet);
        // Stops one frame short of 1.5 s after the first refusal, so the next step is the one that
        // shows the gift.
        scene.Advance(0.5f - TableScene.Frame);
        Assert.Equal(["Insufficient coins", "Insufficient coins"], scene.Tips);
        Assert.Empty(scene.CoinFlights);

        scene.Step();
        Assert.Equal("Emergency Gold Gift: +1,000 Coins!", scene.Tips[^1]);
        var (from, landed) = Assert.Single(scene.CoinFlights);
        Assert.Same(scene.TableNode, from);
        // Announcing the gift pays nothing; the 1000 arrives with the landed callback below, which
        // also clears the pending flag.
        Assert.Equal(150, scene.StoredGold);

        landed();
        Assert.Equal(1150, scene.StoredGold);
        Assert.False(PlayerData.Instance.giftPending);
        // The 200 chip is still chosen from the refused bet, and 1150 now pays for it, leaving
        // 950.
        scene.Tap(Table.dragonBet);
        scene.Step();
        Assert.Equal(950, scene.StoredGold);
    }

    [Fact]
    public void A_table_that_goes_away_before_its_gift_is_shown_lets_a_later_shortfall_earn_one()
    {
        scene.SetGold(10);
        scene.OpenBetting();
        scene.Bet(20, Table.dragonBet);
        scene.Step();
        // The table goes while the gift is still waiting, and the two seconds after it run past
        // the moment it was due.
        scene.TableNode.Destroy();
        scene.Advance(2f);

        Assert.Empty(scene.CoinFlights);
        // A flag left set would keep later shortfalls from earning a gift.
        Assert.False(PlayerData.Instance.giftPending);
    }

    [Fact]
    public void Taps_outside_the_window_do_nothing()
    {
        Table.StartRound();
        scene.Bet(200, Table.dragonBet);
        scene.Step();
        // Index 0 is the 20 chip: the tap on 200 did not even change the choice.
        Assert.Equal(0, Table.Bar.Selected);

        scene.StepUntil("betting to open", () => Table.Window.IsOpen);
        Table.Tick(20f);
        // Counted after the close, because robots may have thrown chips while the window was open.
        var thrown = Table.chipLayer.ChildCount;
        scene.Bet(200, Table.dragonBet);
        scene.Step();

        Assert.Equal(0, Table.Bar.Selected);
        Assert.Equal(5000, scene.StoredGold);
        Assert.Equal(thrown, Table.chipLayer.ChildCount);
        Assert.Empty(scene.Tips);
    }

    [Fact]
    public void The_chosen_chip_is_raised_and_lit_only_while_the_bar_is_open_and_is_kept_for_the_next_window()
    {
        Table.StartRound();
        Assert.All(Table.chips.Children, chip => Assert.False(chip.GetComponent<UIButton>()!.IsInteractable()));

        scene.StepUntil("betting to open", () => Table.Window.IsOpen);
        AssertRaised(20);
        scene.Tap(Chip(100));
        scene.Step();
        // Selected is an index into the bar's values 20, 50, 100, 200, so 2 means 100.
        Assert.Equal(2, Table.Bar.Selected);
        AssertRaised(100);

        Table.Tick(20f);
        AssertRaised(null);
        Assert.All(Table.chips.Children, chip => Assert.False(chip.GetComponent<UIButton>()!.IsInteractable()));

        // Sending the event alone opens the bar again without playing a round, and the earlier
        // choice of 100 must come back.
        GameEvents.StartBet.Send();
        AssertRaised(100);
        Assert.All(Table.chips.Children, chip => Assert.True(chip.GetComponent<UIButton>()!.IsInteractable()));
    }

    [Fact]
    public void A_robot_wave_throws_two_to_six_chips_of_the_bar_values_and_sounds_once_when_its_last_lands()
    {
        scene.OpenBetting();
        Table.Robots.Wave();
        // Copied before any chip lands, so the values are read later from exactly the chips of
        // this wave.
        var thrown = Table.chipLayer.Children.ToList();
        Assert.InRange(thrown.Count, 2, 6);

        scene.StepUntil("every chip of the robots' wave to land", () => Table.Stakes[BetArea.Dragon].Chips.Count + Table.Stakes[BetArea.Tie].Chips.Count + Table.Stakes[BetArea.Tiger].Chips.Count == thrown.Count);
        scene.Step();
        var values = thrown.Select(chip => int.Parse(chip.GetComponent<Image>()!.Sprite!.Texture.Path["Textures/".Length..])).ToList();
        Assert.All(values, value => Assert.Contains(value, ChipBar.Values));
        Assert.Equal(values.Sum(), Table.Stakes[BetArea.Dragon].Total + Table.Stakes[BetArea.Tie].Total + Table.Stakes[BetArea.Tiger].Total);
        // Robot chips raise the area totals but never the player's own stakes.
        Assert.Equal((0, 0, 0), (Table.ShownStake(BetArea.Dragon), Table.ShownStake(BetArea.Tie), Table.ShownStake(BetArea.Tiger)));
        Assert.Single(scene.Played("getmoney"));
    }

    [Fact]
    public void A_chip_thrown_in_the_last_frame_of_the_window_lands_after_the_close_and_still_counts()
    {
        scene.StartGame();
        // With exactly one frame left on the countdown, the step that handles the tap is also the
        // one that closes the window.
        scene.StepUntil("the last frame of the betting window", () => Table.Window.IsOpen && Table.Window.Countdown == TableScene.Frame);
        scene.Bet(20, Table.tigerBet);
        scene.Step();
        Assert.False(Table.Window.IsOpen);
        // Robots may have chips on the layer too; the newest is the last child, and that is the
        // player's.
        var chip = Table.chipLayer.GetChild(Table.chipLayer.ChildCount - 1);
        Assert.Equal(0, Table.ShownStake(BetArea.Tiger));

        scene.StepUntil("the late chip to land on Tiger", () => Table.Stakes[BetArea.Tiger].Chips.Contains(chip));
        Assert.Equal(20, Table.ShownStake(BetArea.Tiger));
        Assert.Equal(4980, scene.StoredGold);
    }

    /// <summary>
    /// Expects the chip of this value, and no other, to stand 30 higher with its second child
    /// shown. Chips are matched by node name, so null matches none and checks that all are down.
    /// </summary>
    private void AssertRaised(int? value)
    {
        foreach (var chip in Table.chips.Children)
        {
            var raised = chip.Name == value?.ToString();
            Assert.Equal(raised ? 30f : 0f, chip.LocalPosition.Y);
            Assert.Equal(raised, chip.GetChild(1).ActiveSelf);
        }
    }
}
