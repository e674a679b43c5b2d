using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Game.Table.Layout;

/// <summary>
/// Fits the table to the screen's portrait shape: the content, laid out on a 1125 × 2436 board, shrinks as a
/// whole when the canvas is narrower (never grows), and the background grows to cover the canvas,
/// overflowing in one direction only. It fits as soon as it is created, before the first card is dealt
/// towards a world position, and again on the frame after the window changes shape.
/// </summary>
public sealed class TableFit : Component
{
    public static readonly Vector2 Board = new(1125f, 2436f);

    public Node content = null!;
    public Node background = null!;

    private float fittedWidth;

    protected override void OnCreate() => Fit();

    protected override void OnUpdate()
    {
        if (Engine.Screen.CanvasWidth != fittedWidth)
            Fit();
    }

    private void Fit()
    {
        fittedWidth = Engine.Screen.CanvasWidth;
        var canvas = new Vector2(fittedWidth, Screen.CanvasHeight);
        var shrink = MathF.Min(1f, MathF.Min(canvas.X / Board.X, canvas.Y / Board.Y));
        content.LocalScale = new Vector3(shrink, shrink, 1f);
        background.SizeDelta = Board * MathF.Max(canvas.X / Board.X, canvas.Y / Board.Y);
    }
}
