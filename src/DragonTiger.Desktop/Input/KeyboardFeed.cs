using System.Text;
using DragonTiger.Engine.Input;
using Raylib_cs;

namespace DragonTiger.Desktop.Input;

/// <summary>Hands the window's key presses and typed characters to the engine, once a frame before its
/// frame runs: every key the game knows, Escape and the window's own (F9, F11, Alt+Enter) included, so that
/// each is handled inside the frame and its fault guard. A pressed key is held until it comes up.</summary>
public sealed class KeyboardFeed
{
    private readonly StringBuilder text = new();
    private readonly List<(KeyboardKey Code, Key Key)> held = [];

    /// <summary>The engine's key for a window key, or null for one the engine has no key for.</summary>
    public static Key? Map(KeyboardKey key) => key switch
    {
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete or KeyboardKey.KpDecimal => Key.Delete,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.D0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.D0 + (key - KeyboardKey.Kp0),
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (key - KeyboardKey.F1),
        _ => null,
    };

    public void Feed(KeyboardInput keyboard)
    {
        var modifiers = Modifiers();
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown(held[i].Code))
                continue;
            keyboard.Release(held[i].Key);
            held.RemoveAt(i);
        }

        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (Map((KeyboardKey)code) is not { } key)
                continue;
            keyboard.Press(key, modifiers);
            keyboard.Hold(key);
            if (!held.Contains(((KeyboardKey)code, key)))
                held.Add(((KeyboardKey)code, key));
        }

        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (codepoint is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                text.Append(char.ConvertFromUtf32(codepoint));
        }

        if (text.Length == 0)
            return;
        keyboard.Type(text.ToString());
        text.Clear();
    }

    private static KeyModifiers Modifiers()
    {
        var modifiers = KeyModifiers.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift))
            modifiers |= KeyModifiers.Shift;
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl))
            modifiers |= KeyModifiers.Control;
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))
            modifiers |= KeyModifiers.Alt;
        return modifiers;
    }
}
