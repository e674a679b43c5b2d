namespace DragonTiger.Game.Core;

/// <summary>
/// The table's source of chance. Each draw hashes a fresh random eight-symbol string and maps the hash to a
/// fraction with one step of a small linear congruential formula, so no seeded stream is kept anywhere.
/// Integer arithmetic wraps in 32 bits on purpose: the formulas are defined that way.
/// </summary>
public static class RandomUtil
{
    private const int HashModulus = 19260817;
    private const int UnitModulus = 233280;

    private static readonly string[] symbols = BuildSymbols();

    public static string RandomString(int count)
    {
        var text = "";
        for (var i = 0; i < count; i++)
            text += symbols[new Random().Next(symbols.Length)];
        return text;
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
