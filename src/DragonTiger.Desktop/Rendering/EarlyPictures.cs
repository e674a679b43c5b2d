using Raylib_cs;
using RaylibImage = Raylib_cs.Image;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// The first screens' pictures, made ready on worker threads from the moment the game starts, so that
/// opening the window (a quarter of a second) and decoding (a full-window backdrop takes about 0.1 s, its
/// mipmaps on the GPU more under a software rasteriser) overlap. A picture small enough for an atlas page
/// is made into its plain block there too; a larger one is decoded with its mipmaps for a texture of its
/// own. The atlas and the texture cache take each once, on its first draw, and upload it as it is.
/// Whatever is never asked for is freed when this is disposed.
/// </summary>
public sealed class EarlyPictures : IDisposable
{
    private readonly Dictionary<string, Task<Prepared>> preparing = [];

    /// <summary>Starts on the pictures at <paramref name="paths"/> (resource paths, no extension) under
    /// <paramref name="resourceRoot"/>.</summary>
    public EarlyPictures(string resourceRoot, IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            var file = Path.GetFullPath(Path.Combine(resourceRoot, path + ".png"));
            preparing.TryAdd(file, Task.Run(() => Prepare(file)));
        }
    }

    /// <summary>The decoded picture of <paramref name="file"/>, mipmaps included, waiting for it if it is still
    /// being decoded; null when it was never asked for, already taken, made into a block, or could not be
    /// decoded. The caller owns what it takes and unloads it.</summary>
    public RaylibImage? Take(string file) => TakeWhere(file, ready => ready.Image is not null)?.Image;

    /// <summary>The plain atlas block of <paramref name="file"/>, waiting for it if it is still being made;
    /// null when it was never asked for, already taken, too large for a page, or could not be decoded.</summary>
    public AtlasBlock? TakeBlock(string file) => TakeWhere(file, ready => ready.Block is not null)?.Block;

    public void Dispose()
    {
        foreach (var task in preparing.Values)
        {
            if (task.Result.Image is { } image)
                Raylib.UnloadImage(image);
        }

        preparing.Clear();
    }

    /// <summary>The picture in <paramref name="file"/> with its mipmaps (art is drawn well below its pixel size
    /// on small windows, and mipmaps keep it from shimmering), or null when it cannot be read. The mipmaps
    /// are worked out here rather than by the GPU: a software rasteriser takes a tenth of a second over a
    /// large picture's.</summary>
    public static RaylibImage? Decode(string file)
    {
        if (Load(file) is not { } image)
            return null;
        Raylib.ImageMipmaps(ref image);
        return image;
    }

    private Prepared? TakeWhere(string file, Func<Prepared, bool> wanted)
    {
        if (!preparing.TryGetValue(file, out var task) || !wanted(task.Result))
            return null;
        preparing.Remove(file);
        return task.Result;
    }

    private static Prepared Prepare(string file)
    {
        if (Load(file) is not { } image)
            return new Prepared(null, null);
        if (image.Width > TextureAtlas.MaxSide || image.Height > TextureAtlas.MaxSide)
        {
            Raylib.ImageMipmaps(ref image);
            return new Prepared(image, null);
        }

        try
        {
            return new Prepared(null, TextureAtlas.BlockOf(ref image, grey: false));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static RaylibImage? Load(string file)
    {
        if (!File.Exists(file))
            return null;
        var image = Raylib.LoadImage(file);
        return Raylib.IsImageValid(image) ? image : null;
    }

    private sealed record Prepared(RaylibImage? Image, AtlasBlock? Block);
}
