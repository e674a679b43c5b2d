/*
 * Checks the life of single tweens: when they read their start, how they end, loop, get killed or
 * lose their target, and which time they follow. Most tests animate the shared value field through
 * Linear or Logged, step the headless host by chosen frame times, and compare the value with one
 * worked out by hand. Logged also records the complete and kill callbacks, so the log shows both
 * whether and in what order they ran. Starter and WaitThenRun begin tweens from different moments
 * of a frame.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());
    private readonly List<string> log = [];
    private float value;

    public void Dispose() => host.Dispose();

    private string Log => string.Join(" ", log);

    private ValueTween<float> Linear(float to, float duration) =>
        Tweener.To(() => value, v => value = v, to, duration).SetEase(Ease.Linear);

    /// <summary>
    /// A normal end runs both callbacks, complete before kill; an early kill leaves only the second
    /// entry.
    /// </summary>
    private ValueTween<float> Logged(float to, float duration) =>
        Linear(to, duration).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));

    /// <summary>
    /// After the delay the tween goes from 0.5 to 1 and is halfway, at 0.75; a start read on
    /// creation would give 0.5. With no delay the first step is 0 s long, and such a frame must not
    /// read the start either.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_start_value_is_read_when_the_tween_first_updates_after_its_delay(float delay)
    {
        Linear(1f, 1f).SetDelay(delay);
        host.Step(delay / 2f);
        Assert.Equal(0f, value);

        value = 0.5f;
        host.Step(delay / 2f + 0.5f);

        Assert.Equal(0.75f, value, 5);
    }

    /// <summary>
    /// The last step is the first to reach 1 s: frames of 0.3 s give 0.9 after three and 1.2 after
    /// four. Where the frame time divides 1 s evenly, rounding in the sum must not add a frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 50f, 50)]
    [InlineData(0.1f, 10)]
    [InlineData(0.3f, 4)]
    public void A_tween_ends_on_the_frame_that_reaches_its_duration(float frameTime, int frames)
    {
        var tween = Logged(1f, 1f);
        host.Step(frames - 1, frameTime);
        Assert.False(tween.IsComplete);
        host.Step(frameTime);
        Assert.Equal("complete kill", Log);
        Assert.Equal(1f, value);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData("kill", 0.5f, "kill")]
    [InlineData("kill target", 0.5f, "kill")]
    [InlineData("kill id", 0.5f, "kill")]
    [InlineData("complete", 1f, "complete kill")]
    [InlineData("kill target completing", 1f, "complete kill")]
    public void Killing_runs_the_kill_callback_once_and_completion_only_when_asked(string how, float expectedValue, string expectedLog)
    {
        var target = new object();
        var tween = Logged(1f, 1f).SetTarget(target).SetId("Count");
        host.Step(2, 0.25f);

        // Kills by target or id return how many tweens they ended; Run supplies a 1 for the direct
        // kills so that one assert covers all the cases.
        var killed = how switch
        {
            "kill" => Run(() => tween.Kill()),
            "kill target" => host.Engine.Tweens.Kill(target),
            "kill id" => host.Engine.Tweens.Kill("Count"),
            "complete" => Run(() => tween.Kill(complete: true)),
            _ => host.Engine.Tweens.Kill(target, complete: true),
        };
        // Runs well past the tween's end, so a killed tween that still moved or called back would
        // be noticed.
        host.Step(8, 0.25f);

        Assert.Equal(1, killed);
        Assert.Equal(expectedValue, value);
        Assert.Equal(expectedLog, Log);
        Assert.Equal(0, host.Engine.Tweens.Kill(target));
    }

    /// <summary>
    /// After 1.25 s the second loop is a quarter done: 0.25 when restarting, 1 - 0.25 = 0.75 when
    /// running back. A yoyo with an even number of loops ends at its start, an odd one at its
    /// target.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Restart, 0.25f, 1f)]
    [InlineData(2, LoopType.Yoyo, 0.75f, 0f)]
    [InlineData(3, LoopType.Yoyo, 0.75f, 1f)]
    public void Loops_restart_or_run_back_and_end_on_their_last_loop(int loops, LoopType loopType, float atOneAndAQuarter, float end)
    {
        Linear(1f, 1f).SetLoops(loops, loopType);
        host.Step(5, 0.25f);
        Assert.Equal(atOneAndAQuarter, value, 5);
        host.Step(20, 0.25f);
        Assert.Equal(end, value);
    }

    [Fact]
    public void An_endless_loop_never_completes()
    {
        var tween = Logged(1f, 1f).SetLoops(-1, LoopType.Yoyo);
        // 401 frames make 100.25 s. After 100 loops, an even number, the tween is running forward
        // again and stands at 0.25.
        host.Step(401, 0.25f);
        Assert.True(tween.IsActive);
        Assert.Equal(0.25f, value, 5);
        Assert.Empty(log);
    }

    [Fact]
    public void An_integer_count_rounds_to_the_nearest_value_and_ends_exactly_on_its_target()
    {
        var shown = 0;
        var seen = new List<int>();
        Tweener.To(() => shown, v => seen.Add(shown = v), 10, 1f).SetEase(Ease.Linear);
        host.Step(4, 0.25f);
        // The exact values are 2.5, 5, 7.5 and 10. The 3 shows halves rounding up here, where
        // rounding to even would give 2.
        Assert.Equal([3, 5, 8, 10], seen);

        // This target has more digits than a float can hold, so a result computed in float alone
        // would miss it.
        Tweener.To(() => shown, v => shown = v, 987_654_321, 1f).SetEase(Ease.OutCubic);
        host.Step(61, 1f / 60f);
        Assert.Equal(987_654_321, shown);
    }

    [Fact]
    public void Tweens_made_by_tween_callbacks_start_on_the_next_frame()
    {
        Linear(1f, 1f).OnComplete(() => Linear(10f, 1f));
        host.Step(4, 0.25f);
        Assert.Equal(1f, value);
        // The new tween starts from 1 and gets its first quarter here: 1 + 9 * 0.25 = 3.25. It
        // gets nothing in the frame that made it.
        host.Step(0.25f);
        Assert.Equal(3.25f, value, 5);
    }

    /// <summary>
    /// Frames are 0.1 s, so the waits of 0.25 s end on the frame at 0.3 s, as do frame 3 and the
    /// 0.3 s tween. Counting the frame that made it would end the new tween at 0.7 s.
    /// </summary>
    [Theory]
    [InlineData("frame step")]
    [InlineData("delayed call")]
    [InlineData("routine")]
    [InlineData("tween callback")]
    public void A_tween_made_during_a_frame_counts_from_that_frames_time(string madeBy)
    {
        // A stage started 0.3 s in lasts its full 0.5 s: it ends at 0.8 s, not a frame sooner.
        double madeAt = -1, endedAt = -1;
        void Start()
        {
            madeAt = host.Engine.Time.GameTime;
            Linear(1f, 0.5f).OnComplete(() => endedAt = host.Engine.Time.GameTime);
        }

        var starter = host.Scene.AddRoot(new Node("starter")).AddComponent<Starter>();
        starter.Action = Start;
        switch (madeBy)
        {
            case "frame step":
                starter.StartAtFrame = 3;
                break;
            case "delayed call":
                starter.Invoke(nameof(Starter.Run), 0.25f);
                break;
            case "routine":
                starter.StartRoutine(WaitThenRun(starter));
                break;
            default:
                // Writes to nothing; only its length matters, to call Start from inside the tween
                // update.
                Tweener.To(() => 0f, _ => { }, 0f, 0.3f).OnComplete(Start);
                break;
        }

        host.Step(12, 0.1f);

        Assert.Equal(0.3, madeAt, 5);
        Assert.Equal(0.8, endedAt, 5);
    }

    private static IEnumerator<Wait?> WaitThenRun(Starter starter)
    {
        yield return Wait.ForSeconds(0.25f);
        starter.Run();
    }

    [Fact]
    public void A_tween_started_when_another_is_killed_survives_the_kill_that_started_it()
    {
        // The breathing loop: a first step whose end, or early stop, starts an endless pulse of the same node.
        var node = host.Scene.AddRoot(new Node("badge"));
        // The pulse is created while KillTweens is working on the same node, so the kill must not
        // sweep up tweens added by its own callbacks.
        node.ScaleTo(1.1f, 0.3f).OnKill(() => node.ScaleTo(1f, 0.6f).SetLoops(-1, LoopType.Yoyo));
        host.Step(0.1f);

        Assert.Equal(1, node.KillTweens());
        Assert.Equal(1, host.Engine.Tweens.ActiveCount);
        var stoppedAt = node.LocalScale.X;
        host.Step(0.6f);
        Assert.Equal(1f, node.LocalScale.X, 5);
        // A pulse loop lasts 0.6 s: the first ends at 1, and the second leads back to the scale at
        // which the first step was stopped.
        host.Step(0.6f);
        Assert.Equal(stoppedAt, node.LocalScale.X, 5);
    }

    [Fact]
    public void A_tween_whose_node_or_component_is_destroyed_is_dropped_without_completing()
    {
        var node = host.Scene.AddRoot(new Node("chip"));
        var group = host.Scene.AddRoot(new Node("panel")).AddComponent<CanvasGroup>();
        node.MoveLocalX(100f, 1f).OnComplete(() => log.Add("move complete")).OnKill(() => log.Add("move kill"));
        // Only the fade belongs to the destroyed panel. The linear tween beside it has no such
        // owner, so the sequence carries on and completes.
        var sequence = Tweener.Sequence()
            .Append(group.Fade(0f, 1f).OnKill(() => log.Add("fade kill")))
            .Join(Linear(1f, 1f))
            .OnComplete(() => log.Add("sequence complete"));
        host.Step(0.25f);

        node.Destroy();
        group.Node.Destroy();
        host.Step(4, 0.25f);

        Assert.Equal("move kill fade kill sequence complete", Log);
        Assert.Equal(1f, value);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Tweens_run_on_game_time_frozen_by_a_zero_time_scale_and_not_on_activity()
    {
        var node = host.Scene.AddRoot(new Node("hidden"));
        node.SetActive(false);
        node.MoveLocalY(100f, 1f).SetEase(Ease.Linear);
        host.Step(0.5f);
        host.Engine.Time.TimeScale = 0f;
        host.Step(10, 0.5f);
        Assert.Equal(50f, node.LocalPosition.Y, 3);

        // Half the move is left after the freeze; 0.25 s at double speed supplies the missing 0.5
        // s.
        host.Engine.Time.TimeScale = 2f;
        host.Step(0.25f);
        Assert.Equal(100f, node.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_callback_that_throws_is_reported_and_ends_only_its_own_tween()
    {
        // Lets the host collect the exception in Faults, so the step goes on and the other tween
        // can be checked.
        host.RethrowFaults = false;
        var other = 0f;
        var faulty = Linear(1f, 0.5f).OnComplete(() => throw new InvalidOperationException("broken callback"));
        Tweener.To(() => other, v => other = v, 1f, 1f);

        host.Step(8, 0.25f);

        Assert.Equal("broken callback", Assert.Single(host.Faults).Message);
        Assert.False(faulty.IsActive);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void Shortcuts_reach_their_ends_and_target_what_they_were_called_on()
    {
        // The parent's scale of 2 and offset of 10 make world and local positions differ: world
        // (30, 40) is local ((30 - 10) / 2, 40 / 2) = (10, 20), which the last assert relies on.
        var parent = host.Scene.AddRoot(new Node("parent") { LocalScale = new Vector3(2f) });
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        var node = new Node("child");
        node.SetParent(parent);
        var group = node.AddComponent<CanvasGroup>();
        var world = new Vector3(30f, 40f, 0f);

        node.Move(world, 0.5f);
        node.ScaleTo(new Vector3(3f, 2f, 1f), 0.5f);
        group.Fade(0.25f, 0.5f);
        host.Step(2, 0.25f);

        Assert.True(Vector3.Distance(world, node.Position) < 1e-3f);
        Assert.Equal(new Vector3(3f, 2f, 1f), node.LocalScale);
        Assert.Equal(0.25f, group.Alpha);

        group.Fade(0f, 1f);
        node.MoveLocal(Vector3.Zero, 1f);
        // Only the move counts, because the fade targets the CanvasGroup and not its node. The
        // fade therefore still reaches 0 while the position stays put.
        Assert.Equal(1, node.KillTweens());
        host.Step(4, 0.25f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector3(10f, 20f, 0f), node.LocalPosition);
    }

    [Fact]
    public void Advancing_running_tweens_and_sequences_allocates_nothing()
    {
        var node = host.Scene.AddRoot(new Node("busy"));
        var passes = 0;
        node.MoveLocal(Vector3.One, 0.5f).SetLoops(-1, LoopType.Yoyo);
        Tweener.Sequence()
            .Append(Tweener.Sequence().Append(node.ScaleTo(2f, 0.2f)).AppendCallback(() => passes++))
            .Join(Linear(1f, 0.3f))
            .SetLoops(-1);
        var tweens = host.Engine.Tweens;
        // Starts all the tweens before measuring, so that the cost of a first update is left out.
        host.Step(0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
            tweens.Advance(1f / 60f, 1f / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that the measured stretch did real work: 200 frames of 1/60 s are about 3.3 s,
        // enough for some eleven passes of 0.3 s with their callbacks.
        Assert.True(passes > 5);
    }

    [Fact]
    public void A_tween_placed_in_a_sequence_cannot_be_placed_again_nor_change_its_timing()
    {
        var tween = Linear(1f, 1f);
        var sequence = Tweener.Sequence().Append(tween);

        Assert.Throws<InvalidOperationException>(() => Tweener.Sequence().Append(tween));
        Assert.Throws<InvalidOperationException>(() => tween.SetLoops(2));
        // An endless tween has no length, so nothing could be placed after it on a timeline.
        Assert.Throws<InvalidOperationException>(() => Tweener.Sequence().Append(Linear(1f, 1f).SetLoops(-1)));
        // The first frame starts the sequence, and from then on its timeline is closed to new
        // items.
        host.Step();
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Linear(2f, 1f)));
    }

    private sealed class Starter : Component
    {
        public Action? Action { get; set; }

        /// <summary>
        /// Frames are never numbered -1, so OnUpdate stays idle unless a test sets a frame.
        /// </summary>
        public long StartAtFrame { get; set; } = -1;

        public void Run() => Action?.Invoke();

        protected override void OnUpdate()
        {
            if (Engine.Time.FrameCount == StartAtFrame)
                Run();
        }
    }

    private static int Run(Action action)
    {
        action();
        return 1;
    }
}
