using DragonTiger.Engine.Input;
using DragonTiger.Engine.Prefs;
using Raylib_cs;

namespace DragonTiger.Desktop.Hosting;

/// <summary>The window's size, place and fullscreen state: put back at start where the last game left it
/// (or sized to the monitor on a first start), toggled by F11 and Alt+Enter (heard from the engine's
/// keyboard in the frame), and saved on close and on
/// leaving fullscreen. Fullscreen is a borderless window over the current monitor, so switching is quick
/// and the game keeps its framebuffer.</summary>
internal sealed class GameWindow(Preferences prefs)
{
    // The windowed place, kept while fullscreen so that leaving fullscreen (now or on a later start) returns to it.
    private WindowRect windowed;

    private static bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Puts the just-opened window where it was closed, or gives it the first-start size.</summary>
    public void Place()
    {
        if (WindowPlace.Restore(SavedWindow.Place(prefs), WorkAreas()) is { } saved)
            MoveTo(saved);
        else
            PlaceFirstTime();
        if (SavedWindow.Fullscreen(prefs))
            EnterFullscreen();
    }

    /// <summary>Whether the key is the one that switches between the window and fullscreen: F11, or Alt with Enter.</summary>
    public static bool TogglesFullscreen(KeyPress press) =>
        press.Key == Key.F11 || (press.Key == Key.Enter && (press.Modifiers & KeyModifiers.Alt) != 0);

    public void ToggleFullscreen()
    {
        if (Fullscreen)
            LeaveFullscreen();
        else
            EnterFullscreen();
    }

    /// <summary>Called before the window closes, while the preferences can still be written.</summary>
    public void Save() => SavedWindow.Save(prefs, Fullscreen ? windowed : Current(), Fullscreen);

    private void EnterFullscreen()
    {
        windowed = Current();
        Raylib.ToggleBorderlessWindowed();
    }

    private void LeaveFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        MoveTo(windowed);
        SavedWindow.Save(prefs, windowed, fullscreen: false);
    }

    // Centred on the monitor the window opened on, as tall as that monitor leaves room for.
    private static void PlaceFirstTime()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = DesktopHost.WindowSizeFor(Raylib.GetMonitorHeight(monitor));
        var screen = MonitorRect(monitor);
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            Raylib.SetWindowSize(width, height);
            return;
        }

        MoveTo(new WindowRect(screen.X + (screen.Width - width) / 2, screen.Y + (screen.Height - height) / 2, width, height));
    }

    // Only what differs is asked of the window system: a resize the player (or a test) makes while the
    // window opens must not be undone by one to the size the window already has.
    private static void MoveTo(WindowRect place)
    {
        var current = Current();
        if ((current.Width, current.Height) != (place.Width, place.Height))
            Raylib.SetWindowSize(place.Width, place.Height);
        if ((current.X, current.Y) != (place.X, place.Y))
            Raylib.SetWindowPosition(place.X, place.Y);
    }

    private static WindowRect Current()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowRect((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    // Each monitor less the panels on it, where the window system says where they are.
    private static List<WindowRect> WorkAreas()
    {
        var desktop = WorkArea.OfDesktop();
        return [.. Enumerable.Range(0, Raylib.GetMonitorCount()).Select(MonitorRect)
            .Select(monitor => desktop is { } free && monitor.Intersection(free) is { } area ? area : monitor)];
    }

    private static WindowRect MonitorRect(int monitor)
    {
        var position = Raylib.GetMonitorPosition(monitor);
        return new WindowRect((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }
}
