/*
 * Stores a line's look and its own copy of the points, with no drawing here.
 */
using System.Numerics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Graphics;

/// <summary>A polyline through points in world space, its width running from start to end.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] positions = [];

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    public int PositionCount
    {
        get => positions.Length;
        // Growing keeps existing points and adds zero vectors; shrinking drops the tail; negatives
        // count as 0.
        set => Array.Resize(ref positions, Math.Max(0, value));
    }

    public IReadOnlyList<Vector3> Positions => positions;

    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        // An equal count overwrites the array in place, so a list taken earlier from Positions
        // changes too.
        if (points.Count != positions.Length)
            positions = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++)
            positions[i] = points[i];
    }
}
