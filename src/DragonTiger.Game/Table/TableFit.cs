using System.Numerics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Table;

/// <summary>
/// Fits the table to whatever portrait shape its parent has: the content, laid out on a 1125 × 2436
/// board, shrinks as a whole when the parent is narrower (never grows), and the background grows to
/// cover the parent, overflowing in one direction only.
/// </summary>
public sealed class TableFit : Component
{
    public static readonly Vector2 Board = new(1125f, 2436f);

    public Node content = null!;
    public Node background = null!;

    private Vector2 fitted;

    protected override void OnCreate() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var size = Node.Size;
        if (size == fitted || size.X <= 0f || size.Y <= 0f)
            return;
        fitted = size;
        var shrink = MathF.Min(1f, MathF.Min(size.X / Board.X, size.Y / Board.Y));
        content.LocalScale = new Vector3(shrink, shrink, 1f);
        background.SizeDelta = Board * MathF.Max(size.X / Board.X, size.Y / Board.Y);
    }
}
