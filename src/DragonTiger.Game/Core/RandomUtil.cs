namespace DragonTiger.Game.Core;

/// <summary>
/// The table's source of chance. Each draw hashes a fresh random eight-symbol string and maps the hash to a
/// fraction with one step of a small linear congruential formula, so the game keeps no seeded stream of its own.
/// Integer arithmetic wraps in 32 bits on purpose: the formulas are defined that way.
/// </summary>
public static class RandomUtil
{
    private const int HashModulus = 19260817;
    private const int UnitModulus = 233280;

    private static readonly string[] symbols = BuildSymbols();

    // Set only by tests that play the same round twice and compare the two.
    [ThreadStatic]
    private static Random? repeatable;

    public static string RandomString(int count)
    {
        if (count < 1)
            return "";
        return string.Create(count, symbols, static (text, table) =>
        {
            for (var i = 0; i < text.Length; i++)
                text[i] = table[FreshGenerator.Seeded().Next(table.Length)][0];
        });
    }

    public static int HashString(string? text, int start)
    {
        if (string.IsNullOrEmpty(text))
            return start;
        var h = start;
        foreach (var c in text)
            h = unchecked(h * 131 + c) % HashModulus;
        return h;
    }

    public static float SeedToUnit(string? seed) => SeedToUnit(HashString(seed, 0));

    public static float SeedToUnit(int seed)
    {
        var r = unchecked(seed * 9301 + 49297) % UnitModulus;
        var x = r / (float)UnitModulus;
        return x < 0f ? x + 1f : x;
    }

    /// <summary>A value in [min, max); with <paramref name="max"/> left out, a value in [0, min).</summary>
    public static float RandomFloat(float min, float max = float.MaxValue)
    {
        var u = SeedToUnit(RandomString(8));
        var (lo, hi) = max == float.MaxValue ? (0f, min) : (min, max);
        return lo + (hi - lo) * u;
    }

    /// <summary>A value in [min, max).</summary>
    public static int RandomInt(int min, int max)
    {
        var u = SeedToUnit(RandomString(8));
        var x = MathF.Floor(u * unchecked(max - min) + min);
        // A value beyond the 32-bit range (infinity included) becomes the minimum integer instead of saturating.
        return x is >= 2147483648f or < -2147483648f or float.NaN ? int.MinValue : (int)x;
    }

    /// <summary>Until disposed, this thread's draws follow from <paramref name="seed"/>, so two runs on it
    /// throw the same chips to the same spots (and deal from the same seeds, see <see cref="FillRepeatable"/>).</summary>
    internal static IDisposable Repeatable(int seed)
    {
        repeatable = new Random(seed);
        return new RepeatableScope();
    }

    /// <summary>Fills <paramref name="bytes"/> from the repeatable source while one is in force; false (and
    /// nothing written) otherwise, which is always so in play.</summary>
    internal static bool FillRepeatable(Span<byte> bytes)
    {
        if (repeatable is null)
            return false;
        repeatable.NextBytes(bytes);
        return true;
    }

    private sealed class RepeatableScope : IDisposable
    {
        public void Dispose() => repeatable = null;
    }

    /// <summary>
    /// A generator made for one symbol and dropped: one SplitMix64 step on a seed from this thread's own
    /// seed source, so consecutive generators are independent and none is fixed. The platform's generator
    /// gathers system entropy each time one is made (about a microsecond); eight of those per draw made a
    /// wave of robot chips cost a fifth of a millisecond of one frame.
    /// </summary>
    private readonly struct FreshGenerator(ulong seed)
    {
        public static FreshGenerator Seeded() => new((ulong)(repeatable ?? Random.Shared).NextInt64());

        /// <summary>A value in [0, count), from the high half of the 128-bit product: unbiased to 2^-58.</summary>
        public int Next(int count)
        {
            var z = seed + 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            return (int)Math.BigMul(z, (ulong)count, out _);
        }
    }

    private static string[] BuildSymbols()
    {
        var table = new List<string>(62);
        for (var c = '0'; c <= '9'; c++)
            table.Add(c.ToString());
        for (var c = 'a'; c <= 'z'; c++)
            table.Add(c.ToString());
        for (var c = 'A'; c <= 'Z'; c++)
            table.Add(c.ToString());
        return [.. table];
    }
}
