using DragonTiger.Engine.Prefs;

namespace DragonTiger.Desktop.Hosting;

/// <summary>The window's last place, size and fullscreen state, kept in the preferences file. The place is
/// always the windowed one, also when the window was closed fullscreen, so leaving fullscreen on a later
/// start returns to it.</summary>
public static class SavedWindow
{
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullscreenKey = "WindowFullscreen";

    /// <summary>The saved windowed rectangle, null before the first close.</summary>
    public static WindowRect? Place(Preferences prefs) =>
        prefs.HasKey(XKey) && prefs.HasKey(YKey) && prefs.HasKey(WidthKey) && prefs.HasKey(HeightKey)
            ? new WindowRect(prefs.GetInt(XKey), prefs.GetInt(YKey), prefs.GetInt(WidthKey), prefs.GetInt(HeightKey))
            : null;

    public static bool Fullscreen(Preferences prefs) => prefs.GetInt(FullscreenKey) == 1;

    public static void Save(Preferences prefs, WindowRect place, bool fullscreen)
    {
        prefs.SetInt(XKey, place.X);
        prefs.SetInt(YKey, place.Y);
        prefs.SetInt(WidthKey, place.Width);
        prefs.SetInt(HeightKey, place.Height);
        prefs.SetInt(FullscreenKey, fullscreen ? 1 : 0);
    }
}
