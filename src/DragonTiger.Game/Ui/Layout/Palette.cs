using DragonTiger.Engine.Graphics;

namespace DragonTiger.Game.Ui.Layout;

/// <summary>The game's colours, chosen to read on the dark red and gold art.</summary>
public static class Palette
{
    public static readonly Color Gold = Color.FromHex(0xFFD86B);
    public static readonly Color PaleGold = Color.FromHex(0xFFE6A0);
    public static readonly Color Cream = Color.FromHex(0xFFF4DC);
    public static readonly Color Ink = Color.FromHex(0x3A1A08);

    /// <summary>Stand-ins shown until a panel's or a button's art arrives, or instead of art that is missing.</summary>
    public static readonly Color PanelShade = Color.FromHex(0x1C1C24, 0.85f);
    public static readonly Color ButtonGold = Color.FromHex(0xE2B443);

    /// <summary>Laid under a label so it reads on busy art.</summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
}
