using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>The row of Undo, Clear, Rebet and Double just above the chip bar, as wide as the bar.</summary>
public static class BetControlsLayout
{
    private const float RowY = -861f;
    private const float Spacing = 177f;

    private static readonly Vector2 ButtonSize = new(168f, 76f);

    /// <summary>The row with the four buttons, left to right Undo, Clear, Rebet, Double.</summary>
    public static BetButtons Build(Node board)
    {
        var row = board.Child("betControls").Centred(new Vector2(0f, RowY), new Vector2(700f, ButtonSize.Y));
        return new BetButtons(row, Button(row, "undo", 0), Button(row, "clear", 1), Button(row, "rebet", 2), Button(row, "double", 3));
    }

    private static Node Button(Node row, string name, int place)
    {
        var x = (place - 1.5f) * Spacing;
        var button = row.Child(name + "Btn").Centred(new Vector2(x, 0f), ButtonSize);
        button.ButtonPicture("Textures/table/btn_" + name);
        return button;
    }
}
