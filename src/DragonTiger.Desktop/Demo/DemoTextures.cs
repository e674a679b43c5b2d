using DragonTiger.Engine.Assets;
using Raylib_cs;

namespace DragonTiger.Desktop.Demo;

/// <summary>Pictures the demo can always show, whatever art is present: drawn with raylib's image
/// functions and written as PNG files to a folder of their own, removed on dispose.</summary>
public sealed class DemoTextures : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-demo-").FullName;

    /// <summary>Eight by eight squares of red and blue: colourful, so that greying shows.</summary>
    public Sprite Checker()
    {
        var image = Raylib.GenImageChecked(128, 128, 16, 16, new Color(220, 40, 40, 255), new Color(40, 80, 220, 255));
        return Save(image, "checker", default);
    }

    /// <summary>A gold frame around a dark red field, with 24-pixel borders for nine-slicing.</summary>
    public Sprite Panel()
    {
        var image = Raylib.GenImageColor(96, 96, new Color(0, 0, 0, 0));
        Raylib.ImageDrawRectangle(ref image, 0, 0, 96, 96, new Color(230, 180, 40, 255));
        Raylib.ImageDrawRectangle(ref image, 8, 8, 80, 80, new Color(120, 20, 30, 255));
        Raylib.ImageDrawRectangle(ref image, 14, 14, 68, 68, new Color(90, 10, 20, 255));
        return Save(image, "panel", new SpriteBorder(24f, 24f, 24f, 24f));
    }

    /// <summary>A soft gold disc on transparency.</summary>
    public Sprite Coin()
    {
        var image = Raylib.GenImageColor(128, 128, new Color(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref image, 64, 64, 60, new Color(200, 140, 20, 255));
        Raylib.ImageDrawCircle(ref image, 64, 64, 48, new Color(250, 210, 60, 255));
        return Save(image, "coin", default);
    }

    /// <summary>Grey speckle for the sparkle shader.</summary>
    public Sprite Noise() => Save(Raylib.GenImageWhiteNoise(64, 64, 0.5f), "noise", default);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Sprite Save(Image image, string name, SpriteBorder border)
    {
        var file = Path.Combine(folder, name + ".png");
        var width = image.Width;
        var height = image.Height;
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        return new Sprite(new Texture("Demo/" + name, file, width, height), border);
    }
}
