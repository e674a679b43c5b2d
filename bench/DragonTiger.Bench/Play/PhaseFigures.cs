namespace DragonTiger.Bench.Play;

/// <summary>Per-frame figures of one kind of frame: time (median, 99th percentile) and allocation, both the
/// mean and how many frames allocated at all, since a steady frame should allocate nothing.</summary>
internal sealed record PhaseFigures(string Name, int Frames, double MedianNs, double P99Ns, double MeanBytes, int AllocatingFrames)
{
    public const string Header = """
        | frames of play | frames | median | p99 | bytes per frame (mean) | frames that allocated |
        |---|---|---|---|---|---|
        """;

    public static PhaseFigures Of(string name, List<double> samples, List<long> bytes)
    {
        var figures = Measurement.FromSamples(name, [.. samples], bytes.Count == 0 ? 0 : bytes.Average());
        return new PhaseFigures(name, samples.Count, figures.MedianNs, figures.P99Ns, figures.BytesPerStep, bytes.Count(b => b > 0));
    }

    public string ToRow() =>
        $"| {Name} | {Frames} | {MedianNs / 1000:F1} µs | {P99Ns / 1000:F1} µs | {MeanBytes:F1} | {AllocatingFrames} |";
}
