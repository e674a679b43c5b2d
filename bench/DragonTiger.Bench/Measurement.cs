using System.Diagnostics;

namespace DragonTiger.Bench;

/// <summary>Times one repeated step: per-step wall time (median and 99th percentile) and the bytes the
/// step allocates on this thread, after a warm-up long enough for the JIT's tiers to settle.</summary>
internal sealed record Measurement(string Name, double MedianNs, double P99Ns, double BytesPerStep, string Unit, double UnitsPerStep)
{
    public static readonly double TicksToNs = 1e9 / Stopwatch.Frequency;

    public static Measurement Run(string name, Action step, int steps, string unit = "frame", double unitsPerStep = 1, int warmupSteps = 2000)
    {
        for (var i = 0; i < warmupSteps; i++)
            step();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var samples = new double[steps];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            samples[i] = (Stopwatch.GetTimestamp() - start) * TicksToNs;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return FromSamples(name, samples, (double)allocated / steps, unit, unitsPerStep);
    }

    /// <summary>Sorts <paramref name="samples"/> (nanoseconds per step) in place.</summary>
    public static Measurement FromSamples(string name, double[] samples, double bytesPerStep, string unit = "frame", double unitsPerStep = 1)
    {
        Array.Sort(samples);
        return new Measurement(name, Percentile(samples, 0.5), Percentile(samples, 0.99), bytesPerStep, unit, unitsPerStep);
    }

    public string ToRow() =>
        $"| {Name} | {MedianNs / 1000:F1} µs | {P99Ns / 1000:F1} µs | {MedianNs / UnitsPerStep:F1} ns per {Unit} | {BytesPerStep:F1} |";

    private static double Percentile(double[] sorted, double fraction) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * fraction))];
}
