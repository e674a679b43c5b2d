/*
 * Filters audio sample by sample with one set of coefficients and a memory of the last two inputs
 * and outputs. A factory picks the response and tunes it; Process then runs the recurrence, and
 * Sweep retunes while it runs. The memory carries over between calls and is never cleared, so
 * samples must come in order and each separate sound needs its own instance.
 */
namespace DragonTiger.AssetForge.Audio;

/// <summary>Second-order filter (RBJ cookbook); retunable per sample for sweeps.</summary>
internal sealed class Biquad
{
    private enum Kind
    {
        LowPass,
        HighPass,
        BandPass,
    }

    private readonly Kind kind;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    private Biquad(Kind kind, double hz, double q)
    {
        this.kind = kind;
        Tune(hz, q);
    }

    public static Biquad LowPass(double hz, double q = 0.707) => new(Kind.LowPass, hz, q);

    public static Biquad HighPass(double hz, double q = 0.707) => new(Kind.HighPass, hz, q);

    /// <summary>Band-pass that passes its centre frequency at full level.</summary>
    public static Biquad BandPass(double hz, double q) => new(Kind.BandPass, hz, q);

    public void Tune(double hz, double q)
    {
        // Keeps the frequency above zero and below half the sample rate. Past half, the sine below
        // would turn negative, a2 would exceed 1 and the output would grow without bound.
        hz = Math.Clamp(hz, 10, Synth.SampleRate * 0.45);
        var w = DetMath.Tau * hz / Synth.SampleRate;
        var cos = DetMath.Cos(w);
        var alpha = DetMath.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        (b0, b1, b2) = kind switch
        {
            Kind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            Kind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        // Dividing by a0 here lets Process leave it out. The sample memory is untouched, so
        // retuning mid-sound does not restart the filter.
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public double Process(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value must be moved first, or x1 would be overwritten before x2 has taken it.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    public double[] Process(double[] input)
    {
        var output = new double[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            output[i] = Process(input[i]);
        }
        return output;
    }

    /// <summary>Filters with a centre frequency that follows a curve over time (sweeps, wah, whoosh).</summary>
    public double[] Sweep(double[] input, Func<double, double> hz, double q)
    {
        var output = new double[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            // Retunes at sample 0 and then every 16th, which saves a sine and cosine on the
            // others. The first retune replaces the frequency and q given to the factory; only the
            // filter kind remains.
            if (i % 16 == 0)
            {
                Tune(hz((double)i / Synth.SampleRate), q);
            }
            output[i] = Process(input[i]);
        }
        return output;
    }
}
