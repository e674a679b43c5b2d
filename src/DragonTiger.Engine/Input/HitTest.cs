using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Input;

/// <summary>Finds the topmost node under a world point: the last one in draw order that is active, holds
/// the point in its rectangle and carries an image marked as a pointer target.</summary>
internal static class HitTest
{
    public static Node? Find(Scene scene, Vector3 world)
    {
        var point = new Vector2(world.X, world.Y);
        for (var i = scene.Roots.Count - 1; i >= 0; i--)
        {
            var root = scene.Roots[i];
            var hit = Visit(root, Matrix4x4.Identity, Vector2.Zero, point);
            if (hit is not null)
                return hit;
        }

        return null;
    }

    private static Node? Visit(Node node, Matrix4x4 parentWorld, Vector2 parentSize, Vector2 point)
    {
        if (!node.ActiveInHierarchy)
            return null;
        var world = node.LocalMatrixWithin(parentSize) * parentWorld;
        var size = node.SizeWithin(parentSize);
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = Visit(node.GetChild(i), world, size, point);
            if (hit is not null)
                return hit;
        }

        return IsTarget(node) && Contains(node, world, size, point) ? node : null;
    }

    private static bool IsTarget(Node node) => node.GetComponent<Image>() is { PointerTarget: true, Enabled: true };

    private static bool Contains(Node node, Matrix4x4 world, Vector2 size, Vector2 point)
    {
        // Only the plane matters: a node flattened in z (scale z = 0) stays hittable.
        var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        if (!Matrix3x2.Invert(flat, out var inverse))
            return false;
        var local = Vector2.Transform(point, inverse);
        var min = -node.Pivot * size;
        return local.X >= min.X && local.X <= min.X + size.X && local.Y >= min.Y && local.Y <= min.Y + size.Y;
    }
}
