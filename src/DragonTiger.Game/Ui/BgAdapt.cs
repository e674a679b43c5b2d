using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui;

/// <summary>Sizes a background image once, when it is created, so that it covers the whole canvas and
/// overflows it in one direction only.</summary>
public sealed class BgAdapt : Component
{
    private AdaptType _adaptType = AdaptType.Auto;

    public AdaptType adaptType
    {
        get => _adaptType;
        set
        {
            if (_adaptType != value)
                _adaptType = value;
        }
    }

    public void Fit()
    {
        var canvas = Engine.Scene.Find("Canvas") ?? Engine.Scene.Find("Canvas(Environment)");
        if (canvas is null || Node.GetComponent<Image>()?.Sprite is not { } sprite)
            return;
        var canvasSize = canvas.SizeDelta;
        var texture = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        Node.SizeDelta = SizeFor(_adaptType, canvasSize, texture);
    }

    protected override void OnCreate() => Fit();

    private static Vector2 SizeFor(AdaptType type, Vector2 canvas, Vector2 texture)
    {
        var (w, h) = (canvas.X, canvas.Y);
        var (tw, th) = (texture.X, texture.Y);
        if (type == AdaptType.Auto)
            type = tw / th > w / h ? AdaptType.FixedHeight : AdaptType.FixedWidth;
        return type switch
        {
            AdaptType.FixedHeight => new Vector2(h * tw / th, h),
            AdaptType.FixedWidth => new Vector2(w, w * (th / tw)),
            _ => texture,
        };
    }
}
