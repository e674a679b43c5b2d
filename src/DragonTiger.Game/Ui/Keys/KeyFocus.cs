using System.Numerics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>
/// Which button the keyboard's focus is on, for the view on top. A view that comes on top starts on its
/// default button (a pop without one, on its close button), or on the button it had when it was last on
/// top: a pop that closes gives the screen under it back its focus. Tab order is reading order: rows from
/// the top down, each from left to right; on a screen the menu bar's buttons take part. A pad's directions
/// move the focus to the nearest button that way (<see cref="DirectionalFocus"/>) over the same buttons.
/// </summary>
internal sealed class KeyFocus
{
    // World units: a raised chip (30 canvas units up) stays in its bar's row.
    private const float RowHeight = 0.6f;

    private readonly List<UIButton> order = [];
    private readonly List<UIButton> ahead = [];
    private readonly List<FocusBox> boxes = [];
    private readonly List<(BaseView Scope, UIButton Button)> remembered = [];
    private readonly FocusRing ring = new();
    private Node? panels;

    public BaseView? Scope { get; private set; }

    public UIButton? Focused { get; private set; }

    public void Prepare() => ring.Prepare();

    /// <summary>Keeps up with the view on top; the ring shows only once the player has used the keyboard.</summary>
    public void Follow(BaseView? top, Node menuPanels, bool shown)
    {
        panels = menuPanels;
        if (!ReferenceEquals(top, Scope))
            Enter(top);
        ring.Show(shown ? Focused : null);
    }

    /// <summary>One step along the tab order, wrapping round; from no focus, to the first or the last. A
    /// focused button that has since been locked keeps its place in the order, so the step goes on from there.</summary>
    public void Move(int step)
    {
        Collect();
        var index = Focused is null ? -1 : order.IndexOf(Focused);
        if (index < 0)
            index = step > 0 ? -1 : order.Count;
        var next = order.Count == 0 ? null : order[(index + step + order.Count) % order.Count];
        if (next is not null && next.IsInteractable())
            Focused = next;
    }

    /// <summary>To the nearest button <paramref name="direction"/> leads to; from no focus, to the first.</summary>
    public void MoveToward(PadButton direction)
    {
        Collect();
        if (Focused is null || !order.Contains(Focused))
        {
            Focused = order.Find(static button => button.IsInteractable()) ?? Focused;
            return;
        }

        ahead.Clear();
        boxes.Clear();
        foreach (var button in order)
        {
            if (button == Focused || !button.IsInteractable())
                continue;
            ahead.Add(button);
            boxes.Add(BoxOf(button.Node));
        }

        var next = DirectionalFocus.Nearest(BoxOf(Focused.Node), boxes, direction);
        if (next >= 0)
            Focused = ahead[next];
    }

    // The rectangle as drawn: its corners through the node's world transform, scale and breath included.
    private static FocusBox BoxOf(Node node)
    {
        var size = node.Size;
        var min = -node.Pivot * size;
        var world = node.WorldMatrix;
        var box = new FocusBox(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[min, min + new Vector2(size.X, 0f), min + new Vector2(0f, size.Y), min + size])
        {
            var point = Vector2.Transform(corner, world);
            box = new FocusBox(MathF.Min(box.MinX, point.X), MathF.Min(box.MinY, point.Y), MathF.Max(box.MaxX, point.X), MathF.Max(box.MaxY, point.Y));
        }

        return box;
    }

    private void Enter(BaseView? top)
    {
        if (Scope is { IsDestroyed: false } left && Focused is not null)
            Remember(left, Focused);
        remembered.RemoveAll(entry => entry.Scope.IsDestroyed);
        Scope = top;
        Focused = top is null ? null : Recalled(top) ?? DefaultOf(top);
    }

    private void Remember(BaseView scope, UIButton button)
    {
        for (var i = 0; i < remembered.Count; i++)
        {
            if (remembered[i].Scope == scope)
            {
                remembered[i] = (scope, button);
                return;
            }
        }

        remembered.Add((scope, button));
    }

    private UIButton? Recalled(BaseView scope)
    {
        foreach (var (view, button) in remembered)
        {
            if (view == scope && !button.IsDestroyed)
                return button;
        }

        return null;
    }

    private static UIButton? DefaultOf(BaseView view)
    {
        if (view.keyDefault?.GetComponent<UIButton>() is { } chosen)
            return chosen;
        return view.viewType == VIEWTYPE.Pop ? view.Node.FindDeep(Layer.CloseButtonName)?.GetComponent<UIButton>() : null;
    }

    private void Collect()
    {
        order.Clear();
        if (Scope is null)
            return;
        Gather(Scope.Node);
        if (Scope.viewType == VIEWTYPE.View && panels is not null)
            Gather(panels);

        // Top to bottom first, then each row (buttons within a row's height of its first) left to right.
        SortBy(0, order.Count, static (a, b) => a.Y > b.Y);
        for (var start = 0; start < order.Count;)
        {
            var end = start + 1;
            var rowY = order[start].Node.Position.Y;
            while (end < order.Count && rowY - order[end].Node.Position.Y < RowHeight)
                end++;
            SortBy(start, end, static (a, b) => a.X < b.X);
            start = end;
        }
    }

    private void Gather(Node node)
    {
        if (!node.ActiveSelf)
            return;
        if (node.GetComponent<UIButton>() is { } button && (button.IsInteractable() || button == Focused))
            order.Add(button);
        for (var i = 0; i < node.ChildCount; i++)
            Gather(node.GetChild(i));
    }

    // A stable insertion sort: buttons at the same height keep the order of the tree.
    private void SortBy(int start, int end, Func<Vector3, Vector3, bool> before)
    {
        for (var i = start + 1; i < end; i++)
        {
            var item = order[i];
            var j = i - 1;
            while (j >= start && before(item.Node.Position, order[j].Node.Position))
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = item;
        }
    }
}
