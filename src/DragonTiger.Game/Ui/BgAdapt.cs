using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui;

/// <summary>Sizes a background image once, when it is created, so that it covers the whole canvas and
/// overflows it in one direction only.</summary>
public sealed class BgAdapt : Component
{
    public void Fit()
    {
        var canvas = Engine.Scene.Find("Canvas") ?? Engine.Scene.Find("Canvas(Environment)");
        if (canvas is null || Node.GetComponent<Image>()?.Sprite is not { } sprite)
            return;
        var canvasSize = canvas.SizeDelta;
        var texture = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        Node.SizeDelta = SizeFor(canvasSize, texture);
    }

    protected override void OnCreate() => Fit();

    // The side that would fall short is fitted to the canvas: a picture wider than the canvas (for their
    // heights) takes the canvas's height, any other its width.
    private static Vector2 SizeFor(Vector2 canvas, Vector2 texture)
    {
        var (w, h) = (canvas.X, canvas.Y);
        var (tw, th) = (texture.X, texture.Y);
        return tw / th > w / h ? new Vector2(h * tw / th, h) : new Vector2(w, w * (th / tw));
    }
}
