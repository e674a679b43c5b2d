using Raylib_cs;
using RaylibImage = Raylib_cs.Image;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// The first screens' pictures, decoded and mipmapped on worker threads from the moment the game starts,
/// so that opening the window (a quarter of a second) and decoding (a full-window backdrop takes about
/// 0.1 s, its mipmaps on the GPU more under a software rasteriser) overlap. The texture cache takes each
/// decoded picture once, on its first draw, and uploads it as it is. Whatever is never asked for is freed
/// when this is disposed.
/// </summary>
public sealed class EarlyPictures : IDisposable
{
    private readonly Dictionary<string, Task<RaylibImage?>> decoding = [];

    /// <summary>Starts decoding the pictures at <paramref name="paths"/> (resource paths, no extension)
    /// under <paramref name="resourceRoot"/>.</summary>
    public EarlyPictures(string resourceRoot, IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            var file = Path.GetFullPath(Path.Combine(resourceRoot, path + ".png"));
            decoding.TryAdd(file, Task.Run(() => Decode(file)));
        }
    }

    /// <summary>The decoded picture of <paramref name="file"/>, mipmaps included, waiting for it if it is still
    /// being decoded; null when it was never asked for, already taken, or could not be decoded. The caller
    /// owns what it takes and unloads it.</summary>
    public RaylibImage? Take(string file)
    {
        if (!decoding.Remove(file, out var task))
            return null;
        return task.Result;
    }

    public void Dispose()
    {
        foreach (var task in decoding.Values)
        {
            if (task.Result is { } image)
                Raylib.UnloadImage(image);
        }

        decoding.Clear();
    }

    /// <summary>The picture in <paramref name="file"/> with its mipmaps (art is drawn well below its pixel size
    /// on small windows, and mipmaps keep it from shimmering), or null when it cannot be read. The mipmaps
    /// are worked out here rather than by the GPU: a software rasteriser takes a tenth of a second over a
    /// large picture's.</summary>
    public static RaylibImage? Decode(string file)
    {
        if (!File.Exists(file))
            return null;
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image))
            return null;
        Raylib.ImageMipmaps(ref image);
        return image;
    }
}
