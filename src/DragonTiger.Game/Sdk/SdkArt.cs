using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Sdk;

/// <summary>
/// Pictures for the test panel's images. Until its picture arrives, or for good when the picture is
/// missing, an image is a plain rectangle of its fallback colour, so the panel works without any art.
/// </summary>
internal static class SdkArt
{
    public static void Show(Image image, string path, Color fallback, Color tint)
    {
        image.Color = fallback;
        if (ResLoader.Get<Sprite>(path) is { } cached)
            Apply(image, cached, tint);
        else
            _ = Load(image, path, tint);
    }

    private static async Task Load(Image image, string path, Color tint)
    {
        try
        {
            Apply(image, await ResLoader.LoadAsync<Sprite>(path), tint);
        }
        catch (InvalidOperationException)
        {
            // Missing art: the fallback rectangle stays.
        }
    }

    private static void Apply(Image image, Sprite? sprite, Color tint)
    {
        if (sprite is null || image.IsDestroyed)
            return;
        image.Sprite = sprite;
        image.Color = tint;
    }
}
