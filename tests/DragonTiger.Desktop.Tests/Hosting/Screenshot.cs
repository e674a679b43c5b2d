using System.Numerics;
using Raylib_cs;
using EngineColor = DragonTiger.Engine.Graphics.Color;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>The pixels of a PNG the game saved, addressed in canvas units as the scene places things:
/// origin at the centre, y up, the canvas 2436 units tall.</summary>
internal sealed class Screenshot : IDisposable
{
    private readonly Image image;

    public Screenshot(string file)
    {
        Assert.True(File.Exists(file), $"No screenshot at {file}.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        image = Raylib.LoadImage(file);
        Assert.True(image.Width > 0, $"{file} is not a readable PNG.");
    }

    public int Width => image.Width;

    public int Height => image.Height;

    public (int X, int Y) PixelOf(Vector2 canvas)
    {
        var scale = Height / 2436f;
        return ((int)MathF.Round(Width * 0.5f + canvas.X * scale), (int)MathF.Round(Height * 0.5f - canvas.Y * scale));
    }

    public Color At(Vector2 canvas)
    {
        var (x, y) = PixelOf(canvas);
        return Raylib.GetImageColor(image, x, y);
    }

    /// <summary>How many pixels of the canvas rectangle centred on <paramref name="centre"/> are within
    /// <paramref name="tolerance"/> of <paramref name="color"/> in every channel.</summary>
    public int Count(Vector2 centre, Vector2 size, EngineColor color, int tolerance) =>
        CountWhere(centre, size, pixel => IsNear(pixel, color, tolerance));

    /// <summary>How many pixels of the canvas rectangle centred on <paramref name="centre"/> pass <paramref name="test"/>.</summary>
    public int CountWhere(Vector2 centre, Vector2 size, Func<Color, bool> test) =>
        CountWhere(centre, size, (x, y) => test(Raylib.GetImageColor(image, x, y)));

    /// <summary>How many pixels of the canvas rectangle differ from the same pixels of <paramref name="other"/>
    /// (a screenshot of the same size) by more than <paramref name="threshold"/> over their three channels.</summary>
    public int CountChanged(Screenshot other, Vector2 centre, Vector2 size, int threshold) =>
        CountWhere(centre, size, (x, y) =>
        {
            var now = Raylib.GetImageColor(image, x, y);
            var was = Raylib.GetImageColor(other.image, x, y);
            return Math.Abs(now.R - was.R) + Math.Abs(now.G - was.G) + Math.Abs(now.B - was.B) > threshold;
        });

    /// <summary>The share of the canvas rectangle's pixels that differ from <paramref name="other"/>'s by more
    /// than 90 over their three channels: a fading highlight or a moved sprite, not a sparkle.</summary>
    public float ChangedShare(Screenshot other, Vector2 centre, Vector2 size) =>
        CountChanged(other, centre, size, 90) / PixelArea(size);

    /// <summary>How many pixels a canvas rectangle of <paramref name="size"/> covers.</summary>
    public float PixelArea(Vector2 size) => size.X * size.Y * MathF.Pow(Height / 2436f, 2f);

    private int CountWhere(Vector2 centre, Vector2 size, Func<int, int, bool> test)
    {
        var (left, top) = PixelOf(centre + new Vector2(-size.X, size.Y) * 0.5f);
        var (right, bottom) = PixelOf(centre + new Vector2(size.X, -size.Y) * 0.5f);
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (test(x, y))
                    count++;
            }
        }

        return count;
    }

    public static bool IsNear(Color actual, EngineColor expected, int tolerance) =>
        Math.Abs(actual.R - expected.R * 255f) <= tolerance
        && Math.Abs(actual.G - expected.G * 255f) <= tolerance
        && Math.Abs(actual.B - expected.B * 255f) <= tolerance;

    public void Dispose() => Raylib.UnloadImage(image);
}
