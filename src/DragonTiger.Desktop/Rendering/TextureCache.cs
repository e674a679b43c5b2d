using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DragonTiger.Desktop.Hosting;
using DragonTiger.Engine.Nodes;
using Raylib_cs;
using EngineTexture = DragonTiger.Engine.Assets.Texture;
using RaylibImage = Raylib_cs.Image;

namespace DragonTiger.Desktop.Rendering;

/// <summary>GPU copies of the engine's textures, uploaded on first draw. A file that fails to load is said
/// once, remembered as missing and not tried again every frame. What the scenes before the one on screen
/// drew and this one has not drawn in its first seconds (the loading screen's backdrop) is unloaded, and so
/// is what has not been drawn for half a minute; either is uploaded again should it be drawn after all.</summary>
public sealed unsafe class TextureCache(EarlyPictures? early = null) : IDisposable
{
    // Three seconds at 60 frames a second: a scene's first screen has long been drawn whole by then.
    private const int SceneSettleFrames = 180;

    // Half a minute, longer than a round, so what every round shows (the winner's banner) stays; a screen
    // left (the home screen's backdrop while the table plays) gives its pictures back.
    private const int UnusedFrames = 1800;
    private const int UnusedCheckFrames = 600;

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
            TextureChanges.Unload(texture);
        retired.Clear();
        if (!ReferenceEquals(drawn, scene))
            (scene, sceneStart) = (drawn, frame);
        else if (frame == sceneStart + SceneSettleFrames)
            UnloadNotDrawnSince(sceneStart);
        else if ((frame - sceneStart) % UnusedCheckFrames == 0 && frame - sceneStart > UnusedFrames)
            UnloadNotDrawnSince(frame - UnusedFrames);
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

        Texture2D? result = null;
        if ((early?.Take(texture.FilePath) ?? EarlyPictures.Decode(texture.FilePath)) is { } decoded)
        {
            var picture = FromLevel(decoded, level);
            var loaded = Raylib.LoadTextureFromImage(picture);
            Raylib.UnloadImage(picture);

            // The decoding's buffers, some megabytes for a backdrop, go back at once rather than with the next art written.
            HeapTrim.Now();
            if (Raylib.IsTextureValid(loaded))
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(loaded, TextureWrap.Clamp);
                result = loaded;
            }
        }

        if (result is null)
            RaylibLog.Unusable(texture.FilePath, "picture", "it is drawn as nothing");

        uploaded[texture] = (result, frame, level);
        return result;
    }

    public void Dispose()
    {
        foreach (var (texture, _, _) in uploaded.Values)
        {
            if (texture is { } t)
                TextureChanges.Unload(t);
        }

        uploaded.Clear();
        foreach (var texture in retired)
            TextureChanges.Unload(texture);
        retired.Clear();
    }

    // The decoded picture's mipmaps from level on, as a picture of their own; the finer levels are freed.
    private static RaylibImage FromLevel(RaylibImage decoded, int level)
    {
        level = Math.Min(level, decoded.Mipmaps - 1);
        if (level <= 0)
            return decoded;
        var (width, height, skipped, total) = (decoded.Width, decoded.Height, 0L, 0L);
        for (var (k, w, h) = (0, width, height); k < decoded.Mipmaps; k++, (w, h) = (Math.Max(w / 2, 1), Math.Max(h / 2, 1)))
        {
            var size = (long)Raylib.GetPixelDataSize(w, h, decoded.Format);
            if (k < level)
            {
                skipped += size;
                (width, height) = (Math.Max(w / 2, 1), Math.Max(h / 2, 1));
            }

            total += size;
        }

        var data = Raylib.MemAlloc((uint)(total - skipped));
        Buffer.MemoryCopy((byte*)decoded.Data + skipped, data, total - skipped, total - skipped);
        var picture = decoded with { Data = data, Width = width, Height = height, Mipmaps = decoded.Mipmaps - level };
        Raylib.UnloadImage(decoded);
        return picture;
    }

    // At the start of a frame, so no pending draw still uses what goes. Files known to be missing stay known.
    private void UnloadNotDrawnSince(long since)
    {
        foreach (var (key, entry) in uploaded.Where(t => t.Value.Texture is not null && t.Value.LastDrawn < since).ToArray())
        {
            TextureChanges.Unload(entry.Texture!.Value);
            uploaded.Remove(key);
        }
    }
}
