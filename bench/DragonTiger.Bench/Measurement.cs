using System.Diagnostics;

namespace DragonTiger.Bench;

/// <summary>Times one repeated step: per-step wall time (median and 99th percentile) and the bytes the
/// step allocates on this thread, after a warm-up long enough for the JIT's tiers to settle.</summary>
internal sealed record Measurement(string Name, double MedianNs, double P99Ns, double BytesPerStep, string Unit, double UnitsPerStep)
{
    public static Measurement Run(string name, Action step, int steps, string unit = "frame", double unitsPerStep = 1, int warmupSteps = 2000)
    {
        for (var i = 0; i < warmupSteps; i++)
            step();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var samples = new double[steps];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var ticksToNs = 1e9 / Stopwatch.Frequency;
        for (var i = 0; i < steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            samples[i] = (Stopwatch.GetTimestamp() - start) * ticksToNs;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(samples);
        return new Measurement(name, samples[steps / 2], samples[(int)(steps * 0.99)], (double)allocated / steps, unit, unitsPerStep);
    }

    public string ToRow() =>
        $"| {Name} | {MedianNs / 1000:F1} µs | {P99Ns / 1000:F1} µs | {MedianNs / UnitsPerStep:F1} ns per {Unit} | {BytesPerStep:F1} |";
}
