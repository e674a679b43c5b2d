namespace DragonTiger.Engine.Timing;

/// <summary>Frame time as the game sees it. Game time is the unscaled time times <see cref="TimeScale"/>,
/// and stands still while <see cref="Paused"/>; a scale of 0 or a pause freezes everything timed by game time
/// (routines, delayed calls, tweens), while what runs on <see cref="Clock.Unscaled"/> moves on. The scale and
/// the pause are apart so that neither undoes the other: resuming a paused game keeps a frozen scale frozen.
/// Both are read as a frame begins, so a change made during a frame counts from the next one.</summary>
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

    public bool Paused { get; set; }

    /// <summary>The frame rate the host should aim for; -1 lets the host choose.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Seconds since start on <paramref name="clock"/>.</summary>
    public double Now(Clock clock) => clock == Clock.Game ? GameTime : UnscaledTime;

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = Paused ? 0f : unscaledDelta * timeScale;
        GameTime += DeltaTime;
        UnscaledTime += unscaledDelta;
    }
}
