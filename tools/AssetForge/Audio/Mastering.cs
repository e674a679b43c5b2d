namespace DragonTiger.AssetForge.Audio;

/// <summary>Sets each sound to its place in the mix, with a safe peak.</summary>
internal static class Mastering
{
    private const double MusicRmsDb = -24.0;
    private const double PeakCeilingDb = -1.5;

    /// <summary>Fades the edges, trims the silent tail, then brings a one-shot effect to its RMS level and soft-limits it.</summary>
    public static float[] FinishEffect(double[] sound, double rmsDb)
    {
        var trimmed = TrimTail(sound, DetMath.DbToGain(-66));
        FadeEdges(trimmed, 0.001, 0.012);
        return Normalise(trimmed, rmsDb);
    }

    /// <summary>A loop keeps its exact length and edges: its end already flows into its start.</summary>
    public static float[] FinishLoop(double[] loop) => Normalise(loop, MusicRmsDb);

    private static float[] Normalise(double[] sound, double targetRmsDb)
    {
        var ceiling = DetMath.DbToGain(PeakCeilingDb);
        var target = DetMath.DbToGain(targetRmsDb);
        var gain = target / Rms(sound);
        var limited = new double[sound.Length];
        for (var pass = 0; pass < 6; pass++)
        {
            for (var i = 0; i < sound.Length; i++)
            {
                limited[i] = SoftLimit(sound[i] * gain, ceiling);
            }
            gain *= target / Rms(limited);
        }
        return [.. limited.Select(s => (float)s)];
    }

    /// <summary>Linear up to half the ceiling, then a smooth knee that never reaches the ceiling.</summary>
    private static double SoftLimit(double x, double ceiling)
    {
        var knee = ceiling * 0.5;
        var magnitude = Math.Abs(x);
        if (magnitude <= knee)
        {
            return x;
        }
        var shaped = knee + (ceiling - knee) * DetMath.Tanh((magnitude - knee) / (ceiling - knee));
        return Math.Sign(x) * shaped;
    }

    private static double Rms(double[] sound)
    {
        var sum = 0.0;
        foreach (var s in sound)
        {
            sum += s * s;
        }
        return Math.Sqrt(sum / sound.Length);
    }

    private static double[] TrimTail(double[] sound, double threshold)
    {
        var peak = sound.Max(Math.Abs);
        var end = sound.Length;
        while (end > 1 && Math.Abs(sound[end - 1]) < threshold * peak)
        {
            end--;
        }
        return sound[..end];
    }

    private static void FadeEdges(double[] sound, double fadeInSeconds, double fadeOutSeconds)
    {
        var fadeIn = Math.Min(Synth.Samples(fadeInSeconds), sound.Length);
        var fadeOut = Math.Min(Synth.Samples(fadeOutSeconds), sound.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            sound[i] *= (double)i / fadeIn;
        }
        for (var i = 0; i < fadeOut; i++)
        {
            sound[sound.Length - 1 - i] *= (double)i / fadeOut;
        }
    }
}
