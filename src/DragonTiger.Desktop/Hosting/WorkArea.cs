using System.Runtime.InteropServices;

namespace DragonTiger.Desktop.Hosting;

/// <summary>The part of the desktop that panels and docks leave to windows, where the window system tells
/// it: an X11 window manager publishes it on the root window (_NET_WORKAREA), one rectangle over all
/// monitors. Raylib offers no such figure; elsewhere, and on an X server with no window manager, there is
/// none and a window may use its whole monitor.</summary>
internal static partial class WorkArea
{
    private const string X11 = "libX11.so.6";
    private const nint CardinalType = 6;

    public static WindowRect? OfDesktop()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            // A connection of its own, for one question: the game's own connections keep the server up meanwhile.
            var display = XOpenDisplay(0);
            if (display == 0)
                return null;
            try
            {
                return Read(display);
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static WindowRect? Read(nint display)
    {
        var atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: 1);
        if (atom == 0)
            return null;
        // The first desktop's rectangle: x, y, width and height, each a C long.
        if (XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, CardinalType,
                out _, out var format, out var items, out _, out var data) != 0 || data == 0)
            return null;
        try
        {
            if (format != 32 || items < 4)
                return null;
            var values = new long[4];
            for (var i = 0; i < values.Length; i++)
                values[i] = Marshal.ReadIntPtr(data, i * IntPtr.Size);
            return values[2] > 0 && values[3] > 0 && values.All(v => v is >= int.MinValue and <= int.MaxValue)
                ? new WindowRect((int)values[0], (int)values[1], (int)values[2], (int)values[3])
                : null;
        }
        finally
        {
            _ = XFree(data);
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint requestedType, out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);
}
