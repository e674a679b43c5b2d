namespace DragonTiger.Desktop.Hosting;

/// <summary>Tells when the window gains or loses the player's attention (focus, and not minimised). A
/// window that never had focus (a virtual screen with no window manager gives none) stays as it starts:
/// nothing is reported until the first focus.</summary>
public sealed class FocusWatch
{
    private bool focusedOnce;
    private bool attended;

    /// <summary>Given this frame's state, the change to report: true on coming back, false on leaving, else null.</summary>
    public bool? Update(bool focused, bool minimised)
    {
        var now = focused && !minimised;
        if (!focusedOnce)
        {
            if (!now)
                return null;
            focusedOnce = attended = true;
            return null;
        }

        if (now == attended)
            return null;
        attended = now;
        return now;
    }
}
