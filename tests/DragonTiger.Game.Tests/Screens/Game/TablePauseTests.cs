using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Game.App;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Screens.Game;

/// <summary>The unpaused round every paused one is held against, recorded once.</summary>
public sealed class UnpausedRound
{
    internal PauseTimeline Timeline { get; } = PauseTimeline.Record();
}

public sealed class TablePauseTests(UnpausedRound unpaused) : IClassFixture<UnpausedRound>
{
    public static TheoryData<string> Phases => ["versus", "betting", "reveal", "share-out", "history pop open", "next round's start"];

    [Theory]
    [MemberData(nameof(Phases))]
    public void A_pause_at_any_phase_of_the_round_resumes_to_the_same_timeline_with_no_time_lost(string phase)
    {
        var plan = Plans.Single(p => p.Phase == phase);
        var paused = PauseTimeline.Record(plan);

        Assert.True(paused.PausedInPhase, $"The round never reached the {phase} to pause it.");
        Assert.True(paused.StillFrames.Count >= plan.HoldFrames);
        // Nothing on the table moves, sounds or pays while it stands still (pictures asked for before the
        // pause may still arrive in its first frame: loads complete by frames, not by game time) ...
        var still = paused.StillFrames[0].During;
        Assert.All(paused.StillFrames, f => Assert.Equal(Unsounded(still), Unsounded(f.During)));
        // ... and every other frame is the unpaused round's, frame for frame.
        Assert.Equal(unpaused.Timeline.Frames.Count, paused.Frames.Count);
        for (var i = 0; i < paused.Frames.Count; i++)
            Assert.True(unpaused.Timeline.Frames[i] == paused.Frames[i], $"Frame {i} of game time differs after a pause during the {phase}: {Difference(unpaused.Timeline.Frames[i], paused.Frames[i])}");
    }

    private static PausePlan[] Plans
    {
        get
        {
            var revealed = false;
            return
            [
                // The versus show has no close button, so Escape pauses over it; the menu's close button resumes.
                new("versus", (game, _) => game.Host.Scene.Find("VsPop") is not null && game.Host.Engine.Time.GameTime > 1.0,
                    game => game.Host.Engine.Keyboard.Press(Key.Escape), MenuOpen, game => game.Host.Engine.Keyboard.Press(Key.Escape)),
                new("betting", (_, table) => table.Window.IsOpen && table.Window.Countdown < 6.3f,
                    game => game.Host.Engine.Keyboard.Press(Key.P), MenuOpen, game => game.Host.Engine.Keyboard.Press(Key.P)),
                new("reveal", (_, table) => table.vs.GetComponent<CanvasGroup>()!.Alpha is > 0f and < 1f,
                    _ => TablePause.Current!.Pause(), MenuOpen, _ => TablePause.Current!.Toggle()),
                new("share-out", (_, table) => table.Flights.ShareSequence is { IsActive: true, IsComplete: false },
                    _ => GameApp.WindowFocused(false), MenuOpen, game =>
                    {
                        GameApp.WindowFocused(true);
                        Tap(game, game.Find("resumeBtn"));
                    }),
                new("history pop open", (game, table) => table.Window.Countdown < 5f && game.Host.Scene.Find("HistoryPop") is not null,
                    _ => GameApp.WindowFocused(false), MenuOpen, game => game.Host.Engine.Keyboard.Press(Key.Escape),
                    Before: game => _ = Layer.inst!.OpenUniDialogAsync("HistoryPop", VIEWTYPE.Pop)),

                // Paused as the next round has asked for its versus show, which arrives while the table stands still.
                new("next round's start", (_, table) => (revealed |= table.revealed) && !table.revealed,
                    _ => TablePause.Current!.Pause(), MenuOpen, _ => TablePause.Current!.Resume()),
            ];
        }
    }

    // The pause menu grows in on unscaled time while the table stands still; only then does it take taps.
    private static bool MenuOpen(StartedGame game) => game.Host.Scene.Find(PausePopTemplate.Name) is { LocalScale.X: 1f } menu
        && menu.GetComponent<PausePop>() is { IsClosing: false };

    private static void Tap(StartedGame game, DragonTiger.Engine.Nodes.Node node)
    {
        var pointer = game.Host.Engine.Pointer;
        var point = pointer.ScreenPointOf(node);
        pointer.Down(point);
        pointer.Up(point);
    }

    private static string Difference(string expected, string actual)
    {
        var at = 0;
        while (at < expected.Length && at < actual.Length && expected[at] == actual[at])
            at++;
        var from = Math.Max(0, at - 120);
        return $"unpaused ...{expected[from..Math.Min(expected.Length, at + 60)]} against ...{actual[from..Math.Min(actual.Length, at + 60)]}";
    }

    // A still frame repeats the frame before it, without that frame's effects.
    private static string Unsounded(string print) => print[..(print.LastIndexOf('|') + 1)];
}
