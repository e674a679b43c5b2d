/*
 * Plays rounds at the table to check how side bets move gold and chips. The constructor stores the
 * classic rules, which offer the side bets; the tests then open betting, open the panel if they
 * need it and tap stakes onto its areas as a player would. Gold leaves at the tap while the chip
 * lands some frames later, so shown stakes are read after waiting for the landing.
 */
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Betting;

/// <summary>The side bets at the table: opened from their panel, paid on the cards, logged, and closed after
/// the shoe's 50th round.</summary>
public sealed class SideBetTableTests : IDisposable
{
    private readonly TableScene scene = new("Textures/20", "Textures/50", "Textures/100", "Textures/200");

    /// <summary>
    /// The preference is stored before betting opens, because the rules in force at that moment
    /// decide whether the panel is offered.
    /// </summary>
    public SideBetTableTests() => scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    private SidePanel Panel => Table.sidePanel;

    private void OpenPanel()
    {
        scene.Tap(Panel.openBtn);
        scene.Step();
        Assert.True(Panel.IsOpen);
    }

    // Red and Big on the Dragon's 9 of hearts win, Small on the Tiger's 9 of diamonds and Suited Tie lose;
    // the main bets tie. 100 on Dragon gives back 50; 20 on Dragon Red brings 40, 50 on Dragon Big 100.
    [Fact]
    public void A_side_bet_placed_in_the_open_panel_is_paid_on_the_cards_and_logged_with_the_round()
    {
        scene.OpenBetting();
        scene.Bet(100, Table.dragonBet);
        scene.Step();
        OpenPanel();
        scene.Bet(20, Panel.AreaOf(BetArea.DragonRed));
        scene.Bet(50, Panel.AreaOf(BetArea.DragonBig));
        scene.Bet(20, Panel.AreaOf(BetArea.TigerSmall));
        scene.Bet(20, Panel.AreaOf(BetArea.SuitedTie));
        scene.Step();
        // All five stakes, 100 + 20 + 50 + 20 + 20 = 210, are gone from the stored gold before the
        // wait for the side chips to land.
        Assert.Equal(5000 - 210, scene.StoredGold);
        scene.StepUntil("the side chips to land", () => Table.ShownStake(BetArea.DragonRed) == 20 && Table.ShownStake(BetArea.SuitedTie) == 20);
        Assert.All(Panel.chipLayer.Children, chip => Assert.Equal(Panel.chipLayer, chip.Parent));
        Assert.Equal(4, Panel.chipLayer.ChildCount);

        scene.Deal((9, 'H'), (9, 'D'));
        Table.Tick(20f);
        scene.StepUntil("the cards to turn", () => Table.revealed);
        // A halo marks a winning area whether or not the player bet there: Tiger Big lights
        // without a stake, because a 9 counts as Big. The halos share their order with
        // SideBets.Areas, hence the index lookup.
        Assert.Equal([true, false, true, false], new[] { BetArea.DragonRed, BetArea.DragonBlack, BetArea.TigerBig, BetArea.TigerSmall }
            .Select(a => Panel.halos[Array.IndexOf(SideBets.Areas, a)].ActiveSelf));
        scene.StepUntil("the next round's versus pop to open", () => scene.VsPopOpen);

        // 5000 - 210 + 190 = 4980: the winning side bets bring back twice their stake, and the two
        // losing 20s bring nothing.
        Assert.Equal(5000 - 210 + 50 + 40 + 100, scene.StoredGold);
        Assert.Equal(0, Panel.chipLayer.ChildCount);
        var line = RoundLedger.Instance.Recent[^1];
        // Paid is the gross amount handed back, 190 with the returned stakes in it, not the
        // round's net of -20.
        Assert.Equal((20, 50, 20, 20, 50 + 40 + 100), (line.Stakes.Side[BetArea.DragonRed], line.Stakes.Side[BetArea.DragonBig], line.Stakes.Side[BetArea.TigerSmall], line.Stakes.Side[BetArea.SuitedTie], line.Paid));
        Assert.Empty(scene.Host.Faults);
    }

    [Fact]
    public void Undo_clear_rebet_and_double_cover_the_side_bets()
    {
        scene.OpenBetting();
        OpenPanel();
        scene.Bet(50, Panel.AreaOf(BetArea.TigerOdd));
        scene.Bet(20, Panel.AreaOf(BetArea.SuitedTie));
        scene.Step();
        Table.Controls.Double();
        scene.StepUntil("the doubled side chips to land", () => Table.ShownStake(BetArea.TigerOdd) == 100 && Table.ShownStake(BetArea.SuitedTie) == 40);
        // The double added 50 to Tiger Odd and 20 to Suited Tie; one undo takes back only the last
        // of these additions, so Tiger Odd keeps its 100.
        Table.Controls.Undo();
        scene.Step();
        Assert.Equal((100, 20), (Table.PlayerChips.On(BetArea.TigerOdd), Table.PlayerChips.On(BetArea.SuitedTie)));
        Table.Controls.Clear();
        scene.StepUntil("the side chips to fly home", () => Panel.chipLayer.ChildCount == 0);
        Assert.Equal(5000, scene.StoredGold);

        scene.Bet(50, Panel.AreaOf(BetArea.DragonEven));
        scene.Step();
        scene.StepUntil("the side chip to land", () => Table.ShownStake(BetArea.DragonEven) == 50);
        scene.Deal((9, 'D'), (9, 'S'));
        Table.Tick(20f);
        scene.StepUntil("the next round's betting to open", () => Table.Window.IsOpen);
        Table.Controls.Rebet();
        scene.StepUntil("the rebet side chip to land", () => Table.ShownStake(BetArea.DragonEven) == 50);
        Assert.Equal(50, Table.Stakes[BetArea.DragonEven].Total);
    }

    [Fact]
    public void Under_the_house_rules_the_panel_and_its_button_stay_hidden_and_the_robots_bet_on_the_three_areas_alone()
    {
        TableRules.Choose(scene.Host.Engine.Prefs, classic: false);
        scene.OpenBetting();
        Panel.Toggle();
        for (var i = 0; i < 30; i++)
            Table.Robots.Wave();
        scene.StepUntil("the robots' chips to land", () => Table.chipLayer.Children.All(c => c.LocalScale.X == 0.4f));

        Assert.False(Panel.openBtn.ActiveSelf);
        Assert.False(Panel.IsOpen);
        Assert.Equal(0, Panel.chipLayer.ChildCount);
        // Shows that the robots did bet, so the empty side layer above is not just the result of
        // idle waves.
        Assert.True(Table.Stakes[BetArea.Dragon].Total + Table.Stakes[BetArea.Tie].Total + Table.Stakes[BetArea.Tiger].Total > 0);
    }

    [Fact]
    public void Side_bets_close_after_the_shoes_50th_round_and_the_panel_says_so()
    {
        scene.OpenBetting();
        OpenPanel();
        scene.Bet(20, Panel.AreaOf(BetArea.TigerRed));
        scene.Step();
        scene.StepUntil("the side chip to land", () => Table.ShownStake(BetArea.TigerRed) == 20);

        // The rounds before are dealt: the next round is the shoe's 50th, then its 51st.
        Table.shoe.Cards.RemoveRange(Table.shoe.Cards.Count - 96, 96);
        // Two cards a round make the 96 removed cards 48 rounds; with the first round's pair that
        // is 98, and the next pair brings the count to the 100 awaited below.
        Table.Controls.NewRound();
        scene.OpenBetting();
        Assert.Equal(SideBetTexts.OpenNote, Panel.note.Text);
        for (var i = 0; i < 30; i++)
            Table.Robots.Wave();
        scene.StepUntil("the robots' chips to land", () => Table.chipLayer.ChildCount == 0 || Table.Stakes.Side.Sum(s => s.Stake.Total) > 0);
        // A side stake may have landed or still be flying, so either one proves that the robots
        // bet on the sides in the 50th round.
        Assert.True(Table.Stakes.Side.Sum(s => s.Stake.Total) > 0 || Panel.chipLayer.ChildCount > 0);

        // The 50th round's cards are dealt: the next is the 51st.
        scene.StepUntil("the 50th round's cards to be dealt", () => Table.shoe.Dealt == 100);
        scene.OpenBetting();
        Assert.Equal(Texts.SideBetsClosedNote.English, Panel.note.Text);
        Assert.False(Table.SideWindow.IsOpen);
        // Gold and chip count are taken before a tap, a rebet and thirty robot waves all try to
        // bet, so a side bet let through would show in them.
        var (gold, chips) = (scene.StoredGold, Panel.chipLayer.ChildCount);
        scene.Bet(20, Panel.AreaOf(BetArea.TigerRed));
        Table.Controls.Rebet();
        for (var i = 0; i < 30; i++)
            Table.Robots.Wave();
        scene.Step();

        Assert.Equal(gold, scene.StoredGold);
        Assert.Equal(chips, Panel.chipLayer.ChildCount);
        Assert.Empty(Table.PlayerChips.ThisRound);
    }
}
