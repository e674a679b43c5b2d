using System.Globalization;
using System.Numerics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Game;

/// <summary>
/// The table's keys, each the control a tap would press, with the cap each control shows once keys are
/// used: 1 to 4 the chips, 5 and 6 the classic table's 500 and 1,000 (hidden at the house table), Left or
/// Z the Dragon, Down or X the Tie, Right or C the Tiger, Backspace Undo, Delete Clear, R Rebet, D Double,
/// H the road (the round history), S the player's marker (My session), Q and E the Dragon and Tiger ask in
/// a wide window's margin, B the side bets' panel under the classic rules (a hidden button ignores its key).
/// On a pad, X undoes, Y rebets and Back opens the history; LB and RB step through the chips (<see cref="ChipStep"/>).
/// </summary>
public static class TableKeys
{
    private static readonly Key[] ChipKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6];

    public static IReadOnlyList<KeyBinding> Of(GameManager table)
    {
        var bindings = new List<KeyBinding>();
        Node[] chips = [.. table.chips.Children, .. table.classicChips];
        for (var i = 0; i < chips.Length && i < ChipKeys.Length; i++)
        {
            var chip = chips[i];
            var caption = (i + 1).ToString(CultureInfo.InvariantCulture);
            bindings.Add(new([ChipKeys[i]], caption, chip, new(chip, Anchor.Bottom, new Vector2(0f, -8f))));
        }

        var controls = table.betControls;
        bindings.AddRange(
        [
            Area(table, [Key.Left, Key.Z], "← Z", table.dragonBet),
            Area(table, [Key.Down, Key.X], "↓ X", table.tieBet),
            Area(table, [Key.Right, Key.C], "→ C", table.tigerBet),
            Control([Key.Backspace], Texts.CapBackspace, controls.Undo) with { Pad = PadButton.X },
            Control([Key.Delete], Texts.CapDelete, controls.Clear),
            Control([Key.R], "R", controls.Rebet) with { Pad = PadButton.Y },
            Control([Key.D], "D", controls.Double),
            new([Key.H], "H", table.road.Node, new(table.road.Node, Anchor.TopLeft, new Vector2(30f, -20f)), PadButton.Back),
            new([Key.S], "S", table.player, new(table.player, Anchor.Top, new Vector2(0f, 10f))),
            // O the odds, by the road.
            new([Key.O], "O", table.oddsBtn, new(table.oddsBtn, Anchor.Top, new Vector2(0f, 4f))),
            Ask(Key.Q, table.marginRoad.dragonAskBtn),
            Ask(Key.E, table.marginRoad.tigerAskBtn),
            new([Key.B], "B", table.sidePanel.openBtn, new(table.sidePanel.openBtn, Anchor.Bottom, new Vector2(0f, -6f))),
        ]);
        return bindings;
    }

    private static KeyBinding Ask(Key key, Node button) =>
        new([key], key.ToString(), button, new(button, Anchor.Right, new Vector2(34f, 0f)));

    private static KeyBinding Control(Key[] keys, string caption, Node button) =>
        new(keys, caption, button, new(button, Anchor.Top, new Vector2(0f, 4f)));

    private static KeyBinding Control(Key[] keys, TextKey caption, Node button) =>
        new(keys, caption.English, button, new(button, Anchor.Top, new Vector2(0f, 4f)), Named: caption);

    // Low in the area, among the totals and stakes, which draw over the chips on the areas.
    private static KeyBinding Area(GameManager table, Key[] keys, string caption, Node area)
    {
        var labels = table.dragonBetText.Node.Parent!;
        var spot = area.AnchoredPosition - new Vector2(0f, area.SizeDelta.Y / 2f - 42f);
        return new(keys, caption, area, new(labels, Anchor.Centre, spot));
    }
}
