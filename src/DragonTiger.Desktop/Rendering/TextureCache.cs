using DragonTiger.Desktop.Hosting;
using Raylib_cs;
using EngineTexture = DragonTiger.Engine.Assets.Texture;

namespace DragonTiger.Desktop.Rendering;

/// <summary>GPU copies of the engine's textures, uploaded on first draw and kept until the window closes.
/// A file that fails to load is said once, remembered as missing and not tried again every frame.</summary>
public sealed class TextureCache(EarlyPictures? early = null) : IDisposable
{
    private readonly Dictionary<EngineTexture, Texture2D?> uploaded = [];

    public Texture2D? Get(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var known))
            return known;
        Texture2D? result = null;
        if ((early?.Take(texture.FilePath) ?? EarlyPictures.Decode(texture.FilePath)) is { } decoded)
        {
            var loaded = Raylib.LoadTextureFromImage(decoded);
            Raylib.UnloadImage(decoded);
            if (Raylib.IsTextureValid(loaded))
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(loaded, TextureWrap.Clamp);
                result = loaded;
            }
        }

        if (result is null)
            RaylibLog.Unusable(texture.FilePath, "picture", "it is drawn as nothing");

        uploaded[texture] = result;
        return result;
    }

    public void Dispose()
    {
        foreach (var texture in uploaded.Values)
        {
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        }

        uploaded.Clear();
    }
}
