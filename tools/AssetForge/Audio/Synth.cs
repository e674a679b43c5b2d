namespace DragonTiger.AssetForge.Audio;

/// <summary>The building blocks of every sound: oscillators, noise, envelopes and buffer mixing.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>A sine whose frequency and amplitude follow functions of time in seconds.</summary>
    public static double[] Sine(double seconds, Func<double, double> hz, Func<double, double> amplitude, double phase = 0)
    {
        var output = new double[Samples(seconds)];
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / SampleRate;
            output[i] = DetMath.Sin(phase) * amplitude(t);
            phase += DetMath.Tau * hz(t) / SampleRate;
        }
        return output;
    }

    /// <summary>A fixed-pitch sine partial with an exponential decay: the atom of bells, coins and keys.</summary>
    public static double[] Partial(double seconds, double hz, double gain, double decaySeconds, double attackSeconds = 0.002) =>
        Sine(seconds, _ => hz, t => gain * Envelope.AttackDecay(t, attackSeconds, decaySeconds));

    /// <summary>A band-limited sawtooth (summed harmonics below Nyquist) following a pitch curve.</summary>
    public static double[] Saw(double seconds, Func<double, double> hz, Func<double, double> amplitude, int maxHarmonics = 40)
    {
        var output = new double[Samples(seconds)];
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / SampleRate;
            var f = hz(t);
            var sum = 0.0;
            for (var k = 1; k <= maxHarmonics && k * f < SampleRate * 0.45; k++)
            {
                sum += DetMath.Sin(phase * k) / k;
            }
            output[i] = sum * 0.6 * amplitude(t);
            phase += DetMath.Tau * f / SampleRate;
            if (phase > DetMath.Tau)
            {
                phase -= DetMath.Tau;
            }
        }
        return output;
    }

    public static double[] Noise(double seconds, Rng rng)
    {
        var output = new double[Samples(seconds)];
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = rng.Bipolar();
        }
        return output;
    }

    public static double[] Silence(double seconds) => new double[Samples(seconds)];

    public static void MultiplyBy(double[] buffer, Func<double, double> gain)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain((double)i / SampleRate);
        }
    }

    /// <summary>Adds source into target starting at a time; whatever runs past the end is dropped.</summary>
    public static void AddAt(double[] target, double[] source, double startSeconds = 0, double gain = 1)
    {
        var start = Samples(startSeconds);
        for (var i = 0; i < source.Length && start + i < target.Length; i++)
        {
            if (start + i >= 0)
            {
                target[start + i] += source[i] * gain;
            }
        }
    }

    /// <summary>Adds source into a loop buffer, wrapping past the end to the start so the loop has no seam.</summary>
    public static void AddWrapped(double[] loop, double[] source, int startSample, double gain = 1)
    {
        for (var i = 0; i < source.Length; i++)
        {
            loop[(startSample + i) % loop.Length] += source[i] * gain;
        }
    }
}
