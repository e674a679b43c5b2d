/*
 * Tests the undo, clear, rebet and double buttons against a real table, following three things at
 * once: the wallet, the stakes booked per area and the chip nodes on the chip layer. Gold moves as
 * soon as a button is handled, while stakes count only once chips have landed, so the tests check
 * gold right after a press and call LandEverything before they read stakes. The starting balance
 * is 5000, and most expected amounts follow from it by simple subtraction.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Table.Betting;

public sealed class BetControlsTests : IDisposable
{
    /// <summary>
    /// The chip textures are required: ChipValue reads a chip's worth from the path of its sprite.
    /// </summary>
    private readonly TableScene scene = new("Textures/20", "Textures/50", "Textures/100", "Textures/200",
        "Textures/table/btn_undo", "Textures/table/btn_clear", "Textures/table/btn_rebet", "Textures/table/btn_double");

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    private Node Undo => Table.betControls.Undo;
    private Node Clear => Table.betControls.Clear;
    private Node Rebet => Table.betControls.Rebet;
    private Node Double => Table.betControls.Double;

    private (int Dragon, int Tie, int Tiger) PlayerStakes => (Table.ShownStake(BetArea.Dragon), Table.ShownStake(BetArea.Tie), Table.ShownStake(BetArea.Tiger));

    /// <summary>
    /// Landed chips of the player and the robots together, whereas PlayerStakes leaves the robots
    /// out.
    /// </summary>
    private (int Dragon, int Tie, int Tiger) Totals => (Table.Stakes[BetArea.Dragon].Total, Table.Stakes[BetArea.Tie].Total, Table.Stakes[BetArea.Tiger].Total);

    private int LandedChips => Table.Stakes[BetArea.Dragon].Chips.Count + Table.Stakes[BetArea.Tie].Chips.Count + Table.Stakes[BetArea.Tiger].Chips.Count;

    private void Press(Node button)
    {
        scene.Tap(button);
        scene.Step();
    }

    // The wallet as the game reads it and the balance on disk agree at every step.
    private void AssertGold(int gold)
    {
        Assert.Equal(gold, scene.StoredGold);
        Assert.Equal(gold, PlayerData.Instance.gold);
    }

    /// <summary>
    /// A chip rests at a scale of exactly 0.4 and one flying home is smaller, so the wait ends only
    /// when the latter have left the layer. An empty layer passes at once.
    /// </summary>
    private void LandEverything() =>
        scene.StepUntil("every chip to land or fly home", () => Table.chipLayer.Children.All(c => c.LocalScale.X == 0.4f));

    // Closes this window and plays the round out to the next one's betting. The Tiger wins, so no stake on
    // the Dragon or the Tie comes back and the balance stays exact.
    private void NextWindow()
    {
        // The cards are set before the tick runs the window out, so that this round is the one
        // they decide. Both are nines, which leaves the result to the suits.
        scene.Deal((9, 'D'), (9, 'S'));
        Table.Tick(20f);
        scene.StepUntil("the next round's betting to open", () => Table.Window.IsOpen);
    }

    [Fact]
    public void Undo_and_clear_take_back_only_the_players_chips_and_return_their_value_at_once()
    {
        scene.OpenBetting();
        Table.Robots.Wave();
        scene.Bet(100, Table.dragonBet);
        scene.Bet(50, Table.tieBet);
        scene.Bet(20, Table.tieBet);
        scene.Step();
        LandEverything();
        var robots = Totals;
        // Takes the player's own 100 and 70 out again, leaving the robots' share that undo and
        // clear must not touch.
        robots = (robots.Dragon - 100, robots.Tie - 70, robots.Tiger);
        var onTable = Table.chipLayer.ChildCount;
        AssertGold(4830);

        // The last chip bet was the 20 on Tie, so undo returns 20: 4830 becomes 4850.
        Press(Undo);
        AssertGold(4850);
        Assert.Equal((100, 50, 0), PlayerStakes);
        Assert.Equal((robots.Dragon + 100, robots.Tie + 50, robots.Tiger), Totals);
        Assert.Equal((robots.Tie + 50).ToString(), Table.tieBetText.Text);
        Assert.Equal("50", Table.playerTieBetText.Text);
        var home = Table.chipLayer.WorldToLocal(Table.player.Position);
        // The gold is back already, but the node stays on the layer until its flight home ends.
        scene.StepUntil("the chip taken back to leave the table", () => Table.chipLayer.ChildCount == onTable - 1);

        Press(Clear);
        AssertGold(5000);
        Assert.Equal((0, 0, 0), PlayerStakes);
        Assert.Equal(robots, Totals);
        Assert.False(Table.playerDragonBetText.Node.Parent!.ActiveSelf || Table.playerTieBetText.Node.Parent!.ActiveSelf);
        scene.Step();
        // The 100 and the 50 are in the air, told from resting chips by their scale.
        var flying = Table.chipLayer.Children.Where(c => c.LocalScale.X < 0.4f).ToList();
        Assert.Equal(2, flying.Count);
        var away = flying.Select(chip => Vector3.Distance(chip.LocalPosition, home)).ToList();
        scene.Step(2);
        Assert.All(flying.Zip(away), f => Assert.True(Vector3.Distance(f.First.LocalPosition, home) < f.Second, "a chip taken back does not head for the player"));
        // One chip went by undo and two by clear, hence three fewer than at the start.
        scene.StepUntil("both chips taken back to leave the table", () => Table.chipLayer.ChildCount == onTable - 3);
        Assert.Equal(robots, Totals);
        Assert.Equal(LandedChips, Table.chipLayer.ChildCount);

        // With none of the player's chips left, both buttons must leave the gold alone.
        Press(Undo);
        Press(Clear);
        AssertGold(5000);
    }

    [Fact]
    public void A_chip_taken_back_before_it_lands_is_never_booked_and_never_sounds()
    {
        scene.OpenBetting();
        scene.Bet(200, Table.tigerBet);
        scene.Step();
        AssertGold(4800);
        var chip = Assert.Single(Table.chipLayer.Children);

        // Only one frame has passed since the throw, so the chip is still in the air and not yet
        // part of any stake.
        Press(Undo);
        AssertGold(5000);
        scene.StepUntil("the chip to leave the table", () => chip.IsDestroyed);
        // Two more seconds would bring out a landing that was still scheduled for the destroyed
        // chip.
        scene.Advance(2f);

        Assert.Empty(Table.Stakes[BetArea.Tiger].Chips);
        Assert.Equal((0, 0, 0), Totals);
        Assert.Equal((0, 0, 0), PlayerStakes);
        Assert.Empty(scene.Played("getmoney"));
        AssertGold(5000);
    }

    [Fact]
    public void Rebet_repeats_the_last_round_that_had_a_bet_and_double_throws_this_rounds_chips_again()
    {
        scene.OpenBetting();
        // No round has had a bet yet and this one has no chips, so there is nothing to repeat or
        // double.
        Press(Rebet);
        Press(Double);
        AssertGold(5000);
        Assert.Equal(0, Table.chipLayer.ChildCount);

        scene.Bet(100, Table.dragonBet);
        scene.Bet(50, Table.dragonBet);
        scene.Bet(20, Table.tieBet);
        scene.Step();
        AssertGold(4830);
        NextWindow();
        // The second round passes without a bet, so the rebet below has to reach back past it to
        // the first.
        NextWindow();

        Press(Rebet);
        // The Tiger's win returned nothing, so the same 170 is paid again from 4830.
        AssertGold(4660);
        LandEverything();
        Assert.Equal((150, 20, 0), PlayerStakes);
        Assert.Equal((150, 20, 0), Totals);
        // The Dragon stake comes back as its separate chips, 100 and 50, not as one sum of 150.
        Assert.Equal([50, 100], Table.Stakes[BetArea.Dragon].Chips.Select(ChipValue).Order());

        // A second rebet in the same window adds nothing.
        Press(Rebet);
        AssertGold(4660);

        Press(Double);
        AssertGold(4490);
        LandEverything();
        Assert.Equal((300, 40, 0), PlayerStakes);
        Assert.Equal("300", Table.playerDragonBetText.Text);

        // The next rebet repeats the doubled round.
        Press(Undo);
        // Undo removes just the last chip that double threw, the 20 on Tie, leaving 300 and 20.
        // The next rebet therefore costs 320: 4510 becomes 4190.
        AssertGold(4510);
        NextWindow();
        Press(Rebet);
        AssertGold(4190);
        LandEverything();
        Assert.Equal((300, 20, 0), PlayerStakes);
    }

    // The gift is for a player who cannot bet at all: a balance that still covers the smallest chip earns
    // none, however often a rebet or double is refused.
    [Theory]
    [InlineData("rebet", 1, true)]
    [InlineData("double", 19, true)]
    [InlineData("rebet", 20, false)]
    [InlineData("double", 169, false)]
    public void A_rebet_or_double_the_balance_cannot_cover_places_nothing_and_earns_the_gift_only_below_the_smallest_chip(string control, int gold, bool gift)
    {
        // The bets below cost 170, so 169 is one short of a double yet still buys a chip of 20,
        // whereas 1 and 19 buy nothing and earn the gift.
        scene.OpenBetting();
        scene.Bet(100, Table.dragonBet);
        scene.Bet(50, Table.tieBet);
        scene.Bet(20, Table.tieBet);
        scene.Step();
        // Rebet needs an earlier round to repeat, while double works on the chips of the open
        // window.
        if (control == "rebet")
            NextWindow();
        var staked = Table.chipLayer.ChildCount;
        scene.SetGold(gold);
        var button = control == "rebet" ? Rebet : Double;

        Press(button);
        // The second press must be refused like the first but must not lead to a second gift.
        Press(button);
        AssertGold(gold);
        Assert.Equal(staked, Table.chipLayer.ChildCount);
        Assert.Equal(["Insufficient coins", "Insufficient coins"], scene.Tips);
        Assert.Equal(2, scene.Played("deny").Count);
        Assert.Equal(gift, PlayerData.Instance.giftPending);

        // The gift is announced a second and a half after the shortfall.
        scene.Advance(1.5f);
        if (!gift)
        {
            Assert.Empty(scene.CoinFlights);
            Assert.Equal(2, scene.Tips.Count);
            AssertGold(gold);
            return;
        }

        Assert.Equal("Emergency Gold Gift: +1,000 Coins!", scene.Tips[^1]);
        var (_, landed) = Assert.Single(scene.CoinFlights);
        // The gold is paid by the callback of the coin flight, which the test runs itself.
        landed();
        AssertGold(1000 + gold);
        Press(button);
        // The gift now covers the 170 that was refused before: 1000 - 170 = 830 on top of the old
        // balance.
        AssertGold(830 + gold);
    }

    [Fact]
    public void The_controls_are_greyed_and_do_nothing_outside_the_betting_window()
    {
        scene.OpenBetting();
        scene.Bet(100, Table.dragonBet);
        scene.Step();
        LandEverything();
        Assert.All(Table.betControls.All, b => Assert.True(b.GetComponent<UIButton>()!.IsInteractable()));

        Table.Tick(20f);
        var onTable = Table.chipLayer.ChildCount;
        var clicks = scene.Played("click").Count;
        Assert.All(Table.betControls.All, b => Assert.False(b.GetComponent<UIButton>()!.IsInteractable()));
        foreach (var button in new[] { Undo, Clear, Rebet, Double })
            Press(button);
        // Calling the controls directly goes round the greyed buttons and shows that the methods
        // themselves refuse outside the window.
        Table.Controls.Undo();
        Table.Controls.Clear();
        Table.Controls.Rebet();
        Table.Controls.Double();
        AssertGold(4900);
        Assert.Equal(100, Table.ShownStake(BetArea.Dragon));
        Assert.Equal(onTable, Table.chipLayer.ChildCount);
        Assert.Equal(clicks, scene.Played("click").Count);

        // A new round does not open betting at once, so the controls stay shut, and rebet is
        // refused although the last round had a bet.
        Table.StartRound();
        Assert.All(Table.betControls.All, b => Assert.False(b.GetComponent<UIButton>()!.IsInteractable()));
        Table.Controls.Rebet();
        AssertGold(4900);
    }

    [Fact]
    public void Chips_worth_more_than_the_balance_look_dimmed_while_betting_is_open_and_still_go_the_shortfall_way()
    {
        scene.SetGold(120);
        scene.OpenBetting();
        // In bar order 20, 50, 100, 200: a balance of 120 covers all but the last.
        Assert.Equal([false, false, false, true], Dimmed());

        scene.Bet(100, Table.dragonBet);
        scene.Step();
        // The bet leaves 20, which covers only the smallest chip, and the undo below lights the
        // others again.
        Assert.Equal([false, true, true, true], Dimmed());
        Press(Undo);
        Assert.Equal([false, false, false, true], Dimmed());

        scene.Bet(200, Table.dragonBet);
        scene.Step();
        Assert.Equal(["Insufficient coins"], scene.Tips);
        // Dimming is only a look: the 200 chip can still be chosen, and the refusal comes when it
        // is bet.
        Assert.Equal(3, Table.Bar.Selected);
        AssertGold(120);

        Table.Tick(20f);
        Assert.Equal([false, false, false, false], Dimmed());
    }

    /// <summary>
    /// The tint sits on the image of each chip's first child, where anything but white counts as
    /// dimmed.
    /// </summary>
    private List<bool> Dimmed() => [.. Table.chips.Children.Select(chip => chip.GetChild(0).GetComponent<Image>()!.Color != Color.White)];

    private static int ChipValue(Node chip) => int.Parse(chip.GetComponent<Image>()!.Sprite!.Texture.Path["Textures/".Length..]);
}
