namespace DragonTiger.Desktop.Tests.Audio;

/// <summary>Where a stretch of a clip was found in a recording, how closely the recording follows it
/// (normalised correlation, 1 for the same waveform at any loudness) and how loud it came out. It is
/// searched for near where it is expected: the device's latency, and any underrun, move it a little.</summary>
internal readonly record struct Heard(int At, double Correlation, double Gain)
{
    /// <summary>The first sample that is not silence, or -1.</summary>
    public static int Onset(ReadOnlySpan<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            if (Math.Abs(samples[i]) > 0.01f)
                return i;
        }

        return -1;
    }

    /// <summary>The best match of <paramref name="played"/> in <paramref name="recording"/> starting within
    /// <paramref name="reach"/> samples of <paramref name="expectedAt"/>; no match where none fits.</summary>
    public static Heard Find(ReadOnlySpan<float> recording, ReadOnlySpan<float> played, int expectedAt, int reach)
    {
        var best = new Heard(-1, 0, 0);
        var last = Math.Min(expectedAt + reach, recording.Length - played.Length);
        for (var at = Math.Max(0, expectedAt - reach); at <= last; at++)
        {
            var heard = Compare(recording.Slice(at, played.Length), played, at);
            if (heard.Correlation > best.Correlation)
                best = heard;
        }

        return best;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    private static Heard Compare(ReadOnlySpan<float> heard, ReadOnlySpan<float> played, int at)
    {
        double both = 0, heardOnly = 0, playedOnly = 0;
        for (var i = 0; i < played.Length; i++)
        {
            both += heard[i] * played[i];
            heardOnly += heard[i] * heard[i];
            playedOnly += played[i] * played[i];
        }

        var correlation = heardOnly > 0 && playedOnly > 0 ? both / Math.Sqrt(heardOnly * playedOnly) : 0;
        return new Heard(at, correlation, playedOnly > 0 ? both / playedOnly : 0);
    }
}
