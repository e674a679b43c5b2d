namespace DragonTiger.Game.App;

/// <summary>
/// The pictures of the loading scene and the home screen, in the order they are first drawn. A host that
/// decodes pictures itself can start on these while its window opens, so that the first frames wait for
/// no decoding; a picture missing from the list only costs that time.
/// </summary>
public static class FirstPictures
{
    public static readonly IReadOnlyList<string> paths =
    [
        "Textures/ui/loading_bg",
        "Textures/home/title",
        "Textures/ui/progress_bg",
        "Textures/ui/progress_fill",
        "Textures/home/bg",
        "Textures/home/light",
        "Textures/home/start",
        "Textures/ui/menu_bar",
        "Textures/ui/gold_icon",
        "Textures/ui/coin",
        "Textures/ui/btn_rules",
        "Textures/ui/btn_settings",
        "Textures/ui/tip_bg",
    ];
}
