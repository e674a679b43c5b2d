using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The game's icon: the dragon's emblem, filling its square, at any size the systems ask for.</summary>
internal static class AppIcon
{
    /// <summary>The window's icon, which the game sets on its window; the packages' sizes are drawn the same way.</summary>
    public const string WindowIconPath = "Textures/app/icon";
    public const int WindowIconSize = 128;

    // The emblem's medallion and its drop shadow fit within this square of the emblem's own picture.
    private const float EmblemExtent = 360f;

    public static void Write(AssetWriter writer) =>
        writer.Png(WindowIconPath, WindowIconSize, WindowIconSize, c => Draw(c, WindowIconSize));

    public static void Draw(SKCanvas canvas, int size)
    {
        var scale = size / EmblemExtent;
        canvas.Save();
        canvas.Translate(size / 2f - Emblems.Size / 2f * scale, size / 2f - Emblems.Size / 2f * scale);
        canvas.Scale(scale);
        Emblems.Draw(canvas, Drawing.Tone.Dragon, DragonHead.Back, DragonHead.Jaw, DragonHead.Face);
        canvas.Restore();
    }
}
