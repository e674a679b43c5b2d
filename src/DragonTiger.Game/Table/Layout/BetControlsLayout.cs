using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>The row of Undo, Clear, Rebet and Double just above the chip bar, as wide as the bar.</summary>
public static class BetControlsLayout
{
    private const float RowY = -861f;
    private const float Spacing = 177f;

    private static readonly Vector2 ButtonSize = new(168f, 76f);

    /// <summary>The row; its children are the four buttons in the order Undo, Clear, Rebet, Double.</summary>
    public static Node Build(Node board)
    {
        string[] names = ["undo", "clear", "rebet", "double"];
        var row = board.Child("betControls").Centred(new Vector2(0f, RowY), new Vector2(700f, ButtonSize.Y));
        for (var i = 0; i < names.Length; i++)
        {
            var x = (i - (names.Length - 1) / 2f) * Spacing;
            row.Child(names[i] + "Btn").Centred(new Vector2(x, 0f), ButtonSize).ButtonPicture("Textures/table/btn_" + names[i]);
        }

        return row;
    }
}
