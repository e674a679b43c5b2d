using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Ui.Layout;

/// <summary>
/// A full-screen picture that covers the canvas: sized by <see cref="BgAdapt"/> once its picture has
/// arrived, and again whenever the window changes shape (after the canvas itself, which listens from
/// earlier on). Covering a landscape canvas with a portrait picture keeps only a thin band across its
/// middle, so a backdrop may come with a landscape version, shown instead while the canvas is wider than tall.
/// </summary>
public sealed class CanvasBackground : Component
{
    private Screen? screen;
    private Sprite? portrait;
    private Sprite? wide;

    public static Node Add(Node parent, string name, string picturePath, string? widePicturePath = null)
    {
        var node = parent.Child(name).Centred(0f, 0f, 0f, 0f);
        var background = node.AddComponent<CanvasBackground>();
        _ = background.Show(node.AddComponent<Image>(), picturePath, widePicturePath);
        return node;
    }

    protected override void OnEnable()
    {
        screen = Engine.Screen;
        screen.Resized += Fit;
        Fit();
    }

    protected override void OnDisable() => screen!.Resized -= Fit;

    // The portrait picture shows as soon as it is in; the landscape one, loaded after it, only where it is wanted.
    private async Task Show(Image image, string picturePath, string? widePicturePath)
    {
        await SpriteLoader.LoadInto(image, picturePath);
        portrait = image.Sprite;
        Fit();
        if (widePicturePath is null)
            return;
        wide = await ResLoader.LoadAsync<Sprite>(widePicturePath);
        if (!IsDestroyed)
            Fit();
    }

    private void Fit()
    {
        if (!IsActiveAndEnabled)
            return;
        if (portrait is not null)
            Node.GetComponent<Image>()!.Sprite = wide is not null && screen!.CanvasWidth > Screen.CanvasHeight ? wide : portrait;
        var adapt = Node.GetComponent<BgAdapt>() ?? Node.AddComponent<BgAdapt>();
        adapt.Fit();
    }
}
