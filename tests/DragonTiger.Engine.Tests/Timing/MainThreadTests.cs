/*
 * Checks how work from other threads, awaits and timers comes back to the thread that steps the
 * engine. Continuations and timer expiries land in a MainThreadQueue and run when a frame, or
 * RunPending, empties it. Tests therefore wait for the queue to hold something, show that nothing
 * has run yet, and only then step.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Timing;

namespace DragonTiger.Engine.Tests.Timing;

public sealed class MainThreadTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());

    public void Dispose() => host.Dispose();

    [Fact]
    public void Await_resumes_on_the_main_thread_at_the_next_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var resumedOn = -1;
        long resumedFrame = -1;
        async Task Work()
        {
            // The captured context is what sends the continuation to the queue; without it the
            // method would go on running on a pool thread.
            await Task.Run(() => Thread.Sleep(1)).ConfigureAwait(true);
            resumedOn = Environment.CurrentManagedThreadId;
            resumedFrame = host.Engine.Time.FrameCount;
        }

        var task = Work();
        // Waits up to 5 s without stepping, so the next assert proves that queueing alone does not
        // resume the method.
        Assert.True(SpinWait.SpinUntil(() => host.Engine.MainThread.Count > 0, 5000));
        Assert.Equal(-1, resumedOn);
        host.Step();
        Assert.True(task.IsCompleted);
        Assert.Equal(mainThread, resumedOn);
        Assert.Equal(1, resumedFrame);
    }

    [Fact]
    public void An_already_completed_await_continues_synchronously()
    {
        var continued = false;
        async Task Work()
        {
            await Task.CompletedTask;
            continued = true;
        }

        // No frame is stepped: awaiting a finished task does not go through the queue.
        _ = Work();
        Assert.True(continued);
    }

    [Fact]
    public void Next_frame_waits_complete_one_frame_at_a_time()
    {
        var frames = new List<long>();
        async Task Work()
        {
            for (var i = 0; i < 3; i++)
            {
                await host.Engine.NextFrame();
                frames.Add(host.Engine.Time.FrameCount);
            }
        }

        _ = Work();
        host.Step(5);
        Assert.Equal([1L, 2L, 3L], frames);
    }

    [Fact]
    public void Work_posted_while_the_queue_runs_waits_for_the_next_frame()
    {
        var runs = 0;
        // Posts itself on each run, so a queue that ran until empty would never finish the first
        // step.
        void Repost()
        {
            runs++;
            host.Engine.MainThread.Post(Repost);
        }

        host.Engine.MainThread.Post(Repost);
        host.Step(3);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void A_one_shot_timer_fires_on_the_main_thread_by_unscaled_time_unless_disposed()
    {
        var fired = 0;
        host.Engine.Time.TimeScale = 0f;
        host.Engine.Timers.StartOneShot(600, () => fired++);
        var cancelled = host.Engine.Timers.StartOneShot(600, () => fired += 100);
        // 35 frames of 1/60 s make about 583 ms, just short of 600; the 36th reaches it. The
        // cancelled timer would add 100, which shows it apart from the other.
        host.Step(35, 1f / 60f);
        cancelled.Dispose();
        Assert.Equal(0, fired);
        host.Step(1, 1f / 60f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_thread_timer_hands_its_expiry_to_the_queue()
    {
        var queue = new MainThreadQueue();
        var timers = new ThreadTimers(queue);
        var fired = false;
        timers.StartOneShot(1, () => fired = true);
        Assert.True(SpinWait.SpinUntil(() => queue.Count > 0, 5000));
        Assert.False(fired);
        queue.RunPending();
        Assert.True(fired);
    }
}
