namespace DragonTiger.Engine.Timing;

/// <summary>What a routine waits for between two of its steps. Yielding null waits one frame.</summary>
public sealed class Wait
{
    private Wait(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }

    /// <summary>Waits this much game time; zero or less resumes on the next frame.</summary>
    public static Wait ForSeconds(float seconds) => new(seconds);
}
