namespace DragonTiger.Desktop.Hosting;

/// <summary>A window's or a monitor's rectangle on the desktop, in pixels: its top-left corner and its size.</summary>
public readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    /// <summary>How much of this rectangle lies on <paramref name="other"/>, along each axis. Worked out in
    /// 64 bits: a stored rectangle may reach past the largest int.</summary>
    public (int Width, int Height) Overlap(WindowRect other) => (
        (int)Math.Max(0, Math.Min((long)X + Width, (long)other.X + other.Width) - Math.Max(X, other.X)),
        (int)Math.Max(0, Math.Min((long)Y + Height, (long)other.Y + other.Height) - Math.Max(Y, other.Y)));

    /// <summary>The part of this rectangle that lies on <paramref name="other"/>; null when none does.</summary>
    public WindowRect? Intersection(WindowRect other) => Overlap(other) is ({ } width and > 0, { } height and > 0)
        ? new WindowRect(Math.Max(X, other.X), Math.Max(Y, other.Y), width, height)
        : null;
}

/// <summary>Where a later start puts the window: where it was closed, brought wholly onto the work area it
/// lies most on (a monitor less its panels), no larger than that area and no smaller than the layout
/// allows. A window that lies on no monitor any more (one unplugged, a resolution lowered, a stored place
/// made up) gets the first-start place.</summary>
public static class WindowPlace
{
    /// <summary>The stored rectangle made to fit the work area it lies most on, or null (the first-start place)
    /// when nothing is stored or it lies on none of <paramref name="workAreas"/>.</summary>
    public static WindowRect? Restore(WindowRect? saved, IReadOnlyList<WindowRect> workAreas)
    {
        if (saved is not { } place)
            return null;
        WindowRect? home = null;
        var most = 0L;
        foreach (var area in workAreas)
        {
            var (width, height) = place.Overlap(area);
            if ((long)width * height > most)
                (home, most) = (area, (long)width * height);
        }

        return home is { } on ? Fit(place, on) : null;
    }

    private static WindowRect Fit(WindowRect place, WindowRect area)
    {
        var width = Math.Clamp(place.Width, DesktopHost.MinWidth, Math.Max(DesktopHost.MinWidth, area.Width));
        var height = Math.Clamp(place.Height, DesktopHost.MinHeight, Math.Max(DesktopHost.MinHeight, area.Height));
        var x = Math.Clamp(place.X, area.X, Math.Max(area.X, area.X + area.Width - width));
        var y = Math.Clamp(place.Y, area.Y, Math.Max(area.Y, area.Y + area.Height - height));
        return new WindowRect(x, y, width, height);
    }
}
