using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Desktop.Hosting;

/// <summary>The window's last place, size and fullscreen state, kept in the preferences file. The place is
/// always the windowed one, also when the window was closed fullscreen, so leaving fullscreen on a later
/// start returns to it.</summary>
public static class SavedWindow
{
    /// <summary>The saved windowed rectangle, null before the first close.</summary>
    public static WindowRect? Place(Preferences prefs) =>
        prefs.HasKey(PrefKeys.WindowX) && prefs.HasKey(PrefKeys.WindowY) && prefs.HasKey(PrefKeys.WindowWidth) && prefs.HasKey(PrefKeys.WindowHeight)
            ? new WindowRect(prefs.GetInt(PrefKeys.WindowX), prefs.GetInt(PrefKeys.WindowY), prefs.GetInt(PrefKeys.WindowWidth), prefs.GetInt(PrefKeys.WindowHeight))
            : null;

    public static bool Fullscreen(Preferences prefs) => prefs.GetInt(PrefKeys.WindowFullscreen) == 1;

    public static void Save(Preferences prefs, WindowRect place, bool fullscreen)
    {
        prefs.SetInt(PrefKeys.WindowX, place.X);
        prefs.SetInt(PrefKeys.WindowY, place.Y);
        prefs.SetInt(PrefKeys.WindowWidth, place.Width);
        prefs.SetInt(PrefKeys.WindowHeight, place.Height);
        prefs.SetInt(PrefKeys.WindowFullscreen, fullscreen ? 1 : 0);
    }
}
