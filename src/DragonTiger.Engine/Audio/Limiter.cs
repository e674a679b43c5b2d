namespace DragonTiger.Engine.Audio;

/// <summary>
/// Keeps a mix of float samples under full scale, so that no pile of sounds is ever clipped by the device.
/// Below <see cref="Knee"/> the mix passes untouched; above it the level bends smoothly towards
/// <see cref="Ceiling"/>, which it never passes. The level is followed frame by frame over all channels
/// together (so a sound keeps its place between the speakers), rising at once with a peak, so no sample
/// gets past, and letting go over <see cref="ReleaseSeconds"/>, so the gain does not flutter with the waveform.
/// </summary>
public sealed class Limiter
{
    public const float Knee = 0.6f;
    public const float Ceiling = 0.95f;
    public const float ReleaseSeconds = 0.15f;

    private readonly float releasePerFrame;
    private float envelope;

    public Limiter(int sampleRate)
    {
        releasePerFrame = MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>Limits interleaved frames of <paramref name="channels"/> samples in place.</summary>
    public void Process(Span<float> samples, int channels)
    {
        for (var frame = 0; frame + channels <= samples.Length; frame += channels)
        {
            var peak = 0f;
            for (var c = 0; c < channels; c++)
                peak = MathF.Max(peak, MathF.Abs(samples[frame + c]));
            // A sample that is not a number would stay in the envelope for good and silence everything after it.
            envelope = float.IsFinite(peak) ? MathF.Max(peak, envelope * releasePerFrame) : envelope;
            if (envelope <= Knee)
                continue;
            var gain = Curve(envelope) / envelope;
            // The clamp only takes off the rounding of the division, a few millionths at most.
            for (var c = 0; c < channels; c++)
                samples[frame + c] = Math.Clamp(samples[frame + c] * gain, -Ceiling, Ceiling);
        }
    }

    /// <summary>The output level for a level going in: itself up to the knee, then a curve that leaves the
    /// straight line without a corner and flattens out at the ceiling.</summary>
    public static float Curve(float level)
    {
        if (level <= Knee)
            return level;
        const float room = Ceiling - Knee;
        return Knee + room * MathF.Tanh((level - Knee) / room);
    }
}
