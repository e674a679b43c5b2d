using Raylib_cs;
using RaylibImage = Raylib_cs.Image;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// The first screens' pictures, made ready on worker threads from the moment the game starts, so that
/// opening the window (a quarter of a second) and decoding (a full-window backdrop takes about 0.1 s)
/// overlap. Each is decoded with its mipmaps, for a texture of its own; one small enough for an atlas
/// page is also made into its plain block, as a picture may be drawn both ways (the home title is plain on
/// the loading screen and shimmers on the home screen). The atlas and the texture cache each take a
/// picture once, on its first draw, and upload it as it is. Once every picture has been drawn one way or
/// the other, what is left was made for nothing and is freed; so is all of it when this is disposed.
/// </summary>
public sealed class EarlyPictures : IDisposable
{
    private readonly Dictionary<string, Task<Prepared>> preparing = [];
    private readonly HashSet<string> undrawn = [];

    /// <summary>Starts on the pictures at <paramref name="paths"/> (resource paths, no extension) under
    /// <paramref name="resourceRoot"/>.</summary>
    public EarlyPictures(string resourceRoot, IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            var file = Path.GetFullPath(Path.Combine(resourceRoot, path + ".png"));
            if (undrawn.Add(file))
                preparing.Add(file, Task.Run(() => Prepare(file)));
        }
    }

    /// <summary>The decoded picture of <paramref name="file"/>, mipmaps included, waiting for it if it is still
    /// being decoded; null when it was never asked for, already taken, or could not be decoded. The caller
    /// owns what it takes and unloads it.</summary>
    public RaylibImage? Take(string file)
    {
        if (Drawn(file) is not { } ready)
            return null;
        var image = ready.Image;
        ready.Image = null;
        FreeWhenAllDrawn();
        return image;
    }

    /// <summary>The plain atlas block of <paramref name="file"/>, waiting for it if it is still being made;
    /// null when it was never asked for, already taken, too large for a page, or could not be decoded.</summary>
    public AtlasBlock? TakeBlock(string file)
    {
        if (Drawn(file) is not { } ready)
            return null;
        var block = ready.Block;
        ready.Block = null;
        FreeWhenAllDrawn();
        return block;
    }

    public void Dispose()
    {
        foreach (var task in preparing.Values)
        {
            if (task.Result.Image is { } image)
                Raylib.UnloadImage(image);
        }

        preparing.Clear();
        undrawn.Clear();
    }

    /// <summary>The picture in <paramref name="file"/> with its mipmaps (art is drawn well below its pixel size
    /// on small windows, and mipmaps keep it from shimmering), or null when it cannot be read.</summary>
    public static RaylibImage? Decode(string file)
    {
        if (Load(file) is not { } image)
            return null;
        PictureMipmaps.Add(ref image);
        return image;
    }

    private Prepared? Drawn(string file)
    {
        if (!preparing.TryGetValue(file, out var task))
            return null;
        undrawn.Remove(file);
        return task.Result;
    }

    private void FreeWhenAllDrawn()
    {
        if (undrawn.Count == 0)
            Dispose();
    }

    private static Prepared Prepare(string file)
    {
        if (Load(file) is not { } image)
            return new Prepared();
        var block = image.Width <= TextureAtlas.MaxSide && image.Height <= TextureAtlas.MaxSide
            ? TextureAtlas.BlockOf(ref image, grey: false)
            : null;
        PictureMipmaps.Add(ref image);
        return new Prepared { Image = image, Block = block };
    }

    private static RaylibImage? Load(string file)
    {
        if (!File.Exists(file))
            return null;
        var image = Raylib.LoadImage(file);
        return Raylib.IsImageValid(image) ? image : null;
    }

    private sealed class Prepared
    {
        public RaylibImage? Image { get; set; }

        public AtlasBlock? Block { get; set; }
    }
}
