/*
 * Checks the odds shown in the pop and, in a wide window, in the table's margin. The tests open
 * the table, bring up the odds by key, button or window width, and compare the label texts with
 * exact figures for the house and the classic rules. The classic test keeps the pop open across a
 * reveal to see that the heading and the Tie's chart follow the shoe.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Screens.Pops;

public sealed class OddsPopTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The row number ends each cell's node name, so Row(2) reads oddsName2, oddsChance2, oddsPays2
    /// and oddsReturn2, in the order the expected arrays use.
    /// </summary>
    private string[] Row(int row, string prefix = "") =>
        [.. new[] { "oddsName", "oddsChance", "oddsPays", "oddsReturn" }.Select(cell => game.Get<Label>(prefix + cell + row).Text)];

    [Fact]
    public void Key_O_opens_the_house_rules_odds()
    {
        OpenTable();
        game.Host.Engine.Keyboard.Press(Key.O);
        game.StepUntil("the odds to open", () => game.Host.Scene.Find(OddsPopTemplate.Name) is not null);
        game.Advance(0.1f);

        Assert.Equal("House rules: a fresh deck each round", game.Get<Label>("oddsHeading").Text);
        // The last figure is the return per 100 staked: a 50 % chance at 1:1 gives back stake and
        // win, 2 x 50 = 100.
        Assert.Equal(["Dragon", "50.00 %", "1:1", "100.00"], Row(0));
        Assert.Equal(["Tie", "0.00 %", "1:1", "0.00"], Row(2));
        Assert.False(game.Find("tieChartFrame").ActiveSelf, "the house rules' Tie never wins: no chart");
    }

    // Under the classic rules the figures are the shoe's: a fresh one while the first round's cards lie face
    // down, and one more round's worth of cards fewer after each reveal, the Tie's chart a point longer.
    [Fact]
    public void The_classic_odds_follow_the_shoe_while_the_pop_is_open()
    {
        // Stored before the table opens, so that its first round is already dealt under the
        // classic rules.
        game.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        OpenTable();
        game.Click("oddsBtn");
        game.StepUntil("the odds to open", () => game.Host.Scene.Find(OddsPopTemplate.Name) is not null);
        game.Advance(0.1f);
        Assert.Equal("Classic rules: 416 of 416 cards left", game.Get<Label>("oddsHeading").Text);
        // Winning gives 2 x 46.27 = 92.54, and half the stake back on the 7.47 % of ties adds
        // about 3.73, which makes 96.27. The Tie at 8:1 gives back nine stakes: 9 x 7.47 is about
        // 67.23.
        Assert.Equal(["Dragon", "46.27 %", "1:1", "96.27"], Row(0));
        Assert.Equal(["Tie", "7.47 %", "8:1", "67.23"], Row(2));
        var chart = game.Find("tieChart");
        var segments = chart.Children.Count(c => c.Name == "segment");

        var table = game.Get<GameManager>("Table");
        game.StepUntil("the first reveal", () => table.revealed, maxSeconds: 40f);
        game.Advance(0.1f);

        // A round takes two cards, one for each side, and they leave the count only at the reveal:
        // 416 - 2 = 414.
        Assert.Equal("Classic rules: 414 of 416 cards left", game.Get<Label>("oddsHeading").Text);
        Assert.True(chart.Children.Count(c => c.Name == "segment") > segments, "the chart draws the new round");
    }

    [Fact]
    public void A_wide_window_shows_the_odds_under_my_session()
    {
        // The window's size is set at the start, so this test runs a second game and disposes of
        // it itself. OpenTable can't serve here, as it drives the game in the field.
        using var wide = new StartedGame(1600, 900);
        wide.Click("startBtn");
        wide.StepUntil("betting to open", () => wide.Host.Scene.Find("Table") is not null && wide.Get<GameManager>("Table").Window.IsOpen);

        Assert.True(wide.Find("marginOdds").ActiveInHierarchy);
        Assert.Equal("50.00 %", wide.Get<Label>("marginoddsChance1").Text);
        var (session, odds) = (wide.Find("marginSession"), wide.Find("marginOdds"));
        Assert.True(session.AnchoredPosition.Y > odds.AnchoredPosition.Y, "my session over the odds");
        Assert.Equal(session.AnchoredPosition.X, odds.AnchoredPosition.X);
    }

    private void OpenTable()
    {
        game.Click("startBtn");
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && game.Get<GameManager>("Table").Window.IsOpen);
    }
}
