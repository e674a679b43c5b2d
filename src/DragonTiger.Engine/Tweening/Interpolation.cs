using System.Numerics;
using DragonTiger.Engine.Graphics;

namespace DragonTiger.Engine.Tweening;

/// <summary>Interpolation of the value kinds the tweener drives.</summary>
internal static class Interpolation
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);

    public static Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);

    /// <summary>The nearest integer to the interpolated value, halves away from zero.</summary>
    public static int Lerp(int from, int to, float t) =>
        (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);
}
