using Raylib_cs;

namespace DragonTiger.Desktop.Hosting;

/// <summary>
/// Gives the open window the game's icon, for its title bar and the task bar. macOS takes a program's icon
/// from its bundle and refuses one on a window, so nothing is asked of it there. Without the picture the
/// window keeps the system's default icon.
/// </summary>
public static class WindowIcon
{
    public const string RelativePath = "Textures/app/icon.png";

    public static void Set(string resourceRoot)
    {
        var file = Path.Combine(resourceRoot, RelativePath);
        if (OperatingSystem.IsMacOS() || !File.Exists(file))
            return;
        var image = Raylib.LoadImage(file);
        try
        {
            // The window system takes 8-bit RGBA only, and copies the pixels.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
