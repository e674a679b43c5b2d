/*
 * Checks the random and hashing helpers against fixed results where they are deterministic, and
 * against ranges and full coverage where they draw. The draw tests use no seed, so they lean on
 * 3000 draws making a missed value practically impossible.
 */
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Tests.Core;

public sealed class RandomUtilTests
{
    private const int Draws = 3000;

    /// <summary>
    /// Each step multiplies by 131 and adds the character: for "abc" from 0, (97 * 131 + 98) * 131
    /// + 99 = 1677554. Null and empty text give back the start value, and the last row wraps to a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(null, 7, 7)]
    [InlineData("", -3, -3)]
    [InlineData("abc", 0, 1677554)]
    [InlineData("zzzzzzzz", 0, -4597361)]
    public void Strings_hash_by_the_wrapping_polynomial(string? text, int start, int expected) =>
        Assert.Equal(expected, RandomUtil.HashString(text, start));

    [Fact]
    public void Seeds_map_to_their_fixed_fractions()
    {
        // The remainder for "abc" is negative, so 233280 is added, giving 82667 / 233280 and
        // keeping the fraction at or above 0.
        Assert.Equal((-150613 + 233280) / 233280f, RandomUtil.SeedToUnit("abc"));
        Assert.Equal(49297 / 233280f, RandomUtil.SeedToUnit(0));
        Assert.InRange(RandomUtil.SeedToUnit("zzzzzzzz"), 0f, 0.99999f);
    }

    [Fact]
    public void Random_strings_use_the_62_symbols()
    {
        Assert.Equal("", RandomUtil.RandomString(0));
        Assert.Equal("", RandomUtil.RandomString(-1));
        var text = RandomUtil.RandomString(Draws);
        Assert.Equal(Draws, text.Length);
        Assert.All(text, c => Assert.True(char.IsAsciiLetterOrDigit(c)));
        Assert.Equal(62, text.Distinct().Count());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 3)]
    [InlineData(2, 7)]
    public void Random_ints_cover_exactly_min_to_below_max(int min, int max)
    {
        var seen = Enumerable.Range(0, Draws).Select(_ => RandomUtil.RandomInt(min, max)).ToHashSet();
        // Set equality checks both sides at once: no draw reaches max, and no value from min up is
        // left out.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void Random_floats_stay_in_their_range()
    {
        for (var i = 0; i < Draws; i++)
        {
            var oneArgument = RandomUtil.RandomFloat(40f);
            Assert.True(oneArgument is >= 0f and < 40f, $"{oneArgument}");
            var symmetric = RandomUtil.RandomFloat(-40f, 40f);
            Assert.True(symmetric is >= -40f and < 40f, $"{symmetric}");
        }
    }

    [Fact]
    public void A_random_int_beyond_the_32_bit_range_becomes_the_minimum()
    {
        // The difference wraps to 1, so every draw lands on 2^31, one past the largest int.
        Assert.Equal(int.MinValue, RandomUtil.RandomInt(int.MaxValue, int.MinValue));
    }
}
