/*
 * Drives the engine through a headless host, frame by frame, to check which things follow game
 * time and which follow unscaled time. Tests set Paused or TimeScale between steps, or from a
 * component during one, and then compare deltas, tweened values or the frame on which a callback
 * ran. Callbacks report to one shared list through Record, which stamps them with the current
 * frame number. Nothing moves until a test calls Step, so results depend on the frame count and
 * not on the machine's speed.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Engine.Tests.Timing;

/// <summary>Game time stands still while paused or frozen; what runs on unscaled time moves on. Frames are
/// 1/8 s, exact in binary, so due times land on frames exactly.</summary>
public sealed class ClockTests : IDisposable
{
    private const float Frame = 1f / 8f;

    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());
    private readonly List<(string What, long Frame)> fired = [];

    public void Dispose() => host.Dispose();

    private FrameTime Time => host.Engine.Time;

    /// <summary>
    /// Scale 0.5 gives a game delta of 1/16 s for a frame of 1/8 s, while the unscaled delta stays
    /// 1/8 s in each row.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, Frame)]
    [InlineData(true, 1f, 0f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 0.5f, Frame / 2f)]
    public void Game_time_stops_for_a_pause_or_a_frozen_scale_while_unscaled_time_runs(bool paused, float scale, float gameDelta)
    {
        Time.Paused = paused;
        Time.TimeScale = scale;
        host.Step(Frame);
        Assert.Equal(gameDelta, Time.DeltaTime);
        Assert.Equal(Frame, Time.UnscaledDeltaTime);
        Assert.Equal(gameDelta, Time.GameTime, 6);
        Assert.Equal(Frame, Time.Now(Clock.Unscaled), 6);
    }

    [Fact]
    public void Resuming_keeps_a_freeze_and_lifting_a_freeze_keeps_the_pause()
    {
        // Pause and scale are independent stops: time runs only when both are lifted, so ending
        // the pause here must not bring back a scale of 1.
        Time.TimeScale = 0f;
        Time.Paused = true;
        Time.Paused = false;
        host.Step(Frame);
        Assert.Equal(0f, Time.DeltaTime);

        Time.Paused = true;
        Time.TimeScale = 1f;
        host.Step(Frame);
        Assert.Equal(0f, Time.DeltaTime);

        Time.Paused = false;
        host.Step(Frame);
        Assert.Equal(Frame, Time.DeltaTime);
    }

    [Fact]
    public void A_pause_asked_for_during_a_frame_counts_from_the_next()
    {
        var value = 0f;
        Tweener.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        host.Step(Frame);
        host.Scene.AddRoot(new Node("pauser")).AddComponent<PauseOnFirstRun>();

        host.Step(Frame); // the pauser's first run, in the frame it pauses
        // The linear tween still gets the full second frame, 2/8 = 0.25, though Paused was set
        // during it; the three later frames add nothing.
        Assert.Equal(2 * Frame, value, 5);
        host.Step(3, Frame);
        Assert.Equal(2 * Frame, value, 5);
    }

    [Fact]
    public void Tweens_routines_and_delayed_calls_on_game_time_wait_out_a_pause_to_the_frame_while_unscaled_ones_go_on()
    {
        var gameOwner = Owner("game", Clock.Game);
        var unscaledOwner = Owner("unscaled", Clock.Unscaled);
        foreach (var owner in new[] { gameOwner, unscaledOwner })
        {
            var clock = owner.Clock;
            var name = owner.Node.Name;
            owner.StartRoutine(WaitThenRecord(name + " routine", 1f));
            owner.Invoke(nameof(Recorder.Call), 1f);
            // Declared inside the loop so that each owner's tween has a variable of its own to
            // read and write.
            var tweened = 0f;
            Tweener.To(() => tweened, v => tweened = v, 1f, 1f).SetClock(clock).OnComplete(() => Record(name + " tween"));
            Tweener.Sequence().AppendInterval(1f).AppendCallback(() => Record(name + " sequence")).SetClock(clock);
        }

        // Made between frames, each first counts the first frame's time; 8 frames make 1 s.
        host.Step(2, Frame);
        // The pause covers frames 3 to 18. Game time has 2 of its 8 frames before it and needs 6
        // after it, so it is due on frame 2 + 16 + 6 = 24, while unscaled time is due on frame 8.
        Time.Paused = true;
        host.Step(16, Frame);
        Time.Paused = false;
        host.Step(8, Frame);

        string[] kinds = ["routine", "call", "tween", "sequence"];
        // Both sides are sorted because the order of callbacks within one frame is not under test;
        // an extra or missing call still fails.
        Assert.Equal(kinds.Select(k => ("unscaled " + k, 8L)).Concat(kinds.Select(k => ("game " + k, 24L))).Order(), fired.Order());
    }

    [Fact]
    public void A_tween_in_a_sequence_moves_with_the_sequence_and_cannot_take_a_clock_of_its_own()
    {
        var value = 0f;
        var inner = Tweener.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        Tweener.Sequence().Append(inner).SetClock(Clock.Unscaled);
        Assert.Throws<InvalidOperationException>(() => inner.SetClock(Clock.Game));

        host.Step(Frame);
        Time.Paused = true;
        host.Step(3, Frame);
        // One running frame and three paused ones all count for the unscaled sequence: 4/8 = 0.5.
        Assert.Equal(4 * Frame, value, 5);
    }

    [Fact]
    public void Advancing_tweens_on_both_clocks_allocates_nothing()
    {
        var value = 0f;
        Tweener.To(() => value, v => value = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        Tweener.To(() => value, v => value = v, 1f, 0.5f).SetLoops(-1).SetClock(Clock.Unscaled);
        Tweener.Sequence().AppendInterval(0.2f).AppendCallback(() => value = 0f).SetLoops(-1).SetClock(Clock.Unscaled);
        var tweens = host.Engine.Tweens;
        // Lets the tweens start before measuring, so that one-time allocations of the first update
        // are not counted.
        host.Step(Frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Even passes imitate a paused frame, with no game time but a full unscaled delta, so both
        // clocks are exercised apart and together.
        for (var i = 0; i < 200; i++)
            tweens.Advance(i % 2 == 0 ? 0f : Frame, Frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Recorder Owner(string name, Clock clock)
    {
        var owner = host.Scene.AddRoot(new Node(name)).AddComponent<Recorder>();
        // The clock must be set before the test starts routines or calls on this owner, since it
        // decides which time they wait on.
        owner.Clock = clock;
        owner.Fired = what => Record(name + " " + what);
        return owner;
    }

    private void Record(string what) => fired.Add((what, Time.FrameCount));

    private IEnumerator<Wait?> WaitThenRecord(string what, float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        Record(what);
    }

    private sealed class Recorder : Component
    {
        public Action<string> Fired { get; set; } = _ => { };

        public void Call() => Fired("call");
    }

    private sealed class PauseOnFirstRun : Component
    {
        protected override void OnFirstRun() => Engine.Time.Paused = true;
    }
}
