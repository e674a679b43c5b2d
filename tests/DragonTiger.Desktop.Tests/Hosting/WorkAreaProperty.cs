using System.Runtime.InteropServices;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>A window manager's word on where panels leave room (_NET_WORKAREA on the root window), said on
/// a virtual screen that has no window manager. The connection stays open until disposed, and the word is
/// taken back then: a bare Xvfb would forget it anyway when its last client leaves.</summary>
internal sealed partial class WorkAreaProperty : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const nint CardinalType = 6;

    private readonly nint display;
    private readonly nint atom;

    private WorkAreaProperty(nint display, nint atom)
    {
        this.display = display;
        this.atom = atom;
    }

    public static WorkAreaProperty Set(string displayName, int x, int y, int width, int height)
    {
        var display = XOpenDisplay(displayName);
        Assert.True(display != 0, $"no connection to the X display {displayName}");
        var atom = XInternAtom(display, "_NET_WORKAREA", 0);
        nint[] values = [x, y, width, height];
        _ = XChangeProperty(display, XDefaultRootWindow(display), atom, CardinalType, 32, 0, values, values.Length);
        _ = XSync(display, 0);
        return new WorkAreaProperty(display, atom);
    }

    public void Dispose()
    {
        _ = XDeleteProperty(display, XDefaultRootWindow(display), atom);
        _ = XCloseDisplay(display);
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, nint[] data, int elements);

    [LibraryImport(X11)]
    private static partial int XDeleteProperty(nint display, nint window, nint property);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);
}
