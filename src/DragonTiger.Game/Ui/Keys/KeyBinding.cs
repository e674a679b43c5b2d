using System.Numerics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>Where a binding's key cap sits: centred on the point <see cref="Offset"/> from the
/// <see cref="Anchor"/> point of <see cref="On"/>.</summary>
public readonly record struct KeyCapPlace(Node On, Vector2 Anchor, Vector2 Offset);

/// <summary>
/// Keys that press a control as a tap would, and the caption of the cap that shows them beside it. A
/// screen's bindings are one list, from which both its key handling and its caps come. A key whose name
/// keyboards print in words (Backspace, Delete) has it as a <see cref="Named"/> text.
/// </summary>
public sealed record KeyBinding(Key[] Keys, string Caption, Node Control, KeyCapPlace Cap, TextKey? Named = null)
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

    /// <summary>Gives every bound control its key cap.</summary>
    public static void AddCaps(IReadOnlyList<KeyBinding> bindings)
    {
        foreach (var binding in bindings)
        {
            if (binding.Named is { } named)
                KeyHint.Add(binding.Cap.On, named, binding.Cap.Anchor, binding.Cap.Offset);
            else
                KeyHint.Add(binding.Cap.On, binding.Caption, binding.Cap.Anchor, binding.Cap.Offset);
        }
    }
}
