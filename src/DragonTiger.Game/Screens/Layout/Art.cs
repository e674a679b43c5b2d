using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Screens.Layout;

/// <summary>
/// Puts the generated pictures on the images of templates. A template is built in one go while the store
/// loads on later frames, so a picture not yet in the resource cache arrives one frame after its image
/// appears; from then on it is cached and every copy shows it at once. A missing picture leaves the image
/// a plain rectangle and logs a warning: art never stops a screen from working.
/// </summary>
public static class Art
{
    public static void Show(Image image, string path, Action? shown = null)
    {
        if (ResLoader.Get<Sprite>(path) is { } cached)
        {
            image.Sprite = cached;
            shown?.Invoke();
            return;
        }

        _ = Load(image, path, shown);
    }

    private static async Task Load(Image image, string path, Action? shown)
    {
        Sprite? sprite;
        try
        {
            sprite = await ResLoader.LoadAsync<Sprite>(path);
        }
        catch (InvalidOperationException e)
        {
            Engine.Engine.Current.Log.Warning(e.Message);
            return;
        }

        if (image.IsDestroyed)
            return;
        image.Sprite = sprite;
        shown?.Invoke();
    }
}
