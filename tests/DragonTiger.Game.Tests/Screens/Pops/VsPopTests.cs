/*
 * Times the versus pop's show against the battle sound and checks that betting is opened a single
 * time, whether the show runs out or is tapped away. Open starts a game at a given window size,
 * listens for StartBet, opens the pop and returns once the battle sound has played, so the tests
 * count time from there.
 */
using System.Numerics;
using DragonTiger.Game.Core;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Screens.Pops;

public sealed class VsPopTests : IDisposable
{
    // Each stage of the show may end up to a frame late, never early.
    private const double Slack = 3 * StartedGame.Frame;

    private readonly List<double> startBets = [];
    private readonly List<string> lastLogAtStartBet = [];
    private StartedGame? game;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void The_show_plays_in_then_out_and_sends_start_bet_once_right_after_its_log_line()
    {
        var pop = Open();
        var battle = game!.Host.Audio.Events.Single(e => e.ClipPath == "Audios/battle").GameTime;
        Assert.Equal(pop.dragonOut, pop.dragon.LocalPosition);

        // About 0.9 s in, the artwork is at rest and the event is not due until 1.4 s.
        game.Advance(0.4f + 0.5f + 2 * StartedGame.Frame);
        Assert.Equal(pop.dragonRest, pop.dragon.LocalPosition);
        Assert.Equal(pop.vsRest, pop.vs.LocalPosition);
        Assert.Empty(startBets);

        game.Advance(1f);
        var sent = Assert.Single(startBets);
        Assert.InRange(sent - battle, 1.4 - 1e-6, 1.4 + Slack);
        Assert.Equal("退场动画完成！", lastLogAtStartBet.Single());
        Assert.True(pop.IsDestroyed);
    }

    [Fact]
    public void A_tap_during_the_show_closes_the_pop_and_still_opens_betting_exactly_once()
    {
        var pop = Open();
        game!.Advance(0.6f);

        // At 0.6 s the event is not yet due, so the tap has to bring it on; the 2 s that follow
        // run past its usual time.
        game.Click("testBtn");
        Assert.True(pop.IsDestroyed);
        Assert.Single(startBets);
        game.Advance(2f);
        Assert.Single(startBets);
    }

    [Fact]
    public void The_artwork_waits_just_outside_the_canvas_measured_in_canvas_units()
    {
        var pop = Open(720, 960);
        // At 720 × 960 a canvas 2436 high is 1827 wide, so the dragon waits at x = -913.5 - 210 =
        // -1123.5.
        var width = 2436f * 720 / 960;

        Assert.Equal(new Vector3(width * -0.5f - 210f, pop.dragonRest.Y, 0f), pop.dragonOut);
        Assert.Equal(new Vector3(width * 0.5f + 210f, pop.tigerRest.Y, 0f), pop.tigerOut);
        Assert.Equal(new Vector3(pop.vsRest.X, 2436f, 0f), pop.vsOut);
    }

    private VsPop Open(int screenWidth = 540, int screenHeight = 1080)
    {
        var started = game = new StartedGame(screenWidth, screenHeight);
        // Registered before the pop opens so that no event is missed; the last log line is taken
        // inside the handler, before later lines can follow it.
        EventBus.AddEventListener(GameEvents.StartBet.Name, _ =>
        {
            startBets.Add(started.Host.Engine.Time.GameTime);
            lastLogAtStartBet.Add(started.Host.Logs[^1].Text);
        }, this, false);
        _ = Layer.inst!.OpenUniDialogAsync("VsPop", VIEWTYPE.Pop);
        started.StepUntil("the battle sound to play", () => started.Host.Audio.Played.Contains("Audios/battle"), maxSeconds: 1f);
        return started.Get<VsPop>("VsPop");
    }
}
