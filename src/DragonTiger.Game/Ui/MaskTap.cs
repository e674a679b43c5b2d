using System.Numerics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui;

/// <summary>
/// A tap whose press lands on a layer's mask and whose release, at the same spot, lands on a button of the
/// view on top of that layer: the view grew in under the pointer meanwhile (a pop growing back once the
/// pop that covered it has gone, whose button was not yet where the player saw it coming). The tap is that
/// button's, as it would have been a moment later. Anywhere else the release takes nothing, as a press on
/// the mask never clicks what lies below.
/// </summary>
internal sealed class MaskTap : Component, IPointerDownHandler, IPointerUpHandler
{
    // World units (30 canvas units): a tap, not a drag from the mask onto a button.
    private const float SameSpot = 0.3f;

    public Node layer = null!;

    private Vector3? pressedAt;

    public void OnPointerDown(PointerEvent e) => pressedAt = e.WorldPosition;

    public void OnPointerUp(PointerEvent e)
    {
        if (pressedAt is not { } from)
            return;
        pressedAt = null;
        if (Vector3.Distance(from, e.WorldPosition) > SameSpot || layer.ChildCount < 2 || Node.Scene is not { } scene)
            return;
        var top = layer.GetChild(layer.ChildCount - 1);
        if (top.GetComponent<BaseView>() is not { IsClosing: false } || ButtonAt(Engine.Pointer.HitAt(scene, e.ScreenPosition), top) is not { } button)
            return;
        button.Click();
    }

    private static UIButton? ButtonAt(Node? hit, Node top)
    {
        UIButton? button = null;
        for (var node = hit; node is not null; node = node.Parent)
        {
            button ??= node.GetComponent<UIButton>();
            if (node == top)
                return button;
        }

        return null;
    }
}
