using System.Numerics;
using DragonTiger.Engine.Input;
using Raylib_cs;

namespace DragonTiger.Desktop.Input;

/// <summary>Turns the mouse into the engine's pointer: moves when it moves, the left button's press and
/// release at the mouse position. Fed once a frame, before the engine's frame runs. The mouse is read in
/// window points and the scene is laid out in framebuffer pixels, which differ on a scaled screen.</summary>
public sealed class MouseInput
{
    private Vector2? last;

    /// <summary>Framebuffer pixels per window point along each axis; one where the two sizes are unknown.</summary>
    public static Vector2 PixelsPerPoint(int windowWidth, int windowHeight, int renderWidth, int renderHeight) => new(
        windowWidth > 0 && renderWidth > 0 ? (float)renderWidth / windowWidth : 1f,
        windowHeight > 0 && renderHeight > 0 ? (float)renderHeight / windowHeight : 1f);

    public void Feed(PointerInput pointer)
    {
        var scale = PixelsPerPoint(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var position = Raylib.GetMousePosition() * scale;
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
