using DragonTiger.AssetForge.Audio;
using DragonTiger.AssetForge.Drawing;
using SkiaSharp;

namespace DragonTiger.AssetForge.Output;

/// <summary>Writes assets under one resources folder by their extension-less resource path.</summary>
internal sealed class AssetWriter(string resourcesDir)
{
    private readonly List<string> written = [];

    public IReadOnlyList<string> Written => written;

    /// <summary>Draws a fresh transparent picture of the given size and writes it.</summary>
    public void Png(string path, int width, int height, Action<SKCanvas> draw)
    {
        var (bitmap, canvas) = Bitmaps.Create(width, height);
        using (bitmap)
        using (canvas)
        {
            draw(canvas);
            canvas.Flush();
            Png(path, bitmap);
        }
    }

    /// <summary>A full-screen backdrop, drawn in canvas units (<paramref name="width"/> by
    /// <paramref name="height"/>) and written at half that size. The canvas is 2436 units tall and a window
    /// shows it at about 1080 pixels, so a backdrop is never drawn larger than it is in the default window,
    /// while it takes a quarter of the memory and the time to decode and upload.</summary>
    public void Backdrop(string path, int width, int height, Action<SKCanvas> draw)
    {
        var (pixelsWide, pixelsHigh) = ((width + 1) / 2, (height + 1) / 2);
        Png(path, pixelsWide, pixelsHigh, canvas =>
        {
            canvas.Scale(pixelsWide / (float)width, pixelsHigh / (float)height);
            draw(canvas);
        });
    }

    public void Png(string path, SKBitmap bitmap)
    {
        System.IO.File.WriteAllBytes(Prepare(path + ".png"), PngEncoder.Encode(bitmap));
        written.Add($"{path}.png {bitmap.Width}x{bitmap.Height}");
    }

    /// <summary>A stretchable picture: the PNG plus the sidecar that tells the engine which edges keep their size.</summary>
    public void NineSlice(string path, int width, int height, NineSliceBorder border, Action<SKCanvas> draw)
    {
        if (border.Left + border.Right >= width || border.Top + border.Bottom >= height)
        {
            throw new ArgumentException($"{path}: border {border} leaves no centre in {width}x{height}");
        }
        Png(path, width, height, draw);
        System.IO.File.WriteAllText(Prepare(path + ".sprite.json"), border.ToJson());
        written[^1] += $" border L{border.Left} B{border.Bottom} R{border.Right} T{border.Top}";
    }

    public void Wav(string path, float[] samples)
    {
        var file = Prepare(path + ".wav");
        System.IO.File.WriteAllBytes(file, WavWriter.Encode(samples, Synth.SampleRate));
        written.Add($"{path}.wav {samples.Length / (float)Synth.SampleRate:0.00}s");
    }

    /// <summary>A file already encoded, with the few words that describe it in the list of written files.</summary>
    public void File(string relativeFile, byte[] bytes, string description)
    {
        System.IO.File.WriteAllBytes(Prepare(relativeFile), bytes);
        written.Add($"{relativeFile} {description}");
    }

    private string Prepare(string relativeFile)
    {
        var file = Path.Combine(resourcesDir, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
