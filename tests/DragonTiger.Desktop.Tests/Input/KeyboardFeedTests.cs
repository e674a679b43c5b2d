using DragonTiger.Desktop.Input;
using DragonTiger.Engine.Input;
using Raylib_cs;

namespace DragonTiger.Desktop.Tests.Input;

public sealed class KeyboardFeedTests
{
    public static TheoryData<KeyboardKey, KeyModifiers, Key?> Keys => new()
    {
        { KeyboardKey.Enter, KeyModifiers.None, Key.Enter },
        { KeyboardKey.KpEnter, KeyModifiers.Shift, Key.Enter },
        { KeyboardKey.Enter, KeyModifiers.Alt, null },
        { KeyboardKey.One, KeyModifiers.None, Key.D1 },
        { KeyboardKey.Kp4, KeyModifiers.None, Key.D4 },
        { KeyboardKey.Z, KeyModifiers.None, Key.Z },
        { KeyboardKey.Left, KeyModifiers.None, Key.Left },
        { KeyboardKey.Delete, KeyModifiers.None, Key.Delete },
        { KeyboardKey.F1, KeyModifiers.None, Key.F1 },
        { KeyboardKey.F12, KeyModifiers.None, Key.F12 },
        { KeyboardKey.F9, KeyModifiers.None, null },
        { KeyboardKey.F11, KeyModifiers.None, null },
        { KeyboardKey.Escape, KeyModifiers.None, null },
        { KeyboardKey.LeftShift, KeyModifiers.Shift, null },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Window_keys_map_to_the_engine_keys_the_host_does_not_keep(KeyboardKey key, KeyModifiers modifiers, Key? expected) =>
        Assert.Equal(expected, KeyboardFeed.Map(key, modifiers));
}
