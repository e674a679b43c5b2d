/*
 * Checks how the game view answers the game-over and play-again events, and that the countdown
 * obeys the game state. The constructor listens for start and end events and enters the table,
 * then empties the list, so each test sees only what it causes itself.
 */
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;

namespace DragonTiger.Game.Tests.Screens.Game;

public sealed class GameViewTests : IDisposable
{
    private readonly StartedGame game = new();
    private readonly List<string> stateEvents = [];

    public GameViewTests()
    {
        foreach (var name in new[] { "GameStart", "GameEnd" })
            EventBus.AddEventListener(name, _ => stateEvents.Add(name), this, false);
        game.Click("startBtn");
        stateEvents.Clear();
    }

    public void Dispose() => game.Dispose();

    private int SettlementPops => game.Find("PopLayer").Children.Count(p => p.Name == "SettlementPop");

    [Fact]
    public void Game_over_ends_a_running_game_and_opens_the_settlement_pop_once()
    {
        EventBus.DispatchEvent(GameEvents.GameOver.Name, []);
        game.Advance(0.1f);
        // The second event arrives when the game has already ended, so it must add neither another
        // GameEnd nor another pop.
        EventBus.DispatchEvent(GameEvents.GameOver.Name, []);
        game.Advance(0.1f);

        Assert.Equal(["GameEnd"], stateEvents);
        Assert.Equal(GameState.End, PlayerData.Instance.GetGameState());
        Assert.Equal(1, SettlementPops);
    }

    [Fact]
    public void Again_game_starts_a_round_and_announces_a_start_only_when_the_game_had_ended()
    {
        GameEvents.AgainGame.Send();
        Assert.Empty(stateEvents);

        PlayerData.Instance.SetGameState(GameState.End);
        // Setting the state may itself raise an event, so the list is emptied again before the
        // call under test.
        stateEvents.Clear();
        GameEvents.AgainGame.Send();
        Assert.Equal(["GameStart"], stateEvents);
        Assert.Equal("10", game.Get<GameManager>("Table").timeText.Text);
    }

    [Fact]
    public void The_countdown_stands_still_while_the_game_is_paused()
    {
        var table = game.Get<GameManager>("Table");
        game.StepUntil("the countdown to show 8", () => table.timeText.Text == "8");
        PlayerData.Instance.SetGameState(GameState.Pause);
        // The label shows whole seconds; the window's countdown is the finer value, so even a
        // fraction of a second lost during the pause would show.
        var paused = table.Window.Countdown;
        game.Advance(3f);
        Assert.Equal(paused, table.Window.Countdown);

        PlayerData.Instance.SetGameState(GameState.Start);
        game.Advance(1f);
        Assert.Equal(paused - 1f, table.Window.Countdown, 3);
    }
}
