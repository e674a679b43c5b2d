using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Table;

/// <summary>Puts a sprite loaded by path into an image once it arrives. Nobody waits for it: a failed load
/// stays on the unobserved task and the image keeps the art it has, and a sprite that arrives after its
/// image was destroyed is dropped.</summary>
public static class SpriteLoader
{
    public static async Task LoadInto(Image image, string path)
    {
        var sprite = await ResLoader.LoadAsync<Sprite>(path);
        if (!image.IsDestroyed)
            image.Sprite = sprite;
    }
}
