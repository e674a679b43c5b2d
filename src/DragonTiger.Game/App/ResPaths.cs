namespace DragonTiger.Game.App;

/// <summary>
/// What the loading scene puts in the resource cache before the game scene starts. Everything the game
/// scene takes from the cache without loading (view and entity templates, the music, the click and coin
/// sounds) must be listed here. Pops opened on demand, other sounds and card art load when first used.
/// </summary>
public static class ResPaths
{
    public static readonly IReadOnlyList<string> templatePaths =
    [
        "Prefabs/Views/HomeView",
        "Prefabs/Views/GameView",
        "Prefabs/Pops/GetGoldPop",
        "Prefabs/Pops/SettlementPop",
        "Prefabs/Pops/SettingPop",
        "Prefabs/Tips/GoldTip",
        "Prefabs/Tips/TextTip",
        "Prefabs/UI/MenuUI",
        "Prefabs/Entity/Gold",
        "Prefabs/Entity/Card",
        "Prefabs/Entity/Chip",
    ];

    public static readonly IReadOnlyList<string> spritePaths = [];

    public static readonly IReadOnlyList<string> audioPaths = ["Audios/bgm", "Audios/click", "Audios/gold"];

    public static readonly IReadOnlyList<string> skeletonPaths = [];
}
