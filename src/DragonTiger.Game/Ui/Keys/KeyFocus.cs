using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>
/// Which button the keyboard's focus is on, for the view on top. A view that comes on top starts on its
/// default button (a pop without one, on its close button), or on the button it had when it was last on
/// top: a pop that closes gives the screen under it back its focus. Tab order is reading order: rows from
/// the top down, each from left to right; on a screen the menu bar's buttons take part.
/// </summary>
internal sealed class KeyFocus
{
    // World units: a raised chip (30 canvas units up) stays in its bar's row.
    private const float RowHeight = 0.6f;

    private readonly List<UIButton> order = [];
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
    private void SortBy(int start, int end, Func<System.Numerics.Vector3, System.Numerics.Vector3, bool> before)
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
