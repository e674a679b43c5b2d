using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Engine.Graphics;

/// <summary>Makes its node the canvas: at the world origin, world scale 0.01, and a rectangle 2436 units
/// tall whose width follows the window's aspect ratio, kept in step when the window is resized.</summary>
public sealed class Canvas : Component
{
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
        var node = Node;
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0.5f, 0.5f);
        node.SizeDelta = new Vector2(screen!.CanvasWidth, Screen.CanvasHeight);
        node.LocalScale = new Vector3(1f / Screen.CanvasUnitsPerWorldUnit);
        node.LocalPosition = Vector3.Zero;
    }
}
