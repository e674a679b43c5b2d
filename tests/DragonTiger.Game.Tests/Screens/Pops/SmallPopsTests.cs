/*
 * Opens small pops in a started game, clicks their buttons by node name and checks the texts, the
 * stored gold and which nodes remain in the scene. xUnit builds the class anew for each test, so
 * no gold or open pop carries over from one to the next. The waits of 0.35 s let a pop finish
 * opening or closing before the next check.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.App;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Screens.Pops;

public sealed class SmallPopsTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_settlement_pop_shows_the_balance_and_its_continue_button_asks_for_a_new_game_before_closing()
    {
        Open("SettlementPop");
        Assert.Equal("×5000", game.Get<Label>("goldText").Text);

        float? scaleWhenAsked = null;
        // Records the pop's scale at the moment of the event: 1 means that closing had not begun
        // to shrink it, and null that the event never came.
        EventBus.AddEventListener(GameEvents.AgainGame.Name, _ => scaleWhenAsked = game.Find("SettlementPop").LocalScale.X, this, false);
        game.Click("continueBtn");
        Assert.Equal(1f, scaleWhenAsked);
        game.Advance(0.35f);
        Assert.Null(game.Host.Scene.Find("SettlementPop"));
    }

    [Fact]
    public void The_settlement_pop_close_button_goes_home_and_the_home_screen_closes_the_pop()
    {
        // Goes to the table first, so that the return to the home screen is a real change of
        // screen.
        game.Click("startBtn");
        game.StepUntil("the versus pop to open", () => game.Host.Scene.Find("VsPop") is not null);
        game.StepUntil("the versus pop to close", () => game.Host.Scene.Find("VsPop") is null);
        Open("SettlementPop");

        game.Click("closeBtn");
        Assert.Equal(GameState.End, PlayerData.Instance.GetGameState());
        Assert.NotNull(game.Host.Scene.Find("HomeView"));
        Assert.Null(game.Find("PopLayer").Find("SettlementPop"));
    }

    [Fact]
    public void The_gold_gift_grants_100_once_and_shows_a_gold_tip_that_goes_away_by_itself()
    {
        Open("GetGoldPop");
        game.Click("videoBtn");
        game.Click("videoBtn");
        // The starting 5000 plus a single 100; a second grant would give 5200.
        Assert.Equal(5100, game.Host.Engine.Prefs.GetInt(PrefKeys.GoldKey, 0));

        game.Advance(0.35f);
        Assert.Equal("×100", game.Get<Label>("goldText").Text);
        Assert.Null(game.Host.Scene.Find("GetGoldPop"));
        // Asked to close 1.5 s after it was made and again 1.5 s after it opened: gone by 2.1 s.
        game.Advance(1.8f);
        Assert.Null(game.Host.Scene.Find("GoldTip"));
    }

    [Fact]
    public void The_rules_open_from_the_menu_bar_and_close_with_their_button()
    {
        game.Click("detailsBtn");
        game.StepUntil("the rules pop to open", () => game.Host.Scene.Find("DetailsPop") is not null, maxSeconds: 1f);
        game.Advance(0.35f);
        Assert.Contains("Ace", game.Get<Label>("rules").Text);
        Assert.Equal(GameVersion.Line, game.Get<Label>("version").Text);
        Assert.Matches(@"^Dragon Tiger \d+\.\d+\.\d+$", GameVersion.Line);

        game.Click("closeBtn");
        game.Advance(0.35f);
        Assert.Null(game.Host.Scene.Find("DetailsPop"));
    }

    private void Open(string pop)
    {
        // The task is not awaited; the steps below run the frames until the node exists.
        _ = Layer.inst!.OpenUniDialogAsync(pop, VIEWTYPE.Pop);
        game.StepUntil($"the pop {pop} to open", () => game.Host.Scene.Find(pop) is not null, maxSeconds: 1f);
        game.Advance(0.35f);
    }
}
