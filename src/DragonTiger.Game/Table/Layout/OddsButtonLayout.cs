using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens;
using DragonTiger.Game.Screens.Odds;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>The "Odds" button on the tips' plate, in the free space right of the bet controls' row, between the
/// road above and the player's marker below.</summary>
public static class OddsButtonLayout
{
    private static readonly Vector2 Position = new(462f, -861f);
    private static readonly Vector2 Size = new(150f, 76f);

    public static Node Build(Node board)
    {
        var button = board.Child("oddsBtn").Centred(Position, Size);
        button.ButtonPicture("Textures/ui/tip_bg");
        button.Child("caption").Fill().Text(Texts.Odds, 44f, Palette.PaleGold, bold: true).OutlineWidth = 3f;
        button.AddComponent<OddsButton>();
        return button;
    }
}
