/*
 * Supplies the paths that the asset and sound tests loop over. They carry no extension; the tests
 * append .png, .sprite.json or .wav to reach the files. AssetListTests joins the lists and
 * compares them with the files on disk, so an asset added to or dropped from the generator needs
 * the same change here. Matching is exact, including case, as in "Audios/Countdown".
 */
namespace DragonTiger.AssetForge.Tests;

/// <summary>The resource paths the game loads, written out by hand so a rename in the generator shows up.</summary>
public static class ExpectedAssets
{
    /// <summary>
    /// The first query yields the 52 card faces: Range(2, 13) starts at 2 and has 13 entries, so
    /// each of the four suits runs from 2 to 14. The second adds a "_cb" picture for each of its
    /// twelve road marks, next to the plain ones listed above it. A path that is also in NineSlices
    /// must stay here as well, because this list accounts for its .png and the other only for its
    /// .sprite.json.
    /// </summary>
    public static readonly string[] Textures =
    [
        .. from suit in new[] { "S", "H", "D", "C" } from value in Enumerable.Range(2, 13) select $"Textures/poke/{suit}/{value}",
        "Textures/poke/back",
        "Textures/20", "Textures/50", "Textures/100", "Textures/200", "Textures/500", "Textures/1000",
        "Textures/table/bg", "Textures/table/area_dragon", "Textures/table/area_tie", "Textures/table/area_tiger",
        "Textures/table/area_dragon_title", "Textures/table/area_tie_title", "Textures/table/area_tiger_title",
        "Textures/table/dragon", "Textures/table/tiger", "Textures/table/dragon_body", "Textures/table/dragon_jaw", "Textures/table/dragon_head",
        "Textures/table/tiger_body", "Textures/table/tiger_jaw", "Textures/table/tiger_head", "Textures/table/win_dragon", "Textures/table/win_tiger",
        "Textures/table/vs", "Textures/table/card_slot", "Textures/table/deck", "Textures/table/countdown", "Textures/table/countdown_segment",
        "Textures/table/robot", "Textures/table/player", "Textures/table/chip_bar", "Textures/table/chip_select",
        "Textures/table/win_glow",
        "Textures/table/win_tie",
        "Textures/table/road_dragon", "Textures/table/road_tiger", "Textures/table/road_tie", "Textures/table/road_ring_dragon",
        "Textures/table/road_ring_tiger", "Textures/table/road_tie_stroke", "Textures/table/road_slash_red", "Textures/table/road_slash_blue", "Textures/table/road_glow",
        "Textures/table/road_dot_red", "Textures/table/road_dot_blue", "Textures/table/road_hoop_red", "Textures/table/road_hoop_blue",
        .. from mark in new[] { "dragon", "tiger", "tie", "ring_dragon", "ring_tiger", "tie_stroke", "dot_red", "dot_blue", "hoop_red", "hoop_blue", "slash_red", "slash_blue" }
           select $"Textures/table/road_{mark}_cb",
        "Textures/table/btn_undo", "Textures/table/btn_clear", "Textures/table/btn_rebet", "Textures/table/btn_double",
        "Textures/table/side_panel", "Textures/table/side_area_dragon", "Textures/table/side_area_tie", "Textures/table/side_area_tiger",
        "Textures/home/bg", "Textures/home/bg_wide", "Textures/home/title", "Textures/home/start", "Textures/home/light",
        "Textures/ui/menu_bar", "Textures/ui/gold_icon", "Textures/ui/coin",
        "Textures/ui/btn_settings", "Textures/ui/btn_rules", "Textures/ui/btn_home",
        "Textures/ui/pop_panel", "Textures/ui/btn", "Textures/ui/btn_close", "Textures/ui/switch_on", "Textures/ui/switch_off", "Textures/ui/slider_knob",
        "Textures/ui/music_icon", "Textures/ui/sfx_icon", "Textures/ui/pause_icon", "Textures/ui/tip_bg", "Textures/ui/progress_bg",
        "Textures/ui/progress_fill", "Textures/ui/loading_bg", "Textures/ui/white",
        "Textures/ui/pad_button", "Textures/ui/pad_bumper",
        "Textures/app/icon",
        "Textures/fx/shimmer", "Textures/fx/noise0", "Textures/fx/noise1", "Textures/fx/noise2", "Textures/fx/noise3", "Textures/fx/glow",
    ];

    /// <summary>Pictures the game stretches over panels of any size.</summary>
    public static readonly string[] NineSlices =
    [
        "Textures/table/chip_bar", "Textures/table/win_glow", "Textures/ui/menu_bar", "Textures/ui/gold_icon", "Textures/ui/pop_panel", "Textures/ui/btn",
        "Textures/ui/tip_bg", "Textures/ui/progress_bg", "Textures/ui/progress_fill",
        "Textures/table/side_panel", "Textures/table/side_area_dragon", "Textures/table/side_area_tie", "Textures/table/side_area_tiger",
        "Textures/ui/pad_bumper",
    ];

    /// <summary>
    /// Kept apart from Effects because its limits differ: it must last at least 60 seconds, while
    /// an effect may last 1.5 at most.
    /// </summary>
    public const string Music = "Audios/bgm";

    /// <summary>
    /// Each entry becomes its own case in SoundRulesTests. MixLevelsTests measures these clips too
    /// and looks several up by name, such as the roars, the click and the countdown, so renaming
    /// one of those here makes its lookup throw.
    /// </summary>
    public static readonly string[] Effects =
    [
        "Audios/click", "Audios/gold", "Audios/battle", "Audios/Countdown", "Audios/stopbet",
        "Audios/flopcard", "Audios/flopcard_tiger", "Audios/dragon_roar", "Audios/tiger_roar", "Audios/getmoney",
        "Audios/chipsweep", "Audios/deny",
    ];
}
