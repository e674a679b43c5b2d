/*
 * Holds the shared colours as fixed values, grouped in families that mostly run from light to
 * dark. The three-byte constructor makes each one opaque; drawing code that needs transparency
 * derives a copy with WithAlpha. Gradients combines the golds into metal effects, and Tone gathers
 * shades into sets of four, so changing one value here can alter several pictures at once.
 */
using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>The one set of colours every picture draws from, so the pieces sit together on screen.</summary>
internal static class Palette
{
    public static readonly SKColor GoldPale = new(0xFF, 0xF6, 0xC8);
    public static readonly SKColor GoldBright = new(0xFF, 0xD8, 0x5A);
    /// <summary>
    /// Used in the gold gradients but skipped by Tone.Gold, which takes GoldBright as its base.
    /// </summary>
    public static readonly SKColor Gold = new(0xE9, 0xB0, 0x2C);
    public static readonly SKColor GoldDeep = new(0xB5, 0x7A, 0x12);
    public static readonly SKColor GoldDark = new(0x7A, 0x4A, 0x06);
    /// <summary>
    /// The darkest gold, stroked around discs and panels to set the metal off from its background.
    /// </summary>
    public static readonly SKColor GoldShadow = new(0x3D, 0x22, 0x02);

    public static readonly SKColor FeltLight = new(0x1B, 0x7A, 0x4A);
    public static readonly SKColor Felt = new(0x0E, 0x55, 0x33);
    public static readonly SKColor FeltDark = new(0x05, 0x2A, 0x18);
    public static readonly SKColor FeltBlack = new(0x02, 0x12, 0x0A);

    /// <summary>
    /// Tone.Wine mixes families: Dragon is its light shade, then Burgundy, BurgundyDark and Ink.
    /// Changing Dragon therefore also changes the wine highlight.
    /// </summary>
    public static readonly SKColor Burgundy = new(0x6E, 0x0D, 0x1C);
    public static readonly SKColor BurgundyDark = new(0x2A, 0x04, 0x0B);
    public static readonly SKColor Ink = new(0x14, 0x0A, 0x06);
    public static readonly SKColor Night = new(0x0B, 0x0C, 0x14);

    /// <summary>
    /// The four shades fill Tone.Dragon in this order. Tone.Dome spreads them from highlight to
    /// rim, so a light shade darker than the base would turn the dome's lighting inside out. The
    /// same holds for the Tiger and Tie sets.
    /// </summary>
    public static readonly SKColor DragonLight = new(0xFF, 0x7A, 0x5C);
    public static readonly SKColor Dragon = new(0xD3, 0x20, 0x2E);
    public static readonly SKColor DragonDeep = new(0x8A, 0x0C, 0x1A);
    public static readonly SKColor DragonDark = new(0x3A, 0x04, 0x0A);

    public static readonly SKColor TigerLight = new(0x6A, 0xE4, 0xF2);
    public static readonly SKColor Tiger = new(0x15, 0x8F, 0xB8);
    public static readonly SKColor TigerDeep = new(0x0B, 0x4A, 0x80);
    public static readonly SKColor TigerDark = new(0x03, 0x1A, 0x38);

    public static readonly SKColor TieLight = new(0x9C, 0xF2, 0xB8);
    public static readonly SKColor Tie = new(0x22, 0xA8, 0x68);
    public static readonly SKColor TieDeep = new(0x0A, 0x5A, 0x38);
    public static readonly SKColor TieDark = new(0x03, 0x26, 0x17);

    // The colour-blind set of the roads: vermillion, blue and bluish green, told apart by every common
    // kind of colour blindness, each with the same light and dark shades as the standard tones.
    public static readonly SKColor VermillionLight = new(0xFF, 0xA0, 0x60);
    public static readonly SKColor Vermillion = new(0xD5, 0x5E, 0x00);
    public static readonly SKColor VermillionDeep = new(0x8A, 0x3A, 0x00);
    public static readonly SKColor VermillionDark = new(0x3A, 0x16, 0x00);

    /// <summary>
    /// Feeds Tone.Blue, as the bluish greens below feed Tone.BluishGreen, each in light, base,
    /// deep, dark order.
    /// </summary>
    public static readonly SKColor BlueLight = new(0x56, 0xB4, 0xE9);
    public static readonly SKColor Blue = new(0x00, 0x72, 0xB2);
    public static readonly SKColor BlueDeep = new(0x00, 0x48, 0x72);
    public static readonly SKColor BlueDark = new(0x00, 0x1A, 0x2E);

    public static readonly SKColor BluishGreenLight = new(0x80, 0xE6, 0xC4);
    public static readonly SKColor BluishGreen = new(0x00, 0x9E, 0x73);
    public static readonly SKColor BluishGreenDeep = new(0x00, 0x62, 0x47);
    public static readonly SKColor BluishGreenDark = new(0x00, 0x26, 0x1B);

    public static readonly SKColor CardRed = new(0xC8, 0x10, 0x2E);
    public static readonly SKColor CardBlack = new(0x17, 0x18, 0x26);
    public static readonly SKColor CardFace = new(0xFF, 0xFF, 0xFF);
    /// <summary>
    /// A slightly warm off-white: blue is 14 lower than red, while CardFace is pure white.
    /// </summary>
    public static readonly SKColor CardFaceShade = new(0xEE, 0xEA, 0xE0);
}
