using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;

namespace DragonTiger.Game.Core;

/// <summary>Puts a sprite loaded by path into an image once it arrives. Nobody waits for it: a failed load
/// stays on the unobserved task and the image keeps its waiting colour. A sprite that arrives after its
/// image was destroyed is dropped.</summary>
public static class SpriteLoader
{
    /// <summary>Until the sprite arrives the image is see-through, rather than a blank rectangle, though it
    /// still takes taps if it is a target; when the load fails it stays so, and whatever lies beneath (a
    /// card's back) shows.</summary>
    public static Task LoadInto(Image image, string path) => LoadInto(image, path, image.Color.WithAlpha(0f), image.Color);

    /// <summary>Until the sprite arrives, or for good when it is missing, the image is a plain rectangle of
    /// <paramref name="waiting"/>, so a panel works without any art; with its sprite it takes <paramref name="loaded"/>.</summary>
    public static async Task LoadInto(Image image, string path, Color waiting, Color loaded)
    {
        var loading = ResLoader.LoadAsync<Sprite>(path);
        if (!loading.IsCompleted)
            image.Color = waiting;
        var sprite = await loading;
        if (image.IsDestroyed)
            return;
        image.Sprite = sprite;
        image.Color = loaded;
    }
}
