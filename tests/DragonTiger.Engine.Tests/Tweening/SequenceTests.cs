/*
 * Checks how a sequence places tweens, callbacks and other sequences on one timeline, and how it
 * loops, nests and survives kills. Tests build a sequence from linear tweens over the slots of
 * values and from callbacks that add names to log, step the host, and then compare numbers and the
 * joined log. Linear easing lets the expected values be worked out by hand, and the log shows the
 * order of events as well as their number. Many cases run the same timeline in short frames and in
 * one long frame, which must agree.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());
    private readonly float[] values = new float[4];
    private readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    private string Log => string.Join(" ", log);

    /// <summary>
    /// The start is read through the getter rather than passed in, so it depends on what the slot
    /// holds when the tween first runs.
    /// </summary>
    private ValueTween<float> Linear(int slot, float to, float duration) =>
        Tweener.To(() => values[slot], v => values[slot] = v, to, duration).SetEase(Ease.Linear);

    /// <summary>A linear tween of values[slot] that logs its name when it completes.</summary>
    private ValueTween<float> Track(int slot, float to, float duration, string name) =>
        Linear(slot, to, duration).OnComplete(Note(name));

    private Action Note(string entry) => () => log.Add(entry);

    /// <summary>
    /// Callbacks follow the timeline and not the order of building: cb0 is added last but logged
    /// first. A single frame of 1.6 s must end A, B and D, run cb1.5, and leave C at 0.1, since C
    /// starts at 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1, 0.25f, 0.5f, 0f, 0f, "cb0")]
    [InlineData(0.25f, 2, 0.5f, 1f, 0f, 0.5f, "cb0 B")]
    [InlineData(0.25f, 3, 0.75f, 1f, 0f, 1f, "cb0 B D")]
    [InlineData(0.25f, 4, 1f, 1f, 0f, 1f, "cb0 B D A")]
    [InlineData(0.25f, 6, 1f, 1f, 0f, 1f, "cb0 B D A cb1.5")]
    [InlineData(0.25f, 8, 1f, 1f, 0.5f, 1f, "cb0 B D A cb1.5 cb2")]
    [InlineData(0.25f, 10, 1f, 1f, 1f, 1f, "cb0 B D A cb1.5 cb2 C seq")]
    [InlineData(1.6f, 1, 1f, 1f, 0.1f, 1f, "cb0 B D A cb1.5")]
    [InlineData(3f, 1, 1f, 1f, 1f, 1f, "cb0 B D A cb1.5 cb2 C seq")]
    public void Items_play_at_their_places_on_the_timeline_even_across_one_long_frame(
        float frameTime, int frames, float a, float b, float c, float d, string expectedLog)
    {
        // A [0, 1], B joined [0, 0.5], a pause to 1.5, a callback, C [1.5, 2.5], D inserted [0.25, 0.75].
        Tweener.Sequence()
            .Append(Track(0, 1f, 1f, "A"))
            .Join(Track(1, 1f, 0.5f, "B"))
            .AppendInterval(0.5f)
            .AppendCallback(Note("cb1.5"))
            .Append(Track(2, 1f, 1f, "C"))
            .Insert(0.25f, Track(3, 1f, 0.5f, "D"))
            .InsertCallback(2f, Note("cb2"))
            .InsertCallback(0f, Note("cb0"))
            .OnComplete(Note("seq"));

        host.Step(frames, frameTime);

        Assert.Equal([a, b, c, d], values, (x, y) => Math.Abs(x - y) < 1e-5f);
        Assert.Equal(expectedLog, Log);
    }

    [Fact]
    public void A_later_tween_of_the_same_value_starts_where_the_earlier_one_ended_within_one_frame()
    {
        Tweener.Sequence()
            .Append(Linear(0, 1f, 1f))
            .Append(Linear(0, 3f, 1f));

        // The second tween is half done, from 1 to 3, which gives 2. Had it taken its start when
        // it was built, it would run from 0 and show 1.5.
        host.Step(1.5f);

        Assert.Equal(2f, values[0], 5);
    }

    /// <summary>
    /// On an exact boundary the pass just ended is still shown: after 4 frames of 0.25 s a
    /// restarting sequence holds 1 and has not logged the next start. A yoyo logs a callback at a
    /// turning point once, though two passes meet there, so three passes give start end start end.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 2, 0.5f, "start")]
    [InlineData(LoopType.Restart, 0.25f, 4, 1f, "start end")]
    [InlineData(LoopType.Restart, 0.25f, 6, 0.5f, "start end start")]
    [InlineData(LoopType.Restart, 0.25f, 12, 1f, "start end start end start end done")]
    [InlineData(LoopType.Restart, 3f, 1, 1f, "start end start end start end done")]
    [InlineData(LoopType.Yoyo, 0.25f, 6, 0.5f, "start end")]
    [InlineData(LoopType.Yoyo, 0.25f, 8, 0f, "start end start")]
    [InlineData(LoopType.Yoyo, 0.25f, 10, 0.5f, "start end start")]
    [InlineData(LoopType.Yoyo, 0.25f, 12, 1f, "start end start end done")]
    [InlineData(LoopType.Yoyo, 3f, 1, 1f, "start end start end done")]
    public void Looping_sequences_run_their_callbacks_once_per_pass(
        LoopType loopType, float frameTime, int frames, float expectedValue, string expectedLog)
    {
        Tweener.Sequence()
            .Append(Linear(0, 1f, 1f))
            .AppendCallback(Note("end"))
            .InsertCallback(0f, Note("start"))
            .SetLoops(3, loopType)
            .OnComplete(Note("done"));

        host.Step(frames, frameTime);

        Assert.Equal(expectedValue, values[0], 5);
        Assert.Equal(expectedLog, Log);
    }

    [Fact]
    public void A_yoyo_plays_the_callbacks_of_a_nested_sequence_again_on_its_way_back()
    {
        // The callback lies at 0.5 s on the way out and at 1.5 s on the way back; it logs the
        // value so that the tween is seen to be at the matching place both times.
        var inner = Tweener.Sequence()
            .Append(Linear(0, 1f, 1f))
            .InsertCallback(0.5f, () => log.Add($"half at {values[0]:0.##}"));
        Tweener.Sequence().Append(inner).SetLoops(2, LoopType.Yoyo);

        host.Step(12, 0.25f);

        Assert.Equal("half at 0.5 half at 0.5", Log);
        Assert.Equal(0f, values[0]);
    }

    /// <summary>
    /// The coins wait 0, 0.5 and 1 s and then move for 2 s. At 1 s the first has finished its
    /// outward move, the second is halfway and the third has yet to start: 1, 0.5, 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 4, 1f, 0.5f, 0f, "")]
    [InlineData(0.25f, 8, 2f, 1.5f, 1f, "0")]
    [InlineData(0.25f, 12, 2f, 2f, 2f, "0 1 2 all")]
    [InlineData(5f, 1, 2f, 2f, 2f, "0 1 2 all")]
    public void Nested_sequences_appended_and_joined_run_side_by_side(
        float frameTime, int frames, float first, float second, float third, string expectedLog)
    {
        // Like a burst of coins: each its own sequence of a wait, an outward move and a move home.
        var master = Tweener.Sequence().OnComplete(Note("all"));
        for (var i = 0; i < 3; i++)
        {
            var slot = i;
            var coin = Tweener.Sequence()
                .AppendInterval(slot * 0.5f)
                .Append(Linear(slot, 1f, 1f))
                .Append(Linear(slot, 2f, 1f))
                .OnComplete(Note($"{slot}"));
            // The first coin is appended to set the place that the joined ones share, so all start
            // together and only their own waits set them apart.
            if (i == 0)
                master.Append(coin);
            else
                master.Join(coin);
        }

        host.Step(frames, frameTime);

        Assert.Equal([first, second, third], values[..3], (x, y) => Math.Abs(x - y) < 1e-5f);
        Assert.Equal(expectedLog, Log);
    }

    [Fact]
    public void Killing_a_target_inside_a_sequence_stops_only_its_tweens_and_the_rest_runs_on()
    {
        // Like chips in one settlement sequence: each arrival kills every animation on its chip.
        var near = host.Scene.AddRoot(new Node("near"));
        var far = host.Scene.AddRoot(new Node("far"));
        // Near's move ends at 1 s and its callback kills near's tweens while the sequence is being
        // advanced, so removal during the update must not disturb far or the timeline. The
        // hand-built turn needs SetTarget, or killing far would miss it.
        var sequence = Tweener.Sequence()
            .Append(near.MoveLocalX(100f, 1f).SetEase(Ease.Linear).OnComplete(() => near.KillTweens()))
            .Join(near.ScaleTo(0.5f, 1f).SetEase(Ease.Linear).OnKill(Note("near scale killed")))
            .Join(far.MoveLocalX(100f, 2f).SetEase(Ease.Linear))
            .Join(Tweener.To(() => far.RotationZ, z => far.RotationZ = z, 90f, 2f).SetTarget(far).SetEase(Ease.Linear).OnKill(Note("far turn killed")))
            .OnComplete(Note("sequence done"));

        host.Step(2, 0.25f);
        // Both of far's tweens stop at 0.5 s of 2 s, a quarter of the way: 25 of 100 and 22.5 of
        // 90.
        Assert.Equal(2, far.KillTweens());
        // Brings the total to 2 s. The sequence keeps its length and completes, although the
        // tweens that gave it that length were killed.
        host.Step(6, 0.25f);

        Assert.Equal(25f, far.LocalPosition.X, 3);
        Assert.Equal(22.5f, far.RotationZ, 3);
        Assert.Equal(100f, near.LocalPosition.X, 3);
        Assert.Equal("far turn killed near scale killed sequence done", Log);
        Assert.False(sequence.IsActive);
    }
}
