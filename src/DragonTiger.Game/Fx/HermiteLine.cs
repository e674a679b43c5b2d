using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Fx;

/// <summary>Draws a smooth curve through <see cref="points"/> (the node's local space) with a line renderer.
/// Each segment is a cubic Hermite piece whose tangents are half the chord between its neighbours.</summary>
public sealed class HermiteLine : Component
{
    private const string LineShader = "Sprites/Default";
    private const float Step = 0.005f;

    public LineRenderer? lineRenderer;

    public Vector3[] points = [new(0f, 0f, 0f), new(300f, 300f, 0f)];

    /// <summary>The last curve drawn, in world space. Kept and refilled so redrawing reuses its storage.</summary>
    public List<Vector3> linePoints = [];

    protected override void OnCreate()
    {
        if (lineRenderer is null)
            return;
        lineRenderer.Material = new Material(LineShader);
        lineRenderer.StartWidth = 0.07f;
        lineRenderer.EndWidth = 0.07f;
    }

    public void DrawLine()
    {
        if (lineRenderer is null)
            return;
        linePoints.Clear();
        AppendCurve(points, linePoints);
        lineRenderer.Material = new Material(LineShader);
        lineRenderer.SetPositions(linePoints);
        lineRenderer.StartWidth = 5f;
        lineRenderer.EndWidth = 5f;
    }

    /// <summary>Samples the curve through <paramref name="controlPoints"/>: 201 samples per segment, whose
    /// own end is left to the next segment, then the last control point. Fewer than two points give nothing.</summary>
    public List<Vector3> BuildCurve(IReadOnlyList<Vector3> controlPoints)
    {
        var curve = new List<Vector3>();
        AppendCurve(controlPoints, curve);
        return curve;
    }

    /// <summary>The cubic Hermite point between <paramref name="b"/> (t = 0) and <paramref name="c"/> (t = 1),
    /// with tangents (c − a) / 2 at b and (d − b) / 2 at c.</summary>
    public static Vector3 HermitePoint(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var m0 = (c - a) * 0.5f;
        var m1 = (d - b) * 0.5f;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * b
            + (t3 - 2f * t2 + t) * m0
            + (3f * t2 - 2f * t3) * c
            + (t3 - t2) * m1;
    }

    public void RemovePoint(int index)
    {
        if (index < 0 || index >= points.Length)
            return;
        var kept = new Vector3[points.Length - 1];
        Array.Copy(points, kept, index);
        Array.Copy(points, index + 1, kept, index, kept.Length - index);
        points = kept;
        DrawLine();
    }

    private void AppendCurve(IReadOnlyList<Vector3> controlPoints, List<Vector3> curve)
    {
        var n = controlPoints.Count;
        if (n <= 1)
            return;
        var toWorld = Node.WorldMatrix;
        curve.EnsureCapacity(curve.Count + 201 * (n - 1) + 1);
        for (var i = 0; i < n - 1; i++)
        {
            var a = controlPoints[i == 0 ? 0 : i - 1];
            var b = controlPoints[i];
            var c = controlPoints[i + 1];
            var d = controlPoints[i == n - 2 ? i + 1 : i + 2];
            // Summing the step in single precision ends the last sample just short of 1, so a segment's
            // own end point is never sampled twice: the next segment starts there.
            for (var t = 0f; t <= 1f; t += Step)
                curve.Add(Vector3.Transform(HermitePoint(a, b, c, d, t), toWorld));
        }

        curve.Add(Vector3.Transform(controlPoints[n - 1], toWorld));
    }
}
