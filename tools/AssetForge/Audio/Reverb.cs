namespace DragonTiger.AssetForge.Audio;

/// <summary>
/// A small Schroeder room (parallel combs into series all-passes): enough air to make dry synthesis
/// sound like it was played in a space rather than inside a calculator.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1557, 1617, 1491, 1422];
    private static readonly int[] AllPassLengths = [225, 556];

    private readonly double[][] combs;
    private readonly int[] combIndex;
    private readonly double[] combLow;
    private readonly double[][] allPasses;
    private readonly int[] allPassIndex;
    private readonly double feedback;
    private readonly double damping;

    public Reverb(double roomSize, double damping = 0.3)
    {
        feedback = 0.7 + 0.28 * roomSize;
        this.damping = damping;
        combs = [.. CombLengths.Select(n => new double[n])];
        combIndex = new int[combs.Length];
        combLow = new double[combs.Length];
        allPasses = [.. AllPassLengths.Select(n => new double[n])];
        allPassIndex = new int[allPasses.Length];
    }

    /// <summary>The wet signal alone for one input sample.</summary>
    public double Process(double x)
    {
        var sum = 0.0;
        for (var c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            var outSample = line[combIndex[c]];
            combLow[c] = outSample * (1 - damping) + combLow[c] * damping;
            line[combIndex[c]] = x + combLow[c] * feedback;
            combIndex[c] = (combIndex[c] + 1) % line.Length;
            sum += outSample;
        }
        var y = sum / combs.Length;
        for (var a = 0; a < allPasses.Length; a++)
        {
            var line = allPasses[a];
            var delayed = line[allPassIndex[a]];
            line[allPassIndex[a]] = y + delayed * 0.5;
            y = delayed - y * 0.5;
            allPassIndex[a] = (allPassIndex[a] + 1) % line.Length;
        }
        return y;
    }

    /// <summary>Dry plus wet for a one-shot sound; the buffer should already hold room for the tail.</summary>
    public void ApplyTo(double[] buffer, double wet)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] += Process(buffer[i]) * wet;
        }
    }

    /// <summary>
    /// Dry plus wet for a loop: one pass to fill the room with the loop's own tail, then the pass we keep,
    /// so the reverb at the start already carries the end and the seam is inaudible.
    /// </summary>
    public void ApplyToLoop(double[] loop, double wet)
    {
        foreach (var sample in loop)
        {
            Process(sample);
        }
        for (var i = 0; i < loop.Length; i++)
        {
            loop[i] += Process(loop[i]) * wet;
        }
    }
}
