using DragonTiger.Engine;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>
/// Hands each key to the screen or pop on top and to nothing else, so that a key meant for an open pop
/// never also acts on the table. Tab and Shift+Tab move the focus over the buttons on top, Enter and
/// Space press the focused one, and Escape presses the top pop's close button; any other key goes to the
/// top view's own keys (<see cref="IKeyMap"/>), while a screen is on top to the menu bar's, and last to the
/// key maps that answer over any view (the table's pause). A pop closing with its close animation already
/// counts as gone. Keys wait while a pop loads, as taps do, and a text field that holds the keys gets every
/// one, Escape included. A pad's buttons take the same path (<see cref="PadRoute"/>): its directions move the
/// focus by direction, A presses the focused button, B the top pop's close button, and the others go to the
/// top view's and then the over-all maps' <see cref="IPadMap"/>; a held field does not hold them, so the
/// pad can type on the on-screen keyboard over it.
/// </summary>
public sealed class KeyRouter : BaseBehaviour
{
    private readonly KeyFocus focus = new();
    private InputPrompts prompts = null!;
    private readonly List<IKeyMap> overAll = [];
    private Component? holder;

    /// <summary>The router of the running game scene; one per engine.</summary>
    public static KeyRouter? inst
    {
        get => Slot.router;
        private set => Slot.router = value;
    }

    /// <summary>The button the keyboard's focus is on, ringed once a key has been pressed.</summary>
    public UIButton? Focused => focus.Focused;

    /// <summary>True while a text field has the keys: no key is taken for a shortcut or a focus move.</summary>
    public bool IsHeld => holder is { IsDestroyed: false, IsActiveAndEnabled: true };

    private static Holder Slot => Runtime.Current.Singleton(() => new Holder());

    /// <summary>A text field that takes focus holds every key (it reads them itself) until it lets go or
    /// goes away.</summary>
    public void Hold(Component field) => holder = field;

    public void Release(Component field)
    {
        if (holder == field)
            holder = null;
    }

    /// <summary>Asks <paramref name="keys"/> for the keys no view on top has taken, whatever is on top,
    /// until <see cref="Leave"/>.</summary>
    public void Join(IKeyMap keys) => overAll.Add(keys);

    public void Leave(IKeyMap keys) => overAll.Remove(keys);

    protected override void OnCreate()
    {
        inst = this;
        prompts = InputPrompts.Of(Engine);
        focus.Prepare();
    }

    // Until the first key there is nothing to route and no ring to show; the focus starts on the view on top then.
    protected override void OnUpdate()
    {
        var keyboard = Engine.Keyboard;
        if (prompts.Style == PromptStyle.None || Layer.inst is not { } layers)
            return;
        var presses = keyboard.Pressed;
        for (var i = 0; i < presses.Count && !IsHeld && !layers.IsLoading; i++)
        {
            // Each key finds the top anew: the key before it may have opened or closed a pop.
            focus.Follow(layers.TopView(), layers.Panels, true);
            Route(presses[i], layers);
        }

        var buttons = Engine.Pad.Pressed;
        for (var i = 0; i < buttons.Count && !layers.IsLoading; i++)
        {
            focus.Follow(layers.TopView(), layers.Panels, true);
            if (focus.Scope is { } top)
                PadRoute.Route(buttons[i], top, focus, layers, overAll);
        }

        focus.Follow(layers.TopView(), layers.Panels, true);
    }

    private void Route(KeyPress press, Layer layers)
    {
        if (focus.Scope is not { } top)
            return;
        var plain = (press.Modifiers & (KeyModifiers.Control | KeyModifiers.Alt)) == 0;
        switch (press.Key)
        {
            case Key.Tab:
                focus.Move((press.Modifiers & KeyModifiers.Shift) != 0 ? -1 : 1);
                return;

            // Alt+Enter is the window's (fullscreen), never a press of the focused button.
            case Key.Enter or Key.Space when (press.Modifiers & KeyModifiers.Alt) == 0:
                focus.Focused?.Click();
                return;
            case Key.Escape when layers.TopOpenPop() is { } pop && Layer.CloseButtonOf(pop) is { } close:
                close.Click();
                return;
        }

        // Shortcuts are plain keys (Shift allowed, for a player with Caps Lock habits): Ctrl+D is not a double.
        if (!plain)
            return;
        if (top is IKeyMap own && own.OnKey(press.Key))
            return;
        if (top.viewType == VIEWTYPE.View && PanelsTake(layers.Panels, press.Key))
            return;
        for (var i = 0; i < overAll.Count; i++)
        {
            if (overAll[i].OnKey(press.Key))
                return;
        }
    }

    private static bool PanelsTake(Node panels, Key key)
    {
        for (var i = 0; i < panels.ChildCount; i++)
        {
            if (panels.GetChild(i).GetComponent<BaseView>() is IKeyMap panel && panel.OnKey(key))
                return true;
        }

        return false;
    }

    private sealed class Holder
    {
        public KeyRouter? router;
    }
}
