using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Engine.Input;

/// <summary>
/// Pointer events, queued by the host (or a test) and dispatched at the input step of the frame. Each event
/// goes to the nearest handler on the hit node or its ancestors. A release goes to the handler that took
/// the press; a click follows only when press and release found the same click handler.
/// </summary>
public sealed class PointerInput
{
    private readonly Screen screen;
    private readonly Queue<(PointerAction Action, Vector2 Position)> queued = new();
    private readonly List<Nodes.Component> hovered = [];
    private readonly List<Nodes.Component> nowHovered = [];
    private IPointerUpHandler? pressUp;
    private IPointerClickHandler? pressClick;

    internal PointerInput(Screen screen)
    {
        this.screen = screen;
    }

    private enum PointerAction
    {
        Down,
        Up,
        Move,
    }

    public Vector2 Position { get; private set; }

    public bool IsPressed { get; private set; }

    public void Down(Vector2 screenPosition) => queued.Enqueue((PointerAction.Down, screenPosition));

    public void Up(Vector2 screenPosition) => queued.Enqueue((PointerAction.Up, screenPosition));

    public void Move(Vector2 screenPosition) => queued.Enqueue((PointerAction.Move, screenPosition));

    /// <summary>The node of <paramref name="scene"/> a pointer event at <paramref name="screenPosition"/> would hit now.</summary>
    public Node? HitAt(Scene scene, Vector2 screenPosition) => HitTest.Find(scene, screen.ScreenToWorld(screenPosition));

    /// <summary>The screen point at the centre of a node's rectangle, for aiming events at it.</summary>
    public Vector2 ScreenPointOf(Node node)
    {
        var (min, size) = node.Rect;
        return screen.WorldToScreen(node.LocalToWorld(new Vector3(min + size * 0.5f, 0f)));
    }

    internal void Dispatch(Scene scene)
    {
        while (queued.TryDequeue(out var item))
        {
            Position = item.Position;
            var world = screen.ScreenToWorld(item.Position);
            var e = new PointerEvent(item.Position, world);
            var hit = HitTest.Find(scene, world);
            UpdateHover(hit, e);
            switch (item.Action)
            {
                case PointerAction.Down:
                    IsPressed = true;
                    pressUp = Nearest<IPointerUpHandler>(hit);
                    pressClick = Nearest<IPointerClickHandler>(hit);
                    Nearest<IPointerDownHandler>(hit)?.OnPointerDown(e);
                    break;
                case PointerAction.Up:
                    IsPressed = false;
                    var up = pressUp;
                    var click = pressClick;
                    pressUp = null;
                    pressClick = null;
                    if (IsLive(up))
                        up!.OnPointerUp(e);
                    if (click is not null && IsLive(click) && Nearest<IPointerClickHandler>(HitTest.Find(scene, world)) == click)
                        click.OnPointerClick(e);
                    break;
                case PointerAction.Move:
                    Nearest<IPointerMoveHandler>(hit)?.OnPointerMove(e);
                    break;
            }
        }
    }

    private void UpdateHover(Node? hit, PointerEvent e)
    {
        nowHovered.Clear();
        for (var n = hit; n is not null; n = n.Parent)
        {
            foreach (var component in n.Components)
            {
                if (component is IPointerEnterHandler or IPointerExitHandler)
                    nowHovered.Add(component);
            }
        }

        foreach (var component in hovered)
        {
            if (!nowHovered.Contains(component) && !component.IsDestroyed && component is IPointerExitHandler exit)
                exit.OnPointerExit(e);
        }

        foreach (var component in nowHovered)
        {
            if (!hovered.Contains(component) && component is IPointerEnterHandler enter)
                enter.OnPointerEnter(e);
        }

        hovered.Clear();
        hovered.AddRange(nowHovered);
    }

    private static T? Nearest<T>(Node? node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            foreach (var component in n.Components)
            {
                if (component is T handler && component.IsActiveAndEnabled)
                    return handler;
            }
        }

        return null;
    }

    private static bool IsLive(object? handler) => handler is Nodes.Component { IsDestroyed: false };
}
