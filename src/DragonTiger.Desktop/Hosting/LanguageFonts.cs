using DragonTiger.Desktop.Rendering;
using DragonTiger.Game.Language;

namespace DragonTiger.Desktop.Hosting;

/// <summary>Text is drawn from the font the language in force needs, holding its characters; a change of
/// language changes the font from the next frame. A font the player chose serves every language.</summary>
internal static class LanguageFonts
{
    public static FontFiles For(string? chosen) => FontFiles.Find(chosen, Lang.Current.Font, Lang.Current.Characters);

    public static void Follow(SceneRenderer renderer, string? chosen)
    {
        var lang = Lang.Current;
        lang.Changed += () => renderer.UseFonts(For(chosen));
    }
}
