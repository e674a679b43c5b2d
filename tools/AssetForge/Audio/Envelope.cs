/*
 * Computes gain and parameter curves as pure functions of time in seconds. AttackDecay and Window
 * return a level from 0 to 1, while Points builds a curve of arbitrary values.
 */
namespace DragonTiger.AssetForge.Audio;

internal static class Envelope
{
    /// <summary>A quick linear rise then an exponential fall with time constant decaySeconds.</summary>
    public static double AttackDecay(double t, double attackSeconds, double decaySeconds)
    {
        if (t < 0)
        {
            return 0;
        }
        // A zero attack skips this branch, so there is no division by zero and the level starts at
        // 1.
        if (t < attackSeconds)
        {
            return t / attackSeconds;
        }
        return DetMath.Exp(-(t - attackSeconds) / decaySeconds);
    }

    /// <summary>Raised-cosine rise, hold, raised-cosine fall: smooth, click-free edges.</summary>
    public static double Window(double t, double attack, double hold, double release)
    {
        if (t < 0 || t > attack + hold + release)
        {
            return 0;
        }
        if (t < attack)
        {
            return 0.5 - 0.5 * DetMath.Cos(Math.PI * t / attack);
        }
        // With attack and hold both 0 the curve goes straight to the fall, starting at 1 and
        // passing 0.5 halfway through the release.
        if (t < attack + hold)
        {
            return 1;
        }
        return 0.5 + 0.5 * DetMath.Cos(Math.PI * (t - attack - hold) / release);
    }

    /// <summary>Linear interpolation through (time, value) points, held flat outside them.</summary>
    public static Func<double, double> Points(params (double Time, double Value)[] points) => t =>
    {
        if (t <= points[0].Time)
        {
            return points[0].Value;
        }
        // Times must ascend, as the first point not before t ends the segment. For (0, 100) and
        // (2, 300), t = 0.5 gives 150. Two points at one time make a jump: the earlier value holds
        // at that instant, the later one after it.
        for (var i = 1; i < points.Length; i++)
        {
            if (t <= points[i].Time)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i];
                return v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        }
        return points[^1].Value;
    };
}
