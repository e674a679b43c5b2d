/*
 * Checks what the home button does to a running round. With a stake before the reveal it opens a
 * question, whose buttons either give up the round or let it play on; without a stake, or once the
 * cards are turned, it goes home at once. Each test first calls OpenBettingWithStake, then clicks
 * nodes by name and looks up HomeView and LeavePop in the scene to tell where the game is.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Tests.Table;

namespace DragonTiger.Game.Tests.Screens.Pops;

public sealed class LeavePopTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private GameManager Table => game.Get<GameManager>("Table");

    private bool Home => game.Host.Scene.Find("HomeView") is not null;

    private bool Asked => game.Host.Scene.Find("LeavePop") is not null;

    /// <summary>
    /// A stake of 0 stops at open betting. Otherwise the chip is found by its amount, so 100 clicks
    /// the node "100", and the wait for the shown stake keeps the next click from overtaking the
    /// chip.
    /// </summary>
    private void OpenBettingWithStake(int stake)
    {
        game.Click("startBtn");
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && Table.Window.IsOpen);
        if (stake == 0)
            return;
        game.Click(stake.ToString());
        game.Click("dragonBet");
        game.StepUntil("the player's chip to land", () => Table.ShownStake(BetArea.Dragon) == stake);
    }

    [Fact]
    public void With_stakes_before_the_reveal_home_asks_first_and_leave_goes_home_losing_them()
    {
        OpenBettingWithStake(100);
        game.Click("goHomeBtn");
        game.StepUntil("the question to open", () => Asked);
        Assert.False(Home);
        Assert.Equal(Texts.LeaveQuestion.English, game.Find("LeavePop").Find("panel/question")!.GetComponent<Label>()!.Text);

        game.Advance(0.4f);
        game.Click("leaveBtn");
        Assert.True(Home);
        Assert.Equal(GameState.End, PlayerData.Instance.GetGameState());
        game.Advance(0.5f);
        // The 5000 at the start less the lost stake of 100 leaves 4900, and the same 100 is booked
        // as the lifetime net of -100.
        Assert.Equal(4900, game.Host.Engine.Prefs.GetInt(PrefKeys.GoldKey, 5000));
        Assert.False(Asked);
        Assert.Equal(-100, SessionStats.Instance.LifetimeNet);
    }

    [Fact]
    public void Stay_closes_the_question_and_the_round_plays_on_to_its_reveal()
    {
        OpenBettingWithStake(100);
        game.Click("goHomeBtn");
        game.StepUntil("the question to open", () => Asked);
        game.Advance(0.4f);
        game.Click("stayBtn");
        game.StepUntil("the question to close", () => !Asked);

        Assert.False(Home);
        Assert.Equal(100, Table.ShownStake(BetArea.Dragon));
        game.StepUntil("the cards to turn over", () => Table.revealed);
        // The round counts as played as soon as its cards are turned, without waiting for the
        // payout to end.
        Assert.Equal(1, SessionStats.Instance.RoundsPlayed);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void Without_stakes_or_after_the_reveal_home_goes_at_once(int stake, bool afterReveal)
    {
        OpenBettingWithStake(stake);
        if (afterReveal)
            game.StepUntil("the cards to turn over", () => Table.revealed);

        game.Click("goHomeBtn");
        Assert.True(Home);
        Assert.False(Asked);
    }
}
