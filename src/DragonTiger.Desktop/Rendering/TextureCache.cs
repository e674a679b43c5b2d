using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DragonTiger.Desktop.Hosting;
using DragonTiger.Engine.Nodes;
using Raylib_cs;
using EngineTexture = DragonTiger.Engine.Assets.Texture;

namespace DragonTiger.Desktop.Rendering;

/// <summary>GPU copies of the engine's textures, uploaded on first draw. A file that fails to load is said
/// once, remembered as missing and not tried again every frame. What the scenes before the one on screen
/// drew and this one has not drawn in its first seconds (the loading screen's backdrop) is unloaded, and
/// uploaded again should it be drawn after all; the rest is kept until the window closes.</summary>
public sealed unsafe class TextureCache(EarlyPictures? early = null) : IDisposable
{
    // Ten seconds at 60 frames a second: a scene's first screen has long been drawn whole by then.
    private const int SceneSettleFrames = 600;

    private readonly Dictionary<EngineTexture, (Texture2D? Texture, long LastDrawn, int Level)> uploaded = [];
    private readonly List<Texture2D> retired = [];
    private Scene? scene;
    private long frame;
    private long sceneStart;

    /// <summary>Starts a frame of <paramref name="drawn"/>.</summary>
    public void BeginFrame(Scene drawn)
    {
        frame++;
        foreach (var texture in retired)
            Raylib.UnloadTexture(texture);
        retired.Clear();
        if (!ReferenceEquals(drawn, scene))
            (scene, sceneStart) = (drawn, frame);
        else if (frame == sceneStart + SceneSettleFrames)
            UnloadNotDrawnSince(sceneStart);
    }

    /// <summary>The texture of <paramref name="texture"/> holding its mipmap levels from <paramref name="level"/>
    /// down (see <see cref="TextureAtlas.LevelFor"/>); a draw that needs finer levels than are held uploads
    /// the picture again, and the coarser texture goes at the start of the next frame.</summary>
    public Texture2D? Get(EngineTexture texture, int level = 0)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(uploaded, texture);
        if (!Unsafe.IsNullRef(ref known))
        {
            known.LastDrawn = frame;
            if (known.Texture is null || known.Level <= level)
                return known.Texture;
            retired.Add(known.Texture.Value);
        }

        var loaded = Load(texture.FilePath, level);
        Texture2D? result = null;
        if (Raylib.IsTextureValid(loaded))
        {
            // Art is drawn well below its pixel size on small windows; mipmaps keep it from shimmering.
            if (loaded.Mipmaps == 1)
                Raylib.GenTextureMipmaps(ref loaded);
            Raylib.SetTextureFilter(loaded, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(loaded, TextureWrap.Clamp);
            result = loaded;
        }
        else
        {
            RaylibLog.Unusable(texture.FilePath, "picture", "it is drawn as nothing");
        }

        uploaded[texture] = (result, frame, level);
        return result;
    }

    public void Dispose()
    {
        foreach (var (texture, _, _) in uploaded.Values)
        {
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        }

        uploaded.Clear();
        foreach (var texture in retired)
            Raylib.UnloadTexture(texture);
        retired.Clear();
    }

    private Texture2D Load(string file, int level)
    {
        var decoded = early?.Take(file);
        if (level == 0)
            return decoded is { } image ? Upload(image) : Raylib.LoadTexture(file);
        var picture = decoded ?? Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(picture))
            return default;
        Raylib.ImageFormat(ref picture, PixelFormat.UncompressedR8G8B8A8);
        var (rgba, width, height) = AtlasBlock.Reduce(new ReadOnlySpan<byte>(picture.Data, picture.Width * picture.Height * 4), picture.Width, picture.Height, level);
        Raylib.UnloadImage(picture);
        var reduced = Raylib.GenImageColor(width, height, Color.Blank);
        rgba.CopyTo(new Span<byte>(reduced.Data, rgba.Length));
        return Upload(reduced);
    }

    private static Texture2D Upload(Raylib_cs.Image decoded)
    {
        var texture = Raylib.LoadTextureFromImage(decoded);
        Raylib.UnloadImage(decoded);
        return texture;
    }

    // At the start of a frame, so no pending draw still uses what goes. Files known to be missing stay known.
    private void UnloadNotDrawnSince(long since)
    {
        foreach (var (key, entry) in uploaded.Where(t => t.Value.Texture is not null && t.Value.LastDrawn < since).ToArray())
        {
            Raylib.UnloadTexture(entry.Texture!.Value);
            uploaded.Remove(key);
        }
    }
}
