/*
 * Checks routines and calls by name, both of which belong to a component and are resumed by the
 * engine's frames. A test adds an Owner to the scene, starts something on it, steps the headless
 * host and compares the frame numbers in resumedFrames or the owner's call count. The first step
 * of a new host is frame 1, which the expected numbers rely on.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;

namespace DragonTiger.Engine.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());
    private readonly List<long> resumedFrames = [];

    public void Dispose() => host.Dispose();

    private Owner NewOwner() => host.Scene.AddRoot(new Node("owner")).AddComponent<Owner>();

    private IEnumerator<Wait?> WaitThenRecord(Wait? wait)
    {
        yield return wait;
        resumedFrames.Add(host.Engine.Time.FrameCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_zero_or_negative_wait_resumes_on_the_next_frame(float seconds)
    {
        var owner = NewOwner();
        // Moves to frame 1 first, so the expected 2 shows that the wait takes one frame from where
        // it was started.
        host.Step();
        owner.StartRoutine(WaitThenRecord(Wait.ForSeconds(seconds)));
        Assert.Empty(resumedFrames);
        host.Step();
        Assert.Equal([2L], resumedFrames);
    }

    [Fact]
    public void A_frame_wait_resumes_on_the_next_frame_even_with_time_frozen()
    {
        var owner = NewOwner();
        host.Engine.Time.TimeScale = 0f;
        owner.StartRoutine(WaitThenRecord(null));
        host.Step();
        Assert.Equal([1L], resumedFrames);
    }

    /// <summary>
    /// The frame count is 1.5 s divided by the frame time, rounded up: 1.5 / 0.4 = 3.75 gives 4.
    /// For 0.1 and 1/60 the division is even, so rounding in the summed times must not cost an
    /// extra frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 15)]
    [InlineData(0.25f, 6)]
    [InlineData(1f / 60f, 90)]
    [InlineData(0.4f, 4)]
    public void A_timed_wait_resumes_on_the_first_frame_after_its_game_time(float frameTime, int expectedFrames)
    {
        var owner = NewOwner();
        owner.StartRoutine(WaitThenRecord(Wait.ForSeconds(1.5f)));
        host.Step(expectedFrames - 1, frameTime);
        Assert.Empty(resumedFrames);
        host.Step(frameTime);
        Assert.Equal([(long)expectedFrames], resumedFrames);
    }

    [Fact]
    public void Time_scale_zero_freezes_timed_waits_and_inactive_owners_keep_running()
    {
        var owner = NewOwner();
        owner.StartRoutine(WaitThenRecord(Wait.ForSeconds(0.5f)));
        owner.Node.SetActive(false);
        host.Engine.Time.TimeScale = 0f;
        host.Step(100, 0.1f);
        Assert.Empty(resumedFrames);
        host.Engine.Time.TimeScale = 1f;
        // The 100 frozen frames count for nothing; five of 0.1 s then make up the whole 0.5 s,
        // with the node still inactive.
        host.Step(5, 0.1f);
        Assert.Single(resumedFrames);
    }

    [Fact]
    public void Destroying_the_owner_drops_its_routines_and_calls()
    {
        var owner = NewOwner();
        owner.StartRoutine(WaitThenRecord(Wait.ForSeconds(1f)));
        owner.Invoke(nameof(Owner.Count), 0.5f);
        owner.Node.Destroy();
        host.Step(200, 0.1f);
        Assert.Empty(resumedFrames);
        Assert.Equal(0, owner.Calls);
        // Nothing may stay scheduled either, or destroyed owners would be kept and visited for no
        // purpose.
        Assert.Equal(0, host.Engine.Scheduler.PendingCount);
    }

    [Fact]
    public void Routines_run_their_first_step_at_once_and_can_be_stopped()
    {
        var owner = NewOwner();
        var steps = 0;
        IEnumerator<Wait?> Counting()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        var routine = owner.StartRoutine(Counting());
        // StartRoutine itself runs the code up to the first yield, before any frame; two frames
        // then bring the count to 3.
        Assert.Equal(1, steps);
        host.Step(2);
        Assert.Equal(3, steps);
        routine.Stop();
        host.Step(2);
        Assert.Equal(3, steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Calls_by_name_run_after_their_delay_then_repeat_at_their_rate()
    {
        var owner = NewOwner();
        owner.InvokeRepeating(nameof(Owner.Count), 0f, 0.1f);
        host.Step(0.05f);
        Assert.Equal(1, owner.Calls);
        host.Step(9, 0.05f);
        // After 0.5 s the calls due at 0, 0.1, 0.2, 0.3, 0.4 and 0.5 have run. Counting each from
        // the frame that ran the one before, 0.05, 0.15 and so on, would give only 5.
        Assert.Equal(6, owner.Calls);
    }

    [Fact]
    public void A_call_to_a_missing_method_is_refused_with_a_warning()
    {
        var owner = NewOwner();
        owner.Invoke("NoSuchMethod", 0f);
        // No frame is stepped, so the warning must come from the Invoke call itself.
        Assert.Contains(host.Logs, l => l.Level == Engine.Platform.LogLevel.Warning && l.Text.Contains("NoSuchMethod"));
    }

    private sealed class Owner : Component
    {
        public int Calls { get; private set; }

        public void Count() => Calls++;
    }
}
