using DragonTiger.Engine.Graphics;

namespace DragonTiger.Game.Screens.Layout;

/// <summary>The text colours of the screens, chosen to read on the dark red and gold art.</summary>
public static class Palette
{
    public static readonly Color Gold = Color.FromHex(0xFFD86B);
    public static readonly Color Cream = Color.FromHex(0xFFF4DC);
    public static readonly Color Ink = Color.FromHex(0x3A1A08);
}
