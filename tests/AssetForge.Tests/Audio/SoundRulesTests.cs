/*
 * Holds the generated sounds to limits of length, level and looping, measured on samples that
 * WavFile scales to [-1, 1], so 0 dB is full scale. Effects are checked one path at a time, the
 * music as a loop. ClicksAtLoopPoint decides whether the loop joins cleanly, and a loop cut short
 * serves as the counterexample that shows it can fail.
 */
using Xunit.Abstractions;

namespace DragonTiger.AssetForge.Tests.Audio;

[Collection(GeneratedAssetsCollection.Name)]
public sealed class SoundRulesTests(GeneratedAssets assets, ITestOutputHelper output)
{
    /// <summary>
    /// About 0.89 of full scale.
    /// </summary>
    private const double CeilingDb = -1.0;

    public static TheoryData<string> Effects => [.. ExpectedAssets.Effects];

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectIsShortAndStaysBelowTheCeiling(string path)
    {
        var wav = Read(path);

        Assert.InRange(wav.Seconds, 0.05, 1.5);
        Assert.True(PeakDb(wav.Samples) <= CeilingDb, $"{path} peaks at {PeakDb(wav.Samples):0.00} dBFS");
    }

    [Fact]
    public void MusicLoopsForAMinuteWithoutAClickOrADip()
    {
        var samples = Read(ExpectedAssets.Music).Samples;
        var quarterSecond = 44100 / 4;
        output.WriteLine($"the loop lasts {samples.Length / 44100.0:0.00} s; the jump from its last sample to its first is {MathF.Abs(samples[0] - samples[^1]) * 32768:0} against a typical step of {MedianStep(samples) * 32768:0}");

        Assert.True(samples.Length / 44100.0 >= 60, "the loop is shorter than 60 s");
        Assert.True(PeakDb(samples) <= CeilingDb, $"music peaks at {PeakDb(samples):0.00} dBFS");
        Assert.False(ClicksAtLoopPoint(samples), "the last sample does not flow into the first");
        // Compares the last 11025 samples with the first 11025; a positive result means the end is
        // louder than the start it runs into.
        var levelChange = RmsDb(samples.AsSpan(samples.Length - quarterSecond)) - RmsDb(samples.AsSpan(0, quarterSecond));
        Assert.InRange(levelChange, -6, 6);
    }

    /// <summary>
    /// Guards the detector itself: a third of the music ends at an arbitrary point, so a check that
    /// passed it would prove nothing about the whole loop.
    /// </summary>
    [Fact]
    public void LoopCutShortClicksAtItsLoopPoint()
    {
        var samples = Read(ExpectedAssets.Music).Samples;

        Assert.True(ClicksAtLoopPoint(samples[..(samples.Length / 3)]));
    }

    /// <summary>
    /// Only gives the printed line a scale to read the jump against; no assertion uses it.
    /// </summary>
    private static float MedianStep(float[] samples)
    {
        var steps = Steps(samples);
        Array.Sort(steps);
        return steps[steps.Length / 2];
    }

    /// <summary>A click is a jump from the last sample to the first bigger than almost every step inside the loop.</summary>
    private static bool ClicksAtLoopPoint(float[] samples)
    {
        var steps = Steps(samples);
        Array.Sort(steps);
        // The threshold is the 99th percentile of the sorted steps: with 1000 steps it is the one
        // at index 990, so a few loud transients do not raise it.
        return MathF.Abs(samples[0] - samples[^1]) > steps[(int)(steps.Length * 0.99)];
    }

    /// <summary>
    /// Has one entry fewer than the samples; the wrap from last to first is not among them.
    /// </summary>
    private static float[] Steps(float[] samples)
    {
        var steps = new float[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = MathF.Abs(samples[i + 1] - samples[i]);
        }
        return steps;
    }

    private WavFile Read(string path) => WavFile.Read(assets.PathOf(path + ".wav"));

    private static double PeakDb(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // Silence gives negative infinity, which passes a ceiling.
        return 20 * Math.Log10(peak);
    }

    private static double RmsDb(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += (double)s * s;
        }
        // The factor is 10, not 20, because the mean square is already a power; this spares the
        // square root.
        return 10 * Math.Log10(sum / samples.Length);
    }
}
