namespace DragonTiger.AssetForge.Audio;

/// <summary>
/// Sine and exponential from plain arithmetic. The platform's libm may pick a different code path
/// per CPU, and the WAV files must come out byte-identical wherever they are regenerated.
/// </summary>
internal static class DetMath
{
    public const double Tau = 2.0 * Math.PI;
    private const double Ln2 = 0.693147180559945309417232121458;

    public static double Sin(double x)
    {
        var r = x - Math.Round(x / Tau) * Tau;
        if (r > Math.PI / 2)
        {
            r = Math.PI - r;
        }
        else if (r < -Math.PI / 2)
        {
            r = -Math.PI - r;
        }
        var r2 = r * r;
        var term = r;
        var sum = r;
        for (var n = 1; n <= 10; n++)
        {
            term *= -r2 / ((2 * n) * (2 * n + 1));
            sum += term;
        }
        return sum;
    }

    public static double Cos(double x) => Sin(x + Math.PI / 2);

    public static double Exp(double x)
    {
        if (x < -700)
        {
            return 0;
        }
        var k = Math.Round(x / Ln2);
        var r = x - k * Ln2;
        var term = 1.0;
        var sum = 1.0;
        for (var n = 1; n <= 16; n++)
        {
            term *= r / n;
            sum += term;
        }
        return Math.ScaleB(sum, (int)k);
    }

    public static double Tanh(double x)
    {
        if (x > 20)
        {
            return 1;
        }
        if (x < -20)
        {
            return -1;
        }
        var e = Exp(2 * x);
        return (e - 1) / (e + 1);
    }

    /// <summary>2 to the power x, for semitone arithmetic.</summary>
    public static double Exp2(double x) => Exp(x * Ln2);

    public static double MidiToHz(double note) => 440.0 * Exp2((note - 69.0) / 12.0);

    public static double DbToGain(double db) => Exp(db / 20.0 * 2.302585092994045684);
}
