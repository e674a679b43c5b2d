using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DragonTiger.Desktop.Tests.Playthrough;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>What a player does to the game's window, done through the X server: find it, resize it,
/// click in it, press its close button.</summary>
internal static partial class WindowControl
{
    private const int ClientMessage = 33;
    private static readonly TimeSpan FindTimeout = TimeSpan.FromSeconds(30);

    // The game's window can be gone by the time a request reaches it (a close asked for twice, say): Xlib's
    // own handler would end the whole test run over the error, where the test judges the game by its exit.
    static unsafe WindowControl() => XSetErrorHandler(&IgnoreXError);
    private static readonly TimeSpan ClickTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Waits for <paramref name="app"/>'s window; a game that ends first fails at once, with what it said.</summary>
    public static string Find(string display, DesktopApp app)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < FindTimeout)
        {
            var found = Xdotool(display, "search", "--name", "Dragon Tiger").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
                return found[0];
            if (app.HasExited)
                throw new InvalidOperationException(
                    $"The game ended (exit code {app.ExitCode}) before its window was found: {string.Join(" | ", app.Errors)}");
            Thread.Sleep(100);
        }

        throw new TimeoutException($"The game's window did not appear. The game said: {string.Join(" | ", app.Errors)}");
    }

    public static void Resize(string display, string window, int width, int height) =>
        Xdotool(display, "windowsize", window, width.ToString(), height.ToString());

    // A point in canvas units, in the window at its first size (540 × 1080, where one canvas unit is
    // 1080/2436 of a pixel).
    private static (int X, int Y) PixelOf(Vector2 canvas)
    {
        var scale = 1080f / 2436f;
        return ((int)MathF.Round(270f + canvas.X * scale), (int)MathF.Round(540f - canvas.Y * scale));
    }

    /// <summary>A click that cannot be missed however slow the game's frames are: the button goes down, the
    /// game draws two frames (so it has seen the press), the button comes up, and two frames more. Repeated
    /// until <paramref name="landed"/> holds or a generous deadline passes; every try has been read by the
    /// game before the next, so no two tries ever make one click. Returns the moments
    /// (<see cref="Stopwatch.GetTimestamp"/>) the button came up in each try, in order (a button's sound
    /// plays then); none when <paramref name="landed"/> held before any click. An effect the game shows only
    /// some frames after the click (a pop that has to be built first, on a busy machine) lets a try or two
    /// more go out after the one that landed, and which one that was the caller cannot tell.</summary>
    public static IReadOnlyList<long> ClickUntil(string display, string window, Vector2 canvas, ScreenshotFolder frames, Func<bool> landed, string effect)
    {
        var (x, y) = PixelOf(canvas);
        var clock = Stopwatch.StartNew();
        var released = new List<long>();
        while (!landed())
        {
            if (clock.Elapsed > ClickTimeout)
                Assert.Fail($"{released.Count} clicks at ({x}, {y}) over {clock.Elapsed.TotalSeconds:0} s, and still not {effect}.");
            Xdotool(display, "mousemove", "--window", window, "1", "1", "mousemove", "--window", window, x.ToString(), y.ToString(), "mousedown", "1");
            frames.WaitFrames();
            Xdotool(display, "mouseup", "1");
            released.Add(Stopwatch.GetTimestamp());
            frames.WaitFrames();
        }

        return released;
    }

    /// <summary>One quick tap, as a touchpad makes: the button goes down and up at once, within one of the
    /// game's frames.</summary>
    public static void Tap(string display, string window, Vector2 canvas)
    {
        var (x, y) = PixelOf(canvas);
        Xdotool(display, "mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");
    }

    /// <summary>The left button goes down at a window pixel and stays down: the start of a drag, which
    /// <see cref="DragTo"/> moves on and <see cref="EndDrag"/> ends. The pointer comes into the window and
    /// the game draws two frames before the press, so the press is not lost with the pointer's arrival.</summary>
    public static void StartDrag(string display, string window, (int X, int Y) pixel, ScreenshotFolder frames)
    {
        Xdotool(display, "mousemove", "--window", window, "1", "1", "mousemove", "--window", window, pixel.X.ToString(), pixel.Y.ToString());
        frames.WaitFrames();
        Xdotool(display, "mousedown", "1");
    }

    public static void DragTo(string display, string window, (int X, int Y) pixel) =>
        Xdotool(display, "mousemove", "--window", window, pixel.X.ToString(), pixel.Y.ToString());

    public static void EndDrag(string display) => Xdotool(display, "mouseup", "1");

    /// <summary>Holds <paramref name="key"/> (an X key name) down until <see cref="LetGo"/>.</summary>
    public static void HoldDown(string display, string window, string key) => Xdotool(display, "keydown", "--window", window, key);

    public static void LetGo(string display, string window, string key) => Xdotool(display, "keyup", "--window", window, key);

    /// <summary>Taps <paramref name="keys"/> (X key names) one after the other, <paramref name="gap"/> apart,
    /// each down and up at once: raylib queues key presses, so none is lost however quick.</summary>
    public static void TypeKeys(string display, string window, TimeSpan gap, params string[] keys) =>
        Xdotool(display, ["key", "--window", window, "--delay", ((int)gap.TotalMilliseconds).ToString(), .. keys]);

    /// <summary>Holds <paramref name="key"/> (an X key name) down until the game has drawn two frames, then
    /// lets it go and waits two more: raylib reads the keyboard once a frame, and only a press it has seen
    /// down counts.</summary>
    public static void PressKey(string display, string window, string key, ScreenshotFolder frames)
    {
        Xdotool(display, "keydown", "--window", window, key);
        frames.WaitFrames();
        Xdotool(display, "keyup", "--window", window, key);
        frames.WaitFrames();
    }

    /// <summary>A key press the game cannot miss: down, two drawn frames, up, two drawn frames (as
    /// <see cref="ClickUntil"/> does for the mouse), repeated until <paramref name="landed"/> holds.</summary>
    public static void PressUntil(string display, string window, string key, ScreenshotFolder frames, Func<bool> landed, string effect)
    {
        var clock = Stopwatch.StartNew();
        var tries = 0;
        while (!landed())
        {
            if (clock.Elapsed > ClickTimeout)
                Assert.Fail($"{tries} presses of {key} over {clock.Elapsed.TotalSeconds:0} s, and still not {effect}.");
            tries++;
            Xdotool(display, "keydown", "--window", window, key);
            frames.WaitFrames();
            Xdotool(display, "keyup", "--window", window, key);
            frames.WaitFrames();
        }
    }

    /// <summary>The window's place and size on the screen, as the X server has them.</summary>
    public static (int X, int Y, int Width, int Height) Geometry(string display, string window)
    {
        var values = Xdotool(display, "getwindowgeometry", "--shell", window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public static void Move(string display, string window, int x, int y) =>
        Xdotool(display, "windowmove", window, x.ToString(), y.ToString());

    /// <summary>Asks the window manager to minimise <paramref name="window"/>, as its title bar's button would.</summary>
    public static void Minimise(string display, string window) => Xdotool(display, "windowminimize", "--sync", window);

    /// <summary>Whether a window manager runs on the display (it names its check window on the root).</summary>
    public static bool HasWindowManager(string display)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            var property = XInternAtom(connection, "_NET_SUPPORTING_WM_CHECK", 0);
            XGetWindowProperty(connection, XDefaultRootWindow(connection), property, 0, 1, 0, 0, out _, out _, out var items, out _, out var data);
            if (data != 0)
                XFree(data);
            return items > 0;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>Gives <paramref name="window"/> the keyboard focus, as a click on it would under a window manager.</summary>
    public static void Focus(string display, string window) => Xdotool(display, "windowfocus", "--sync", window);

    /// <summary>Opens a small window of the test's own, shown at the screen's corner, for the game to lose
    /// its focus to; disposing it closes it.</summary>
    public static OtherWindow OpenOtherWindow(string display)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        var window = XCreateSimpleWindow(connection, XDefaultRootWindow(connection), 0, 0, 120, 80, 0, 0, 0);
        XMapWindow(connection, window);
        XSync(connection, 0);
        return new OtherWindow(connection, window);
    }

    internal sealed class OtherWindow(nint connection, nuint window) : IDisposable
    {
        public string Id => window.ToString();

        public void Dispose()
        {
            XDestroyWindow(connection, window);
            XCloseDisplay(connection);
        }
    }

    /// <summary>Sends what a window manager sends when the close button is pressed.</summary>
    public static void RequestClose(string display, string window)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            var target = nuint.Parse(window);
            Span<long> message = stackalloc long[24];
            message.Clear();
            message[0] = ClientMessage;
            message[4] = (long)target;
            message[5] = (long)XInternAtom(connection, "WM_PROTOCOLS", 0);
            message[6] = 32;
            message[7] = (long)XInternAtom(connection, "WM_DELETE_WINDOW", 0);
            unsafe
            {
                fixed (long* e = message)
                    XSendEvent(connection, target, 0, 0, e);
            }

            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>The width and height of the first picture in the window's _NET_WM_ICON, which task bars and
    /// title bars draw; null when the window has no icon.</summary>
    public static (long Width, long Height)? IconSize(string display, string window)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            var property = XInternAtom(connection, "_NET_WM_ICON", 0);
            const nuint anyPropertyType = 0;
            // Format-32 items come back as C longs; two of them are the first picture's size.
            var status = XGetWindowProperty(connection, nuint.Parse(window), property, 0, 2, 0, anyPropertyType,
                out _, out var format, out var items, out _, out var data);
            if (data == 0)
                return null;
            try
            {
                if (status != 0 || format != 32 || items < 2)
                    return null;
                unsafe
                {
                    var values = (long*)data;
                    return (values[0], values[1]);
                }
            }
            finally
            {
                XFree(data);
            }
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    private static string Xdotool(string display, params string[] args)
    {
        var start = new ProcessStartInfo(VirtualScreen.XdotoolPath!, args) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreXError(nint display, nint error) => 0;

    [LibraryImport("libX11.so.6")]
    private static unsafe partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XSendEvent(nint display, nuint window, int propagate, long eventMask, long* xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, long offset, long length, int delete,
        nuint requestedType, out nuint actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height,
        uint borderWidth, nuint border, nuint background);

    [LibraryImport("libX11.so.6")]
    private static partial int XMapWindow(nint display, nuint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyWindow(nint display, nuint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);
}
