namespace DragonTiger.Engine.Audio;

/// <summary>
/// How far everything else dips while a cue that must be heard plays over it: down by <see cref="DepthDb"/>
/// within <see cref="AttackSeconds"/> of the cue's start, held for its length, and back over
/// <see cref="ReleaseSeconds"/>. A quiet cue (the refusal of a bet) is otherwise lost under a pile of chips or
/// coins landing at the same moment; the dip lasts only as long as the cue, so the pile is heard around it.
/// With no cue playing the gain is exactly 1, so nothing else is ever touched.
/// </summary>
public sealed class Duck
{
    public const float DepthDb = -18f;
    public const float AttackSeconds = 0.005f;
    public const float ReleaseSeconds = 0.12f;

    /// <summary>The gain at the deepest of the dip.</summary>
    public static readonly float Floor = MathF.Pow(10f, DepthDb / 20f);

    private readonly List<(double Started, double Length)> cues = [];

    /// <summary>A cue of <paramref name="length"/> seconds starts at <paramref name="now"/>.</summary>
    public void Cue(double now, double length) => cues.Add((now, length));

    /// <summary>The gain of everything but the cues at <paramref name="now"/> (never earlier than the last
    /// time asked): the deepest of the cues' dips, 1 once the last has let go.</summary>
    public float Gain(double now)
    {
        cues.RemoveAll(cue => now - cue.Started >= cue.Length + ReleaseSeconds);
        var gain = 1f;
        foreach (var (started, length) in cues)
            gain = MathF.Min(gain, Envelope(now - started, length));
        return gain;
    }

    /// <summary>One cue's dip <paramref name="since"/> seconds after it started.</summary>
    public static float Envelope(double since, double length)
    {
        if (since < 0 || since >= length + ReleaseSeconds)
            return 1f;
        var down = since < AttackSeconds ? since / AttackSeconds : 1.0;
        var up = since > length ? (since - length) / ReleaseSeconds : 0.0;
        var depth = (float)Math.Min(down, 1.0 - up);
        return 1f - (1f - Floor) * depth;
    }
}
