using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>Four shades of one hue, light to dark: what a side of the table (or a chip) is painted with.</summary>
internal readonly record struct Tone(SKColor Light, SKColor Base, SKColor Deep, SKColor Dark)
{
    public static readonly Tone Dragon = new(Palette.DragonLight, Palette.Dragon, Palette.DragonDeep, Palette.DragonDark);
    public static readonly Tone Tiger = new(Palette.TigerLight, Palette.Tiger, Palette.TigerDeep, Palette.TigerDark);
    public static readonly Tone Tie = new(Palette.TieLight, Palette.Tie, Palette.TieDeep, Palette.TieDark);
    public static readonly Tone Vermillion = new(Palette.VermillionLight, Palette.Vermillion, Palette.VermillionDeep, Palette.VermillionDark);
    public static readonly Tone Blue = new(Palette.BlueLight, Palette.Blue, Palette.BlueDeep, Palette.BlueDark);
    public static readonly Tone BluishGreen = new(Palette.BluishGreenLight, Palette.BluishGreen, Palette.BluishGreenDeep, Palette.BluishGreenDark);
    public static readonly Tone Wine = new(Palette.Dragon, Palette.Burgundy, Palette.BurgundyDark, Palette.Ink);
    public static readonly Tone Gold = new(Palette.GoldPale, Palette.GoldBright, Palette.GoldDeep, Palette.GoldDark);
    public static readonly Tone Onyx = new(new SKColor(0x5A, 0x5E, 0x6E), new SKColor(0x2A, 0x2C, 0x36), new SKColor(0x15, 0x16, 0x1E), new SKColor(0x07, 0x07, 0x0B));

    /// <summary>Lit from the upper left: light highlight, base body, deep rim.</summary>
    public SKShader Dome(float cx, float cy, float radius) => Gradients.Radial(
        cx - radius * 0.35f, cy - radius * 0.45f, radius * 1.6f, [Light, Base, Deep, Dark], [0f, 0.35f, 0.75f, 1f]);
}
