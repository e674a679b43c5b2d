namespace DragonTiger.AssetForge.Tests.Audio;

[Collection(GeneratedAssetsCollection.Name)]
public sealed class SoundRulesTests(GeneratedAssets assets)
{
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
    public void MusicLoopsForTwentySecondsWithoutAClickOrADip()
    {
        var samples = Read(ExpectedAssets.Music).Samples;
        var quarterSecond = 44100 / 4;

        Assert.True(samples.Length / 44100.0 >= 20, "the loop is shorter than 20 s");
        Assert.True(PeakDb(samples) <= CeilingDb, $"music peaks at {PeakDb(samples):0.00} dBFS");
        Assert.False(ClicksAtLoopPoint(samples), "the last sample does not flow into the first");
        var levelChange = RmsDb(samples.AsSpan(samples.Length - quarterSecond)) - RmsDb(samples.AsSpan(0, quarterSecond));
        Assert.InRange(levelChange, -6, 6);
    }

    [Fact]
    public void LoopCutShortClicksAtItsLoopPoint()
    {
        var samples = Read(ExpectedAssets.Music).Samples;

        Assert.True(ClicksAtLoopPoint(samples[..(samples.Length / 3)]));
    }

    /// <summary>A click is a jump from the last sample to the first bigger than almost every step inside the loop.</summary>
    private static bool ClicksAtLoopPoint(float[] samples)
    {
        var steps = new float[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = MathF.Abs(samples[i + 1] - samples[i]);
        }
        Array.Sort(steps);
        return MathF.Abs(samples[0] - samples[^1]) > steps[(int)(steps.Length * 0.99)];
    }

    private WavFile Read(string path) => WavFile.Read(assets.PathOf(path + ".wav"));

    private static double PeakDb(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return 20 * Math.Log10(peak);
    }

    private static double RmsDb(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += (double)s * s;
        }
        return 10 * Math.Log10(sum / samples.Length);
    }
}
