using System.Numerics;
using DragonTiger.Engine;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui;

/// <summary>Stateless helpers the screens share.</summary>
public static partial class UIUtils
{
    // Points closer than this count as the same point.
    private const float SamePointDistance = 0.00001f;

    public static void ClearChildren(Node node)
    {
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            child.Detach();
            child.Destroy();
        }
    }

    /// <summary>Every <paramref name="step"/>-th point, then the last input point and <paramref name="end"/>
    /// when they are not already the last kept point.</summary>
    public static List<Vector3> ThinPoints(IReadOnlyList<Vector3>? points, int step, Vector3? end = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(step, 1);
        var result = new List<Vector3>();
        if (points is null || points.Count == 0)
            return result;
        for (var i = 0; i < points.Count; i += step)
            result.Add(points[i]);
        if (!Same(result[^1], points[^1]))
            result.Add(points[^1]);
        if (end is { } last && !Same(result[^1], last))
            result.Add(last);
        return result;
    }

    public static Vector3 WorldToLocal(Node node, Vector3 point) => node.WorldToLocal(point);

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePointDistance * SamePointDistance;
}
