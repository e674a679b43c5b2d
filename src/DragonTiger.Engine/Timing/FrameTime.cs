namespace DragonTiger.Engine.Timing;

/// <summary>Frame time as the game sees it. Game time is the unscaled time times <see cref="TimeScale"/>;
/// a scale of 0 freezes everything timed by game time (routines, delayed calls, tweens).</summary>
public sealed class FrameTime
{
    private float timeScale = 1f;

    /// <summary>Frames begun so far; 0 while the first scene is set up, 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Game time of this frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start; kept in double so long sessions keep their precision.</summary>
    public double GameTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>The frame rate the host should aim for; -1 lets the host choose.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        GameTime += DeltaTime;
        UnscaledTime += unscaledDelta;
    }
}
