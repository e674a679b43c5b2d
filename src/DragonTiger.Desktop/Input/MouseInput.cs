using System.Numerics;
using DragonTiger.Engine.Input;
using Raylib_cs;

namespace DragonTiger.Desktop.Input;

/// <summary>Turns the mouse into the engine's pointer: moves when it moves, the left button's press and
/// release at the mouse position. Fed once a frame, before the engine's frame runs.</summary>
public sealed class MouseInput
{
    private Vector2? last;

    public void Feed(PointerInput pointer)
    {
        var position = Raylib.GetMousePosition();
        if (position != last)
        {
            pointer.Move(position);
            last = position;
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            pointer.Down(position);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            pointer.Up(position);
    }
}
