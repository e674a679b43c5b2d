using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Timing;

/// <summary>A running sequence of steps owned by a component.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait?> steps;

    internal Routine(Component owner, IEnumerator<Wait?> steps)
    {
        Owner = owner;
        Clock = owner.Clock;
        this.steps = steps;
    }

    public Component Owner { get; }

    /// <summary>The time its waits count: its owner's clock when it started.</summary>
    public Clock Clock { get; }

    public bool IsRunning { get; private set; } = true;

    internal long WaitStartedFrame { get; private set; }

    /// <summary>When the current wait ends, on the routine's clock.</summary>
    internal double ResumeAt { get; private set; }

    public void Stop() => IsRunning = false;

    /// <summary>Runs until the next wait; records when that wait ends.</summary>
    internal void Step(FrameTime time)
    {
        if (!IsRunning)
            return;
        if (!steps.MoveNext())
        {
            IsRunning = false;
            return;
        }

        WaitStartedFrame = time.FrameCount;
        ResumeAt = steps.Current is { } wait ? time.Now(Clock) + wait.Seconds : double.NegativeInfinity;
    }
}
