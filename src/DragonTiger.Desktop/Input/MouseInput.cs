using System.Numerics;
using DragonTiger.Engine.Input;
using Raylib_cs;

namespace DragonTiger.Desktop.Input;

/// <summary>Turns the mouse into the engine's pointer: moves when it moves, the left button's press and
/// release at the mouse position. Fed once a frame, before the engine's frame runs. The mouse is read in
/// window points and the scene is laid out in framebuffer pixels, which differ on a scaled screen. A tap
/// too quick for raylib's once-a-frame reading of the button is taken from <see cref="RawButtonTaps"/>,
/// where there are some: its press and release both go to the pointer, in the frame that heard them.</summary>
public sealed class MouseInput(RawButtonTaps? taps = null)
{
    private readonly List<bool> edges = [];
    private Vector2? last;

    /// <summary>Framebuffer pixels per window point along each axis; one where the two sizes are unknown.</summary>
    public static Vector2 PixelsPerPoint(int windowWidth, int windowHeight, int renderWidth, int renderHeight) => new(
        windowWidth > 0 && renderWidth > 0 ? (float)renderWidth / windowWidth : 1f,
        windowHeight > 0 && renderHeight > 0 ? (float)renderHeight / windowHeight : 1f);

    /// <summary>The taps among <paramref name="edges"/> (true a press, false a release, in order): each
    /// press that a release follows.</summary>
    public static int TapsIn(IReadOnlyList<bool> edges)
    {
        var count = 0;
        for (var i = 1; i < edges.Count; i++)
        {
            if (edges[i - 1] && !edges[i])
                count++;
        }

        return count;
    }

    public void Feed(PointerInput pointer)
    {
        var scale = PixelsPerPoint(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var position = Raylib.GetMousePosition() * scale;
        if (position != last)
        {
            pointer.Move(position);
            last = position;
        }

        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed)
            pointer.Down(position);
        if (released)
            pointer.Up(position);
        if (taps is null)
            return;

        // Raylib saw the button as it was a frame ago: a whole tap since then shows in the raw events only.
        taps.Read(edges);
        if (pressed || released || !Raylib.IsMouseButtonUp(MouseButton.Left) || !Raylib.IsCursorOnScreen())
            return;
        for (var tap = TapsIn(edges); tap > 0; tap--)
        {
            pointer.Down(position);
            pointer.Up(position);
        }
    }
}
