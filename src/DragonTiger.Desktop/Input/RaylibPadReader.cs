using DragonTiger.Engine.Input;
using Raylib_cs;

namespace DragonTiger.Desktop.Input;

/// <summary>
/// The window's gamepads, read through raylib in its standard (SDL-style) layout: the first pad connected
/// is the one played with. The face buttons go by place, so the lowest is A whatever the pad prints on it.
/// </summary>
public sealed class RaylibPadReader : IPadReader
{
    // Raylib knows four gamepads.
    private const int Pads = 4;

    private static readonly (GamepadButton Raylib, PadButton Pad)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper),
        (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
    ];

    public PadState Read()
    {
        for (var pad = 0; pad < Pads; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad))
                return ReadPad(pad);
        }

        return PadState.None;
    }

    private static PadState ReadPad(int pad)
    {
        var state = new PadState(0, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        foreach (var (button, mapped) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(pad, button))
                state = state.With(mapped);
        }

        return state;
    }
}
