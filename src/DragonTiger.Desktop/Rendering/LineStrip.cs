using System.Numerics;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// The outline of a thick polyline: at each point, one point on either side. The width runs from start to
/// end along the line's length; corners are mitred, the mitre capped at twice the half width so a sharp
/// turn does not throw a spike. Repeated points are allowed and take their neighbours' direction.
/// </summary>
public static class LineStrip
{
    private const float MinMiterCosine = 0.5f;

    /// <summary>Fills <paramref name="left"/> and <paramref name="right"/>; false when the line has no length to draw.</summary>
    public static bool Outline(ReadOnlySpan<Vector2> points, float startWidth, float endWidth, Span<Vector2> left, Span<Vector2> right)
    {
        var count = points.Length;
        if (count < 2)
            return false;
        var total = 0f;
        for (var i = 1; i < count; i++)
            total += Vector2.Distance(points[i - 1], points[i]);
        if (total <= 0f)
            return false;

        var travelled = 0f;
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
                travelled += Vector2.Distance(points[i - 1], points[i]);
            var before = Normal(points, i, -1);
            var after = Normal(points, i, +1);
            var normal = (before ?? after!.Value) + (after ?? before!.Value);
            normal = normal.LengthSquared() < 1e-12f ? (after ?? before!.Value) : Vector2.Normalize(normal);
            var cosine = Vector2.Dot(normal, after ?? before!.Value);
            var half = (startWidth + (endWidth - startWidth) * (travelled / total)) * 0.5f;
            var offset = normal * (half / MathF.Max(cosine, MinMiterCosine));
            left[i] = points[i] + offset;
            right[i] = points[i] - offset;
        }

        return true;
    }

    /// <summary>The unit normal (turned left of travel) of the nearest segment with a length on one side of a point.</summary>
    private static Vector2? Normal(ReadOnlySpan<Vector2> points, int index, int step)
    {
        for (var i = index; i + step >= 0 && i + step < points.Length; i += step)
        {
            var from = step > 0 ? points[i] : points[i + step];
            var to = step > 0 ? points[i + step] : points[i];
            var direction = to - from;
            if (direction.LengthSquared() > 1e-12f)
            {
                direction = Vector2.Normalize(direction);
                return new Vector2(-direction.Y, direction.X);
            }
        }

        return null;
    }
}
