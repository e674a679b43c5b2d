/*
 * Starts the game with the fast pace already stored in its preferences and plays into the third
 * round's betting. The versus pop must be absent at every check along the way.
 */
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Round;

namespace DragonTiger.Game.Tests.Screens.Game;

public sealed class FastPaceInPlayTests : IDisposable
{
    private readonly StartedGame game = new(beforeStart: host => RoundPace.Choose(host.Engine.Prefs, fast: true));

    public void Dispose() => game.Dispose();

    [Fact]
    public void At_the_fast_pace_the_table_opens_straight_into_betting_and_rounds_follow_without_the_versus_show()
    {
        game.Advance(1.1f);
        game.Click("startBtn");
        var table = game.Get<GameManager>("Table");
        game.StepUntil("betting to open", () => table.Window.IsOpen, maxSeconds: 0.2f);
        var rounds = 0;
        var wasOpen = true;
        // Counts changes from closed to open. The first round's betting is already open, so
        // wasOpen starts true and a count of 2 means the third round.
        game.StepUntil("a third round's betting", () =>
        {
            Assert.Null(game.Host.Scene.Find("VsPop"));
            if (!wasOpen && table.Window.IsOpen)
                rounds++;
            wasOpen = table.Window.IsOpen;
            return rounds == 2;
        }, maxSeconds: 31f);
        Assert.True(game.Logged("TopView: GameView"));
    }
}
