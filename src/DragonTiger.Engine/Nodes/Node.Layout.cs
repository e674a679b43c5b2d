using System.Numerics;

namespace DragonTiger.Engine.Nodes;

/// <summary>
/// Placement of a node. Every node carries a rectangle laid out against its parent's rectangle:
/// size = (AnchorMax − AnchorMin) × parent size + size delta, and the anchored position is the Pivot's
/// offset from the anchor reference point. The local position is derived from it, so a node anchored to
/// a corner follows that corner when the parent (ultimately the canvas) is resized. y points up.
/// </summary>
public sealed partial class Node
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private float localZ;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the z axis in degrees; positive turns counter-clockwise.</summary>
    public float RotationZ { get; set; }

    public Vector2 AnchorMin { get; set; } = Half;

    public Vector2 AnchorMax { get; set; } = Half;

    public Vector2 Pivot { get; set; } = Half;

    public Vector2 SizeDelta { get; set; }

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The rectangle's size in local units.</summary>
    public Vector2 Size => SizeWithin(ParentSize);

    public float Width => Size.X;

    /// <summary>The rectangle in local space: its lower-left corner relative to the Pivot, and its size.</summary>
    public (Vector2 Min, Vector2 Size) Rect
    {
        get
        {
            var size = Size;
            return (-Pivot * size, size);
        }
    }

    public Vector3 LocalPosition
    {
        get
        {
            var reference = AnchorReference(ParentSize);
            return new Vector3(reference + AnchoredPosition, localZ);
        }
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(ParentSize);
            localZ = value.Z;
        }
    }

    /// <summary>The node's origin in world space.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = parent is null ? value : parent.WorldToLocal(value);
    }

    public Matrix4x4 LocalMatrix => LocalMatrixWithin(ParentSize);

    public Matrix4x4 WorldMatrix => parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    /// <summary>Stretches the rectangle over the whole parent.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    public Vector3 LocalToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 WorldToLocal(Vector3 worldPoint)
    {
        return Matrix4x4.Invert(WorldMatrix, out var inverse)
            ? Vector3.Transform(worldPoint, inverse)
            : Vector3.Zero;
    }

    /// <summary>Size of the rectangle given the parent's size; lets a top-down walk avoid climbing the tree.</summary>
    public Vector2 SizeWithin(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + SizeDelta;

    public Matrix4x4 LocalMatrixWithin(Vector2 parentSize)
    {
        var position = new Vector3(AnchorReference(parentSize) + AnchoredPosition, localZ);
        var matrix = Matrix4x4.CreateScale(LocalScale);
        if (RotationZ != 0f)
            matrix *= Matrix4x4.CreateRotationZ(RotationZ * (MathF.PI / 180f));
        matrix.Translation = position;
        return matrix;
    }

    private Vector2 ParentSize => parent?.Size ?? Vector2.Zero;

    private Vector2 ParentPivot => parent?.Pivot ?? Half;

    private Vector2 AnchorReference(Vector2 parentSize)
    {
        var parentMin = -ParentPivot * parentSize;
        var anchor = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        return parentMin + anchor * parentSize;
    }
}
