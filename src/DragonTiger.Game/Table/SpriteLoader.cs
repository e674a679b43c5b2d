using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Table;

/// <summary>Puts a sprite loaded by path into an image once it arrives. Until then the image is see-through,
/// rather than a blank rectangle, though it still takes taps if it is a target; when the load fails it stays
/// so, and whatever lies beneath (a card's back) shows. Nobody waits for it: the failure stays on the
/// unobserved task. A sprite that arrives after its image was destroyed is dropped.</summary>
public static class SpriteLoader
{
    public static async Task LoadInto(Image image, string path)
    {
        var loading = ResLoader.LoadAsync<Sprite>(path);
        var tint = image.Color;
        if (!loading.IsCompleted)
            image.Color = tint.WithAlpha(0f);
        var sprite = await loading;
        if (image.IsDestroyed)
            return;
        image.Sprite = sprite;
        image.Color = tint;
    }
}
