namespace DragonTiger.Desktop.Hosting;

/// <summary>A window's or a monitor's rectangle on the desktop, in pixels: its top-left corner and its size.</summary>
public readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    /// <summary>How much of this rectangle lies on <paramref name="other"/>, along each axis.</summary>
    public (int Width, int Height) Overlap(WindowRect other) => (
        Math.Max(0, Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X)),
        Math.Max(0, Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y)));
}

/// <summary>Where a later start puts the window: back where it was closed, unless that place is gone (a
/// monitor unplugged, a resolution lowered) and too little of the window would be on any screen to grab.</summary>
public static class WindowPlace
{
    /// <summary>How much of the window must lie on one monitor, each way, for the player to reach it.</summary>
    public const int MinVisible = 100;

    /// <summary>The saved rectangle when it is a usable window on some monitor, else null (the first-start place).</summary>
    public static WindowRect? Restore(WindowRect? saved, IReadOnlyList<WindowRect> monitors)
    {
        if (saved is not { } place || place.Width < DesktopHost.MinWidth || place.Height < DesktopHost.MinHeight)
            return null;
        foreach (var monitor in monitors)
        {
            var (width, height) = place.Overlap(monitor);
            if (width >= MinVisible && height >= MinVisible)
                return place;
        }

        return null;
    }
}
