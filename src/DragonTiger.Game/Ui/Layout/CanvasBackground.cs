using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Ui.Layout;

/// <summary>
/// A full-screen picture that covers the canvas: sized by <see cref="BgAdapt"/> once its picture has
/// arrived, and again whenever the window changes shape (after the canvas itself, which listens from
/// earlier on).
/// </summary>
public sealed class CanvasBackground : Component
{
    private Screen? screen;

    public static Node Add(Node parent, string name, string picturePath)
    {
        var node = parent.Child(name).Centred(0f, 0f, 0f, 0f);
        var background = node.AddComponent<CanvasBackground>();
        _ = background.Show(node.AddComponent<Image>(), picturePath);
        return node;
    }

    protected override void OnEnable()
    {
        screen = Engine.Screen;
        screen.Resized += Fit;
        Fit();
    }

    protected override void OnDisable() => screen!.Resized -= Fit;

    private async Task Show(Image image, string picturePath)
    {
        await SpriteLoader.LoadInto(image, picturePath);
        Fit();
    }

    private void Fit()
    {
        if (!IsActiveAndEnabled)
            return;
        var adapt = Node.GetComponent<BgAdapt>() ?? Node.AddComponent<BgAdapt>();
        adapt.Fit();
    }
}
