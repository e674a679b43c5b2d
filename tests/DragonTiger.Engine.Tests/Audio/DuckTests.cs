/*
 * Samples the gain curve that lowers other sound during a cue at the points where its attack, hold
 * and release begin, end or are half done, then feeds one Duck two overlapping cues to see which
 * of them sets the gain.
 */
using DragonTiger.Engine.Audio;

namespace DragonTiger.Engine.Tests.Audio;

public sealed class DuckTests
{
    private const double Cue = 0.36;

    [Theory]
    [InlineData(-0.001, 0f)]
    [InlineData(0.0, 0f)]
    [InlineData(Duck.AttackSeconds / 2, 0.5f)]
    [InlineData(Duck.AttackSeconds, 1f)]
    [InlineData(Cue, 1f)]
    [InlineData(Cue + Duck.ReleaseSeconds / 2, 0.5f)]
    [InlineData(Cue + Duck.ReleaseSeconds, 0f)]
    [InlineData(Cue + 5, 0f)]
    public void A_cue_dips_the_rest_at_once_holds_for_its_length_and_lets_go_to_exactly_nothing(double since, float depth)
    {
        // Depth 0 is full gain and depth 1 is Floor, so 0.5 expects the gain midway between.
        var expected = depth == 0f ? 1f : 1f - (1f - Duck.Floor) * depth;
        Assert.Equal(expected, Duck.Envelope(since, Cue), 1e-5f);
    }

    [Fact]
    public void With_no_cue_nothing_dips_and_overlapping_cues_keep_the_deepest()
    {
        var duck = new Duck();
        Assert.Equal(1f, duck.Gain(0));

        duck.Cue(1.0, Cue);
        // The second cue holds until 1.66, past the moment sampled next.
        duck.Cue(1.3, Cue);
        // The first lets go while the second holds the rest down.
        Assert.Equal(Duck.Floor, duck.Gain(1.0 + Cue + Duck.ReleaseSeconds / 2), 1e-5f);
        Assert.Equal(1f, duck.Gain(1.3 + Cue + Duck.ReleaseSeconds));
        Assert.Equal(1f, duck.Gain(10));
    }
}
