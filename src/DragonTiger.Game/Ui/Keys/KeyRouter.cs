using DragonTiger.Engine;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>
/// Hands each key to the screen or pop on top and to nothing else, so that a key meant for an open pop
/// never also acts on the table. Tab and Shift+Tab move the focus over the buttons on top, Enter and
/// Space press the focused one; any other key goes to the top view's own keys (<see cref="IKeyMap"/>) and,
/// while a screen is on top, to the menu bar's. A pop closing with its close animation already counts as
/// gone. Keys wait while a pop loads, as taps do, and a text field that holds the keys gets every one.
/// </summary>
public sealed class KeyRouter : BaseBehaviour
{
    private readonly KeyFocus focus = new();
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

    protected override void OnCreate()
    {
        inst = this;
        focus.Prepare();
    }

    // Until the first key there is nothing to route and no ring to show; the focus starts on the view on top then.
    protected override void OnUpdate()
    {
        var keyboard = Engine.Keyboard;
        if (!keyboard.HasBeenUsed || Layer.inst is not { } layers)
            return;
        var presses = keyboard.Pressed;
        for (var i = 0; i < presses.Count && !IsHeld && !layers.LoadingLayer.ActiveSelf; i++)
        {
            // Each key finds the top anew: the key before it may have opened or closed a pop.
            focus.Follow(TopView(layers), layers.UILayer, keyboard.HasBeenUsed);
            Route(presses[i], layers.UILayer);
        }

        focus.Follow(TopView(layers), layers.UILayer, keyboard.HasBeenUsed);
    }

    // The top pop that is not on its way out, else the screen.
    private static BaseView? TopView(Layer layers)
    {
        var pops = layers.PopLayer;
        for (var i = pops.ChildCount - 1; i >= 1; i--)
        {
            if (pops.GetChild(i).GetComponent<BaseView>() is { IsClosing: false } pop)
                return pop;
        }

        var views = layers.ViewLayer;
        return views.ChildCount == 0 ? null : views.GetChild(views.ChildCount - 1).GetComponent<BaseView>();
    }

    private void Route(KeyPress press, Node panels)
    {
        if (focus.Scope is not { } top)
            return;
        switch (press.Key)
        {
            case Key.Tab:
                focus.Move((press.Modifiers & KeyModifiers.Shift) != 0 ? -1 : 1);
                return;
            case Key.Enter or Key.Space:
                focus.Focused?.Click();
                return;
        }

        // Shortcuts are plain keys (Shift allowed, for a player with Caps Lock habits): Ctrl+D is not a double.
        if ((press.Modifiers & (KeyModifiers.Control | KeyModifiers.Alt)) != 0)
            return;
        if (top is IKeyMap own && own.OnKey(press.Key))
            return;
        if (top.viewType != VIEWTYPE.View)
            return;
        for (var i = 0; i < panels.ChildCount; i++)
        {
            if (panels.GetChild(i).GetComponent<BaseView>() is IKeyMap panel && panel.OnKey(press.Key))
                return;
        }
    }

    private sealed class Holder
    {
        public KeyRouter? router;
    }
}
