using System.Numerics;
using DragonTiger.Engine.Input;
using DragonTiger.Game.Table;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Game;

/// <summary>The pad's bumpers on the table: LB chooses the chip left of the chosen one, RB the one right of
/// it, by pressing that chip as a tap would (so a locked bar ignores them), stopping at the bar's ends.
/// Their badges sit beside the bar's first and last chips.</summary>
public static class ChipStep
{
    public static bool Press(GameManager table, PadButton button)
    {
        var step = button switch
        {
            PadButton.LeftBumper => -1,
            PadButton.RightBumper => 1,
            _ => 0,
        };
        if (step == 0)
            return false;
        var next = table.Bar.Selected + step;
        if (next >= 0 && next < table.chips.ChildCount)
            table.chips.GetChild(next).GetComponent<UIButton>()?.Click();
        return true;
    }

    public static void AddCaps(GameManager table)
    {
        var chips = table.chips;
        if (chips.ChildCount == 0)
            return;
        KeyHint.Add(chips.GetChild(0), null, Anchor.Left, new Vector2(-44f, 0f), pad: PadButton.LeftBumper);
        KeyHint.Add(chips.GetChild(chips.ChildCount - 1), null, Anchor.Right, new Vector2(44f, 0f), pad: PadButton.RightBumper);
    }
}
