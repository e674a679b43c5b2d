using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Timing;

/// <summary>A running sequence of steps owned by a component.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait?> steps;

    internal Routine(Component owner, IEnumerator<Wait?> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal long WaitStartedFrame { get; private set; }

    internal double ResumeAtGameTime { get; private set; }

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
        ResumeAtGameTime = steps.Current is { } wait ? time.GameTime + wait.Seconds : double.NegativeInfinity;
    }
}
