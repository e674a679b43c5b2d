using System.Globalization;
using System.Numerics;

namespace DragonTiger.Game.Table.Odds;

/// <summary>An exact rational number, kept in lowest terms with a positive denominator, so that odds worked
/// out from the cards compare and print without a rounding error creeping in before the last digit.</summary>
public readonly record struct Fraction
{
    public Fraction(BigInteger numerator, BigInteger denominator)
    {
        if (denominator.IsZero)
            throw new DivideByZeroException("A fraction needs a denominator other than 0.");
        if (denominator.Sign < 0)
            (numerator, denominator) = (-numerator, -denominator);
        var divisor = BigInteger.GreatestCommonDivisor(numerator, denominator);
        if (divisor > BigInteger.One)
            (numerator, denominator) = (numerator / divisor, denominator / divisor);
        (Numerator, Denominator) = (numerator, denominator);
    }


    public BigInteger Numerator { get; }

    public BigInteger Denominator { get; }

    public static implicit operator Fraction(long value) => new(value, 1);

    public static Fraction operator *(Fraction a, Fraction b) => new(a.Numerator * b.Numerator, a.Denominator * b.Denominator);

    public static bool operator >(Fraction a, Fraction b) => a.Numerator * b.Denominator > b.Numerator * a.Denominator;

    public static bool operator <(Fraction a, Fraction b) => b > a;

    /// <summary>The value rounded half up to <paramref name="decimals"/> places, as "46.27".</summary>
    public string ToDecimal(int decimals)
    {
        var scale = BigInteger.Pow(10, decimals);
        var scaled = Numerator * scale * 2 + Denominator;
        var rounded = BigInteger.Divide(scaled - (scaled.Sign < 0 ? 2 * Denominator - 1 : 0), 2 * Denominator);
        var digits = BigInteger.Abs(rounded).ToString(CultureInfo.InvariantCulture).PadLeft(decimals + 1, '0');
        var sign = rounded.Sign < 0 ? "-" : "";
        return decimals == 0 ? sign + digits : sign + digits[..^decimals] + "." + digits[^decimals..];
    }

    /// <summary>As a percentage rounded to two places, "7.47 %".</summary>
    public string ToPercent() => (this * 100).ToDecimal(2) + " %";

    public double ToDouble() => (double)Numerator / (double)Denominator;

    public override string ToString() => Denominator.IsOne
        ? Numerator.ToString(CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"{Numerator}/{Denominator}");
}
