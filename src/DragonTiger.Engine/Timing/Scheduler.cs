using System.Reflection;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Engine.Timing;

/// <summary>
/// Runs routines and delayed calls, each by its owner's clock (game time unless the owner runs on unscaled
/// time). Everything started during a frame is first looked at on the next frame, so a wait of zero or less
/// resumes on the next frame and a wait of s seconds resumes on the first frame by which s seconds of its
/// clock have passed. Entries end with their owner's destruction.
/// </summary>
public sealed class Scheduler
{
    // Frame times are floats summed into a double; this keeps five 0.1 s frames equal to 0.5 s.
    private const double Tolerance = 1e-5;

    private readonly FrameTime time;
    private readonly Log log;
    private readonly Action<Exception> reportFault;
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> calls = [];

    internal Scheduler(FrameTime time, Log log, Action<Exception> reportFault)
    {
        this.time = time;
        this.log = log;
        this.reportFault = reportFault;
    }

    /// <summary>Live routines and delayed calls; for leak checks.</summary>
    public int PendingCount => routines.Count + calls.Count;

    internal Routine Start(Component owner, IEnumerator<Wait?> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        routine.Step(time);
        return routine;
    }

    internal void Invoke(Component owner, string methodName, float delay, float? repeatRate)
    {
        var method = owner.GetType().GetMethod(
            methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null || method.ReturnType != typeof(void))
        {
            log.Warning($"Cannot invoke '{methodName}' on {owner.GetType().Name}: no such parameterless method.");
            return;
        }

        var clock = owner.Clock;
        calls.Add(new DelayedCall(owner, method.CreateDelegate<Action>(owner), clock, time.Now(clock) + delay, repeatRate, time.FrameCount));
    }

    /// <summary>Frame step: resumes the routines and fires the calls that are due.</summary>
    internal void Run()
    {
        var frame = time.FrameCount;
        var gameNow = time.GameTime + Tolerance;
        var unscaledNow = time.UnscaledTime + Tolerance;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.Owner.IsDestroyed)
                routine.Stop();
            else if (routine.IsRunning && routine.WaitStartedFrame < frame
                && (routine.Clock == Clock.Game ? gameNow : unscaledNow) >= routine.ResumeAt)
                Guard(routine);
        }

        count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Cancelled || call.Owner.IsDestroyed || call.ScheduledFrame >= frame
                || (call.Clock == Clock.Game ? gameNow : unscaledNow) < call.DueAt)
                continue;
            if (call.RepeatRate is { } rate)
            {
                call.DueAt += rate;
                call.ScheduledFrame = frame;
            }
            else
            {
                call.Cancelled = true;
            }

            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                reportFault(e);
            }
        }

        routines.RemoveAll(r => !r.IsRunning || r.Owner.IsDestroyed);
        calls.RemoveAll(c => c.Cancelled || c.Owner.IsDestroyed);
    }

    private void Guard(Routine routine)
    {
        try
        {
            routine.Step(time);
        }
        catch (Exception e)
        {
            routine.Stop();
            reportFault(e);
        }
    }

    private sealed class DelayedCall(Component owner, Action action, Clock clock, double dueAt, float? repeatRate, long scheduledFrame)
    {
        public Component Owner { get; } = owner;

        public Action Action { get; } = action;

        public Clock Clock { get; } = clock;

        public float? RepeatRate { get; } = repeatRate;

        public double DueAt { get; set; } = dueAt;

        public long ScheduledFrame { get; set; } = scheduledFrame;

        public bool Cancelled { get; set; }
    }
}
