using System.Numerics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>Where a binding's key cap sits: centred on the point <see cref="Offset"/> from the
/// <see cref="Anchor"/> point of <see cref="On"/>.</summary>
public readonly record struct KeyCapPlace(Node On, Vector2 Anchor, Vector2 Offset);

/// <summary>
/// Keys that press a control as a tap would, the caption of the cap that shows them beside it, and the pad
/// button that presses it too (its badge shows on the cap while a pad is in use), if any. A screen's
/// bindings are one list, from which its key handling, its pad buttons and its caps all come.
/// </summary>
public sealed record KeyBinding(Key[] Keys, string Caption, Node Control, KeyCapPlace Cap, PadButton? Pad = null)
{
    /// <summary>Presses the control bound to <paramref name="key"/>; false when no binding has the key.</summary>
    public static bool Press(IReadOnlyList<KeyBinding> bindings, Key key)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            if (Array.IndexOf(bindings[i].Keys, key) < 0 || bindings[i].Control.GetComponent<UIButton>() is not { } button)
                continue;
            button.Click();
            return true;
        }

        return false;
    }

    /// <summary>Presses the control bound to the pad's <paramref name="button"/>; false when no binding has it.</summary>
    public static bool Press(IReadOnlyList<KeyBinding> bindings, PadButton button)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].Pad != button || bindings[i].Control.GetComponent<UIButton>() is not { } pressed)
                continue;
            pressed.Click();
            return true;
        }

        return false;
    }

    /// <summary>Gives every bound control its key cap.</summary>
    public static void AddCaps(IReadOnlyList<KeyBinding> bindings)
    {
        foreach (var binding in bindings)
            KeyHint.Add(binding.Cap.On, binding.Caption, binding.Cap.Anchor, binding.Cap.Offset, pad: binding.Pad);
    }
}
