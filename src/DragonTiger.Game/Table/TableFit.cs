using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Game.Table;

/// <summary>
/// Fits the table to the screen's portrait shape: the content, laid out on a 1125 × 2436 board, shrinks as a
/// whole when the canvas is narrower (never grows), and the background grows to cover the canvas,
/// overflowing in one direction only. It fits as soon as it is created, before the first card is dealt
/// towards a world position, and again whenever the window is resized.
/// </summary>
public sealed class TableFit : Component
{
    public static readonly Vector2 Board = new(1125f, 2436f);

    public Node content = null!;
    public Node background = null!;

    private Screen? screen;

    protected override void OnCreate()
    {
        screen = Engine.Screen;
        Fit();
    }

    protected override void OnEnable() => screen!.Resized += Fit;

    protected override void OnDisable() => screen!.Resized -= Fit;

    private void Fit()
    {
        var canvas = new Vector2(screen!.CanvasWidth, Screen.CanvasHeight);
        var shrink = MathF.Min(1f, MathF.Min(canvas.X / Board.X, canvas.Y / Board.Y));
        content.LocalScale = new Vector3(shrink, shrink, 1f);
        background.SizeDelta = Board * MathF.Max(canvas.X / Board.X, canvas.Y / Board.Y);
    }
}
