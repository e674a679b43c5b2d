using DragonTiger.Engine.Input;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>Where a pad button goes, as <see cref="KeyRouter"/> sends it: the directions move the focus by
/// direction, A presses the focused button, B presses the top pop's close button (as Escape does, and
/// only that: at the bare table it does nothing), and any other button goes to the top view's own pad
/// buttons and then to the maps that answer over any view.</summary>
internal static class PadRoute
{
    public static void Route(PadButton button, BaseView top, KeyFocus focus, Layer layers, IReadOnlyList<IKeyMap> overAll)
    {
        switch (button)
        {
            case PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right:
                focus.MoveToward(button);
                return;
            case PadButton.A:
                focus.Focused?.Click();
                return;
            case PadButton.B:
                if (layers.TopOpenPop() is { } pop && Layer.CloseButtonOf(pop) is { } close)
                    close.Click();
                return;
        }

        if (top is IPadMap own && own.OnPad(button))
            return;
        for (var i = 0; i < overAll.Count; i++)
        {
            if (overAll[i] is IPadMap map && map.OnPad(button))
                return;
        }
    }

}
