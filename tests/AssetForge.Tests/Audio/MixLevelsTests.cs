using Xunit.Abstractions;

namespace DragonTiger.AssetForge.Tests.Audio;

/// <summary>
/// The mix as a player hears it, measured on the committed clips: the table is printed on every run so a
/// change of level shows in the test output. Audible RMS is the RMS over the span from the first to the last
/// sample reaching -40 dBFS, so silent lead-ins and reverb tails do not make a clip seem quieter.
/// </summary>
public sealed class MixLevelsTests(ITestOutputHelper output)
{
    private const float AudibleFloor = 0.01f;

    private static readonly string[] Clips = [.. ExpectedAssets.Effects, ExpectedAssets.Music];

    [Fact]
    public void RoarsAndWinsStandAboveTicksAndClicksAndRoarsGrowlWithAFallingPitch()
    {
        var table = Clips.ToDictionary(clip => clip, Measure);
        output.WriteLine($"{"clip",-22} {"seconds",8} {"audible RMS",12} {"centroid Hz",12}");
        foreach (var (clip, level) in table)
        {
            output.WriteLine($"{clip,-22} {level.Seconds,8:0.00} {level.AudibleRms * 32768,12:0} {level.CentroidHz,12:0}");
        }

        var tick = table["Audios/Countdown"].AudibleRms;
        foreach (var roar in (string[])["Audios/dragon_roar", "Audios/tiger_roar"])
        {
            Assert.True(table[roar].AudibleRms >= 1.6 * tick, $"{roar} is not clearly above the countdown tick");
            Assert.True(table[roar].CentroidHz < 1500, $"{roar} is more hiss than growl");
        }
        var (dragonEarly, dragonLate) = PitchEarlyAndLate("Audios/dragon_roar");
        var (tigerEarly, tigerLate) = PitchEarlyAndLate("Audios/tiger_roar");
        output.WriteLine($"pitch at a quarter and at three quarters of the roar: dragon {dragonEarly:0} to {dragonLate:0} Hz, tiger {tigerEarly:0} to {tigerLate:0} Hz");
        Assert.True(dragonLate < dragonEarly * 0.85 && tigerLate < tigerEarly * 0.85, "a roar's pitch does not fall");
        Assert.True(dragonEarly < tigerEarly * 0.85, "the dragon does not growl lower than the tiger");
        Assert.True(table["Audios/getmoney"].AudibleRms >= 1.6 * tick, "the win is not clearly above the countdown tick");
        Assert.True(table["Audios/click"].AudibleRms < table["Audios/getmoney"].AudibleRms, "the click is louder than the chips landing");

        // The table's own events sit under the roars and the win; the refusal of a bet is the softest of them.
        var loudest = Math.Min(Math.Min(table["Audios/dragon_roar"].AudibleRms, table["Audios/tiger_roar"].AudibleRms), table["Audios/getmoney"].AudibleRms);
        foreach (var clip in (string[])["Audios/flopcard", "Audios/flopcard_tiger", "Audios/chipsweep", "Audios/deny"])
        {
            Assert.True(table[clip].AudibleRms < loudest, $"{clip} is as loud as a roar or the win");
        }
        Assert.True(table["Audios/deny"].AudibleRms < table["Audios/click"].AudibleRms, "the refused tap is not softer than a click");
    }

    private static Level Measure(string clip)
    {
        var wav = Read(clip);
        var audible = AudibleSpan(wav.Samples);
        return new Level(wav.Seconds, Rms(audible), FrequencyContent.CentroidHz(audible, wav.SampleRate));
    }

    private static (double Early, double Late) PitchEarlyAndLate(string clip)
    {
        var wav = Read(clip);
        var audible = AudibleSpan(wav.Samples);
        return (Pitch.HzAt(audible, audible.Length / 4, wav.SampleRate), Pitch.HzAt(audible, audible.Length * 3 / 4, wav.SampleRate));
    }

    private static WavFile Read(string clip) => WavFile.Read(Path.Combine(Forge.DefaultResourcesDir(), clip + ".wav"));

    private static ReadOnlySpan<float> AudibleSpan(float[] samples)
    {
        var first = Array.FindIndex(samples, s => MathF.Abs(s) >= AudibleFloor);
        var last = Array.FindLastIndex(samples, s => MathF.Abs(s) >= AudibleFloor);
        return first < 0 ? [] : samples.AsSpan(first, last - first + 1);
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += (double)s * s;
        }
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    private readonly record struct Level(double Seconds, double AudibleRms, double CentroidHz);
}
