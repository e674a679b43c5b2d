using System.Runtime.InteropServices;

namespace DragonTiger.Desktop.Hosting;

/// <summary>Whether a window can be opened at all, asked before raylib is: raylib crashes when its
/// window system cannot start, and a player should get one plain sentence instead.</summary>
public static partial class Display
{
    public const string VirtualScreenHint =
        "To run under a virtual screen: xvfb-run -a dotnet run --project src/DragonTiger.Desktop";

    public const string MissingMessage = "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. " + VirtualScreenHint;

    public static bool IsNamed(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    /// <summary>Opens and closes a connection to the X server that raylib's window system will use.</summary>
    public static bool CanConnect()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0)
                return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    // The window is drawn through X11, so under Wayland it needs XWayland's DISPLAY.
    public static string UnreachableMessage(Func<string, string?> environment) =>
        $"No X display could be opened (DISPLAY='{environment("DISPLAY")}'). {VirtualScreenHint}";

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
