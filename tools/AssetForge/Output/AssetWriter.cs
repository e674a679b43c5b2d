using DragonTiger.AssetForge.Audio;
using SkiaSharp;

namespace DragonTiger.AssetForge.Output;

/// <summary>Writes assets under one resources folder by their extension-less resource path.</summary>
internal sealed class AssetWriter(string resourcesDir)
{
    private readonly List<string> written = [];

    public IReadOnlyList<string> Written => written;

    public void Png(string path, SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var file = Prepare(path + ".png");
        using var stream = File.Create(file);
        data.SaveTo(stream);
        written.Add($"{path}.png {bitmap.Width}x{bitmap.Height}");
    }

    public void NineSlice(string path, SKBitmap bitmap, NineSliceBorder border)
    {
        if (border.Left + border.Right >= bitmap.Width || border.Top + border.Bottom >= bitmap.Height)
        {
            throw new ArgumentException($"{path}: border {border} leaves no centre in {bitmap.Width}x{bitmap.Height}");
        }
        Png(path, bitmap);
        File.WriteAllText(Prepare(path + ".sprite.json"), border.ToJson());
        written[^1] += $" border L{border.Left} B{border.Bottom} R{border.Right} T{border.Top}";
    }

    public void Wav(string path, float[] samples)
    {
        var file = Prepare(path + ".wav");
        File.WriteAllBytes(file, WavWriter.Encode(samples, Synth.SampleRate));
        written.Add($"{path}.wav {samples.Length / (float)Synth.SampleRate:0.00}s");
    }

    private string Prepare(string relativeFile)
    {
        var file = Path.Combine(resourcesDir, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
