using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Layout;

/// <summary>
/// A full-screen picture that covers the canvas: sized by <see cref="BgAdapt"/> once its picture has
/// arrived, and again whenever the window changes shape (the canvas is refitted first, since it listens
/// from earlier on).
/// </summary>
public sealed class CanvasBackground : Component
{
    private Screen? screen;

    public static Node Add(Node parent, string name, string picturePath)
    {
        var node = parent.Child(name);
        var image = node.AddComponent<Image>();
        var background = node.AddComponent<CanvasBackground>();
        Art.Show(image, picturePath, background.Fit);
        return node;
    }

    protected override void OnEnable()
    {
        screen = Engine.Screen;
        screen.Resized += Fit;
        Fit();
    }

    protected override void OnDisable() => screen!.Resized -= Fit;

    private void Fit()
    {
        if (!IsActiveAndEnabled)
            return;
        var adapt = Node.GetComponent<BgAdapt>() ?? Node.AddComponent<BgAdapt>();
        adapt.Fit();
    }
}
