using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using DragonTiger.AssetForge.Textures;

namespace DragonTiger.AssetForge.Packaging;

/// <summary>The icons the release packages carry and the game never loads: the Linux desktop entry's
/// picture, the Windows executable's .ico and the macOS bundle's .icns.</summary>
internal static class PackagingIcons
{
    public static readonly int[] IcoSizes = [16, 32, 48, 256];
    public static readonly int[] IcnsSizes = [16, 32, 64, 128, 256, 512];
    public const int DesktopEntrySize = 256;

    public static void Write(AssetWriter writer)
    {
        var pictures = IcoSizes.Union(IcnsSizes).ToDictionary(size => size, Encode);
        writer.File("icon.png", pictures[DesktopEntrySize], $"{DesktopEntrySize}x{DesktopEntrySize}");
        writer.File("icon.ico", IconContainers.Ico([.. IcoSizes.Select(size => (size, pictures[size]))]), string.Join(",", IcoSizes));
        writer.File("icon.icns", IconContainers.Icns([.. IcnsSizes.Select(size => (size, pictures[size]))]), string.Join(",", IcnsSizes));
    }

    private static byte[] Encode(int size)
    {
        var (bitmap, canvas) = Bitmaps.Create(size, size);
        using (bitmap)
        using (canvas)
        {
            AppIcon.Draw(canvas, size);
            canvas.Flush();
            return PngEncoder.Encode(bitmap);
        }
    }
}
