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

    /// <summary>Opens a connection to the X server that raylib's window system will use, to be held until the
    /// game ends; null when none can be opened. Closing it at once would make it the last client of a server
    /// that has no other (a bare Xvfb, a session started for the game alone): such a server resets when its
    /// last client leaves and drops connections that arrive meanwhile, raylib's among them now and then, and
    /// raylib crashes in its renderer's start-up when its window system did not start.</summary>
    public static IDisposable? Connect()
    {
        if (!OperatingSystem.IsLinux())
            return new Connection(0);
        try
        {
            var connection = XOpenDisplay(0);
            return connection == 0 ? null : new Connection(connection);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    // The window is drawn through X11, so under Wayland it needs XWayland's DISPLAY.
    public static string UnreachableMessage(Func<string, string?> environment) =>
        $"No X display could be opened (DISPLAY='{environment("DISPLAY")}'). {VirtualScreenHint}";

    private sealed class Connection(nint display) : IDisposable
    {
        public void Dispose()
        {
            if (display != 0)
                XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
