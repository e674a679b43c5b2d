/*
 * Synthesises one note or drum hit per call into a new mono buffer, scaled by velocity where the
 * instrument takes one. The pitched instruments advance a phase sample by sample, build harmonics
 * from multiples of it or from separate partials, and shape the sum with Envelope. Piano, bass and
 * vibraphone add their release after the requested length, whereas the zither fades inside it. The
 * drum hits are filtered noise under a fast decay.
 */
namespace DragonTiger.AssetForge.Audio;

/// <summary>Single notes of the lounge band, each with its release tail included.</summary>
internal static class Instruments
{
    /// <summary>Two-operator FM: a bright bark at the attack mellowing into a round tone.</summary>
    public static double[] ElectricPiano(double hz, double seconds, double velocity)
    {
        const double release = 0.3;
        var output = new double[Synth.Samples(seconds + release)];
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Synth.SampleRate;
            // The modulation depth sets the brightness: at full velocity it falls from 1.85
            // towards 0.25. Above 300 Hz it is scaled down, to half at 600 Hz, which limits the
            // overtones of high notes.
            var index = (0.25 + 1.6 * velocity * DetMath.Exp(-t / 0.35)) * Math.Min(1, 300 / hz);
            var carrier = DetMath.Sin(phase + index * DetMath.Sin(phase));
            var tine = 0.06 * DetMath.Sin(phase * 7) * DetMath.Exp(-t / 0.03);
            var envelope = Envelope.AttackDecay(t, 0.004, 1.6) * Release(t, seconds, release);
            output[i] = (carrier + tine) * envelope * velocity;
            // The phase is accumulated and wrapped after use. Whole multiples such as phase * 7
            // stay continuous, since a dropped turn becomes seven whole turns.
            phase = Wrap(phase + DetMath.Tau * hz / Synth.SampleRate);
        }
        return output;
    }

    public static double[] UprightBass(double hz, double seconds, double velocity)
    {
        const double release = 0.08;
        var output = new double[Synth.Samples(seconds + release)];
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Synth.SampleRate;
            // The second and third harmonics die with time constants of 0.25 and 0.1 seconds, so
            // the note starts bright and ends close to a pure sine.
            var tone = DetMath.Sin(phase) + 0.4 * DetMath.Sin(2 * phase) * DetMath.Exp(-t / 0.25) + 0.12 * DetMath.Sin(3 * phase) * DetMath.Exp(-t / 0.1);
            var envelope = Envelope.AttackDecay(t, 0.006, 0.7) * Release(t, seconds, release);
            output[i] = tone * envelope * velocity;
            phase = Wrap(phase + DetMath.Tau * hz / Synth.SampleRate);
        }
        // A new filter for each note, so no memory of the previous one leaks into its start.
        return Biquad.LowPass(1100).Process(output);
    }

    /// <summary>Vibraphone: the bar's fundamental and its fourth partial, with the motor's gentle tremolo.</summary>
    public static double[] Vibraphone(double hz, double seconds, double velocity)
    {
        const double release = 0.5;
        var output = new double[Synth.Samples(seconds + release)];
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Synth.SampleRate;
            var tone = DetMath.Sin(phase) + 0.18 * DetMath.Sin(4 * phase) * DetMath.Exp(-t / 0.25);
            // Swings between 1 and 0.82 at 5.2 Hz, starting at 0.91; it only ever lowers the
            // level.
            var tremolo = 1 - 0.18 * (0.5 + 0.5 * DetMath.Sin(DetMath.Tau * 5.2 * t));
            var envelope = Envelope.AttackDecay(t, 0.003, 1.8) * Release(t, seconds, release);
            output[i] = tone * tremolo * envelope * velocity;
            phase = Wrap(phase + DetMath.Tau * hz / Synth.SampleRate);
        }
        return output;
    }

    /// <summary>
    /// A plucked silk string: bright harmonics that die faster than the fundamental, and the small upward
    /// bend into pitch that a zither player's press gives.
    /// </summary>
    public static double[] Zither(double hz, double seconds, double velocity)
    {
        // No release is added: the buffer is exactly the requested length, so callers must include
        // the ringing time in it.
        var output = new double[Synth.Samples(seconds)];
        var bend = new double[output.Length];
        for (var i = 0; i < bend.Length; i++)
        {
            // A frequency factor that starts a quarter of a semitone flat, 2^(-0.25/12) ≈ 0.986,
            // and closes in on 1 with a time constant of 0.05 seconds. It is computed once because
            // all partials share it.
            bend[i] = DetMath.Exp2(-0.25 / 12 * DetMath.Exp(-(double)i / Synth.SampleRate / 0.05));
        }
        for (var k = 1; k <= 8; k++)
        {
            var partial = k * hz;
            // Partials near half the sample rate would alias. They rise with k, so the first one
            // over the limit ends the loop.
            if (partial > Synth.SampleRate * 0.45)
            {
                break;
            }
            // The two square roots make the divisor k to the power 1.25: the second partial gets
            // about 0.42 of the first one's gain.
            var gain = velocity / (k * Math.Sqrt(Math.Sqrt(k)));
            // Higher partials fade sooner: 0.9 seconds for the first, 0.5625 for the second, about
            // 0.17 for the eighth.
            var decay = 0.9 / (1 + 0.6 * (k - 1));
            var phase = 0.0;
            for (var i = 0; i < output.Length; i++)
            {
                var t = (double)i / Synth.SampleRate;
                output[i] += DetMath.Sin(phase) * gain * Envelope.AttackDecay(t, 0.002, decay);
                phase = Wrap(phase + DetMath.Tau * partial * bend[i] / Synth.SampleRate);
            }
        }
        // Fades the last 0.1 seconds to zero so the cut end does not click. The attack is 0
        // because each partial already has its rise; a note shorter than 0.1 seconds would start
        // partway down the fade.
        Synth.MultiplyBy(output, t => Envelope.Window(t, 0, seconds - 0.1, 0.1));
        return output;
    }

    public static double[] BrushTap(Rng rng)
    {
        var tap = Biquad.BandPass(6500, 0.7).Process(Synth.Noise(0.25, rng));
        // By the end of the 0.25 seconds the decay has reached about 3 percent, so little is cut
        // off.
        Synth.MultiplyBy(tap, t => Envelope.AttackDecay(t, 0.008, 0.07));
        return tap;
    }

    public static double[] FootHat(Rng rng)
    {
        var hat = Biquad.HighPass(5500).Process(Synth.Noise(0.08, rng));
        Synth.MultiplyBy(hat, t => Envelope.AttackDecay(t, 0.001, 0.018));
        return hat;
    }

    /// <summary>Full level until the note's end, then a raised-cosine fade over the release.</summary>
    private static double Release(double t, double noteSeconds, double releaseSeconds) =>
        t < noteSeconds ? 1 : Envelope.Window(t - noteSeconds, 0, 0, releaseSeconds);

    /// <summary>
    /// Subtracts one turn at most, which suffices while a step is under a full turn, that is, while
    /// the frequency is below the sample rate.
    /// </summary>
    private static double Wrap(double phase) => phase >= DetMath.Tau ? phase - DetMath.Tau : phase;
}
