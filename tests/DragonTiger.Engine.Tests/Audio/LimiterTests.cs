/*
 * Feeds generated stereo sines through the limiter and checks the buffer it rewrites in place:
 * quiet input stays identical, loud input stays under the ceiling, and gain reduction carries over
 * from one Process call to the next. The last test looks at the static Curve alone, without any
 * audio.
 */
using DragonTiger.Engine.Audio;

namespace DragonTiger.Engine.Tests.Audio;

public sealed class LimiterTests
{
    private const int Rate = 48000;

    [Fact]
    public void A_mix_below_the_knee_passes_untouched()
    {
        var mix = Sine(0.55f, seconds: 0.2f);
        // Process writes into the array it is given, so the comparison needs a copy taken
        // beforehand.
        var expected = (float[])mix.Clone();

        new Limiter(Rate).Process(mix, channels: 2);

        Assert.Equal(expected, mix);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(2f)]
    [InlineData(40f)]
    public void However_loud_the_pile_no_sample_passes_the_ceiling(float amplitude)
    {
        var mix = Sine(amplitude, seconds: 0.2f);

        new Limiter(Rate).Process(mix, channels: 2);

        Assert.All(mix, sample => Assert.InRange(MathF.Abs(sample), 0f, Limiter.Ceiling));
        Assert.True(mix.Max() > Limiter.Knee, "the loud part was squashed below the knee instead of bent towards the ceiling");
    }

    [Fact]
    public void After_a_loud_burst_the_gain_comes_back_over_the_release()
    {
        // One limiter serves the whole test because its lowered gain must survive between calls.
        var limiter = new Limiter(Rate);
        limiter.Process(Sine(3f, seconds: 0.1f), channels: 2);

        var soon = Sine(0.5f, seconds: 0.05f);
        limiter.Process(soon, channels: 2);
        var later = Sine(0.5f, seconds: 0.05f);
        // Ten silent buffers of 4800 stereo frames each let one second pass, enough for the gain
        // to recover.
        for (var wait = 0; wait < 10; wait++)
            limiter.Process(new float[Rate / 10 * 2], channels: 2);
        limiter.Process(later, channels: 2);

        // Unreduced, this sine would peak near 0.5; a peak under 0.45 shows the burst still
        // pulling it down.
        Assert.True(soon.Max() < 0.45f, $"the gain let go at once (peak {soon.Max():F3} right after the burst)");
        Assert.InRange(later.Max(), 0.499f, 0.5f);
    }

    [Fact]
    public void The_curve_leaves_the_straight_line_without_a_corner_and_rises_all_the_way()
    {
        const float step = 1e-3f;
        // Slopes taken one step either side of the knee must agree within 1%.
        var below = (Limiter.Curve(Limiter.Knee) - Limiter.Curve(Limiter.Knee - step)) / step;
        var above = (Limiter.Curve(Limiter.Knee + step) - Limiter.Curve(Limiter.Knee)) / step;
        Assert.InRange(above, below * 0.99f, below * 1.01f);

        // Close to the ceiling neighbouring levels may round to equal floats, so strict growth is
        // waived there.
        for (var level = Limiter.Knee; level < 4f; level += 0.05f)
            Assert.True(Limiter.Curve(level + 0.05f) > Limiter.Curve(level) || Limiter.Curve(level) >= Limiter.Ceiling - 1e-6f);
    }

    // Stereo, both channels alike, at 441 Hz.
    private static float[] Sine(float amplitude, float seconds)
    {
        var frames = (int)(seconds * Rate);
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
            samples[2 * i] = samples[2 * i + 1] = amplitude * MathF.Sin(2 * MathF.PI * 441f * i / Rate);
        return samples;
    }
}
