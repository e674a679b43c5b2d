using System.Numerics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Game;

/// <summary>
/// The table's keys, each the control a tap would press: 1 to 4 the chips, Left or Z the Dragon, Down or X
/// the Tie, Right or C the Tiger, Backspace Undo, Delete Clear, R Rebet, D Double, H the road (the round
/// history), S the player's marker (My session); and the key cap each control shows once keys are used.
/// </summary>
public static class TableKeys
{
    public static Node? ControlFor(GameManager table, Key key) => key switch
    {
        >= Key.D1 and <= Key.D4 when key - Key.D1 < table.chips.ChildCount => table.chips.GetChild(key - Key.D1),
        Key.Left or Key.Z => table.dragonBet,
        Key.Down or Key.X => table.tieBet,
        Key.Right or Key.C => table.tigerBet,
        Key.Backspace => table.betControls.GetChild(0),
        Key.Delete => table.betControls.GetChild(1),
        Key.R => table.betControls.GetChild(2),
        Key.D => table.betControls.GetChild(3),
        Key.H => table.road.Node,
        Key.S => table.player,
        _ => null,
    };

    public static void AddHints(GameManager table)
    {
        for (var i = 0; i < table.chips.ChildCount; i++)
            KeyHint.Add(table.chips.GetChild(i), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Anchor.Bottom, new Vector2(0f, -8f));
        AreaHint(table, table.dragonBet, "← Z");
        AreaHint(table, table.tieBet, "↓ X");
        AreaHint(table, table.tigerBet, "→ C");
        string[] controls = ["Bksp", "Del", "R", "D"];
        for (var i = 0; i < controls.Length; i++)
            KeyHint.Add(table.betControls.GetChild(i), controls[i], Anchor.Top, new Vector2(0f, 4f));
        KeyHint.Add(table.road.Node, "H", Anchor.TopLeft, new Vector2(30f, -20f));
        KeyHint.Add(table.player, "S", Anchor.Top, new Vector2(0f, 10f));
    }

    // Low in the area, among the totals and stakes, which draw over the chips on the areas.
    private static void AreaHint(GameManager table, Node area, string caption)
    {
        var labels = table.dragonBetText.Node.Parent!;
        var spot = area.AnchoredPosition - new Vector2(0f, area.SizeDelta.Y / 2f - 42f);
        KeyHint.Add(labels, caption, Anchor.Centre, spot);
    }
}
