/*
 * Checks two static functions of the window's keyboard handling without opening a window: the
 * translation of a raylib key to an engine key, and the decision whether a key press switches
 * fullscreen. Both are theories over fixed rows.
 */
using DragonTiger.Desktop.Hosting;
using DragonTiger.Desktop.Input;
using DragonTiger.Engine.Input;
using Raylib_cs;

namespace DragonTiger.Desktop.Tests.Input;

public sealed class KeyboardFeedTests
{
    // Escape and the window's own keys go to the engine too: the frame handles every key.
    public static TheoryData<KeyboardKey, Key?> Keys => new()
    {
        { KeyboardKey.Enter, Key.Enter },
        { KeyboardKey.KpEnter, Key.Enter },
        { KeyboardKey.One, Key.D1 },
        { KeyboardKey.Kp4, Key.D4 },
        { KeyboardKey.Z, Key.Z },
        { KeyboardKey.Left, Key.Left },
        { KeyboardKey.Delete, Key.Delete },
        { KeyboardKey.F1, Key.F1 },
        { KeyboardKey.F12, Key.F12 },
        { KeyboardKey.F9, Key.F9 },
        { KeyboardKey.F11, Key.F11 },
        { KeyboardKey.Escape, Key.Escape },
        { KeyboardKey.LeftShift, null },
    };

    /// <summary>
    /// A null expectation means the key has no engine key of its own. Keypad keys share the main
    /// keys' results: KpEnter gives Enter and Kp4 gives D4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void Window_keys_map_to_the_engine_keys(KeyboardKey key, Key? expected) => Assert.Equal(expected, KeyboardFeed.Map(key));

    /// <summary>
    /// Enter needs Alt among its modifiers, and Alt with Shift still counts, so Alt has to be
    /// tested as a flag and not by equality.
    /// </summary>
    [Theory]
    [InlineData(Key.F11, KeyModifiers.None, true)]
    [InlineData(Key.Enter, KeyModifiers.Alt, true)]
    [InlineData(Key.Enter, KeyModifiers.Alt | KeyModifiers.Shift, true)]
    [InlineData(Key.Enter, KeyModifiers.None, false)]
    [InlineData(Key.F9, KeyModifiers.None, false)]
    public void F11_and_Alt_Enter_are_the_window_s_fullscreen_keys(Key key, KeyModifiers modifiers, bool toggles) =>
        Assert.Equal(toggles, GameWindow.TogglesFullscreen(new KeyPress(key, modifiers)));
}
