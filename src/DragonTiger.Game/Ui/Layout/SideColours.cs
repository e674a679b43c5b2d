using DragonTiger.Engine;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Ui.Layout;

/// <summary>
/// The colours that tell the sides and the player's net apart, in two palettes: the standard red, blue and
/// green, and a colour-blind-safe set (vermillion, blue and bluish green for the sides; sky blue and orange for
/// a gain and a loss, light enough to read on the dark table) chosen in the settings and kept under "Palette".
/// The standard loss red is a little lighter than the sides' red, so it reads at 4.5:1 on the pops' panels.
/// Whoever draws with them reads <see cref="Current"/> as it draws, so a change shows at once. Colour is never
/// the only cue: the marks carry letters or shapes, and a net its sign.
/// </summary>
public sealed record SideColours(Color Dragon, Color Tiger, Color Tie, Color Won, Color Lost, bool TintsHalo)
{
    public const string StandardName = "standard";
    public const string ColourBlindName = "colourblind";

    public static readonly SideColours Standard = new(
        Color.FromHex(0xD3202E), Color.FromHex(0x158FB8), Color.FromHex(0x22A868), Color.FromHex(0x59F05F), Color.FromHex(0xFF6450), TintsHalo: false);

    public static readonly SideColours ColourBlind = new(
        Color.FromHex(0xD55E00), Color.FromHex(0x0072B2), Color.FromHex(0x009E73), Color.FromHex(0x56B4E9), Color.FromHex(0xE69F00), TintsHalo: true);

    /// <summary>Ends the names of the colour-blind palette's road marks.</summary>
    public const string SpriteSuffix = "_cb";

    public static SideColours Current => IsColourBlind(Runtime.Current.Prefs) ? ColourBlind : Standard;

    /// <summary>Any stored value but "colourblind" is the standard palette.</summary>
    public static bool IsColourBlind(Preferences prefs) => prefs.GetString(PrefKeys.Palette, StandardName) == ColourBlindName;

    public static void Choose(Preferences prefs, bool colourBlind) =>
        prefs.SetString(PrefKeys.Palette, colourBlind ? ColourBlindName : StandardName);

    /// <summary>The art of a road mark or count disc in the palette in use.</summary>
    public static string Sprite(string path) => IsColourBlind(Runtime.Current.Prefs) ? path + SpriteSuffix : path;

    /// <summary>The tint of the winner's halo: the standard palette keeps the halo's own gold; the colour-blind
    /// one lights it in the winner's colour, paled so it still glows.</summary>
    public Color HaloOf(bool dragonWins) => !TintsHalo ? Color.White : Color.Lerp(dragonWins ? Dragon : Tiger, Color.White, 0.35f);
}
