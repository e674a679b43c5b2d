using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Ui;

// The masks that dim what lies under the top pop or tip, and the pop stack's refresh on "TopView".
public sealed partial class Layer
{
    /// <summary>The name every pop gives its close button.</summary>
    public const string CloseButtonName = "closeBtn";

    /// <summary>Brings the mask of the view's layer up to date. Only the top view of a layer drives it.</summary>
    public void ApplyMask(BaseView view, bool closing)
    {
        if (MaskOf(view) is not (Node mask, Node layer, int index))
            return;
        var group = GroupOf(mask);
        var target = closing || view.isTransparent ? 0f : maskAlpha;
        if (closing && index >= 2)
            target = ViewBelow(layer, index) is { isTransparent: true } ? 0f : maskAlpha;

        TakePointerFor(mask, closing ? ViewBelow(layer, index) : view);
        var alpha = group.Alpha;
        if (!mask.ActiveSelf)
            mask.SetActive(true);
        if (target != alpha)
        {
            group.KillTweens();
            var fade = group.Fade(target, AnimTime).SetEase(closing ? Ease.OutBack : Ease.InBack).SetClock(view.Clock);
            if (closing && index < 2)
                fade.OnComplete(() => mask.SetActive(false));
        }
        else if (closing && index <= 1)
        {
            mask.SetActive(false);
        }
    }

    /// <summary>Called as a view starts to close: from then on its layer's mask takes taps only as the view
    /// below it asks, so that a pop on its way out (or its mask fading) never swallows them.</summary>
    public void ReleasePointer(BaseView view)
    {
        if (MaskOf(view) is (Node mask, Node layer, int index))
            TakePointerFor(mask, ViewBelow(layer, index));
    }

    // The mask of the view's layer, when the view is on top of that layer (only the top view drives it).
    private (Node Mask, Node Layer, int Index)? MaskOf(BaseView view)
    {
        var mask = view.viewType switch
        {
            VIEWTYPE.Pop => PopLayerMask,
            VIEWTYPE.Tip => TipLayerMask,
            _ => null,
        };
        if (mask is null || GetLayer(view.viewType) is not { } layer)
            return null;
        var index = IndexIn(layer, view.Node);
        return index == layer.ChildCount - 1 ? (mask, layer, index) : null;
    }

    private static BaseView? ViewBelow(Node layer, int index) => index >= 2 ? layer.GetChild(index - 1).GetComponent<BaseView>() : null;

    // The touch layer closes the view on a tap; the mask's own image stops taps from reaching what lies below.
    private static void TakePointerFor(Node mask, BaseView? view)
    {
        mask.Find("TouchLayer")?.SetActive(view is { isTouchClose: true });
        if (mask.GetComponent<Image>() is { } image)
            image.PointerTarget = view is { isBlocker: true };
    }

    private void InitMask(Node? mask, Action<UIButton> onTouch)
    {
        if (mask is null)
            return;
        if (mask.GetComponent<Image>() is { } image)
            image.Color = new Color(0f, 0f, 0f, maskAlpha);
        mask.SetActive(false);
        GroupOf(mask).Alpha = 0f;
        if (mask.Find("TouchLayer") is not { } touchLayer)
            return;
        var button = touchLayer.AddComponent<UIButton>();
        button.AddListener(onTouch, UIButtonEvent.CLICK);
        button.SetTransition(BtnTransition.NONE);
    }

    private void CloseTopPop(UIButton button) => CloseTopOf(PopLayer);

    /// <summary>What Escape does first: taps the close button of the top pop still open, so the pop closes as
    /// its button would close it (some pops do more than close). False when there is no open pop, or the top
    /// one has no close button (it stays).</summary>
    public bool PressTopPopClose()
    {
        if (TopOpenPop() is not { } pop || CloseButtonOf(pop) is not { } close)
            return false;
        close.Click();
        return true;
    }

    /// <summary>The top pop that is not on its way out.</summary>
    public BaseView? TopOpenPop()
    {
        for (var i = PopLayer.ChildCount - 1; i >= 1; i--)
        {
            if (PopLayer.GetChild(i).GetComponent<BaseView>() is { IsClosing: false } view)
                return view;
        }

        return null;
    }

    public static UIButton? CloseButtonOf(BaseView pop) => pop.Node.FindDeep(CloseButtonName)?.GetComponent<UIButton>();

    private void CloseTopTip(UIButton button) => CloseTopOf(TipLayer);

    private static void CloseTopOf(Node layer)
    {
        if (layer.ChildCount < 2)
            return;
        if (LastChild(layer).GetComponent<BaseView>() is { isTouchClose: true } top)
            top.PlayClose();
    }

    /// <summary>"TopView": only the pops named like the new top stay active; animated ones shrink away
    /// while hidden, so that they grow back in when they are on top again.</summary>
    private void RefreshPop(object?[] args)
    {
        var top = GameEvents.TopView.Read(args);
        if (top.GetComponent<BaseView>() is not { viewType: VIEWTYPE.Pop })
            return;
        for (var i = PopLayer.ChildCount - 1; i >= 1; i--)
        {
            var child = PopLayer.GetChild(i);

            // Hiding a pop on its way out would stop its close, and it would come back with the next top.
            if (child.GetComponent<BaseView>() is { IsClosing: true })
                continue;
            var group = GroupOf(child);
            var show = child.Name == top.Name;
            child.SetActive(show);
            var target = show ? 1f : 0f;
            var scale = show ? Vector3.One : Vector3.Zero;
            if (child.GetComponent<BaseView>() is not { isAnim: true })
                continue;

            // A hide or show still under way stops here even when the alpha already reads as the target
            // (the back ease pulls it past the end, where it is clamped): left running, it would finish the
            // opposite change and leave the top pop hidden behind its mask.
            group.KillTweens();
            child.KillTweens();
            if (group.Alpha == target && child.LocalScale == scale)
                continue;
            var clock = child.GetComponent<BaseView>()!.Clock;
            group.Fade(target, AnimTime).SetEase(Ease.InBack).SetClock(clock);
            var scaling = child.ScaleTo(scale, AnimTime).SetEase(Ease.InBack).SetClock(clock);
            if (!show)
                scaling.OnComplete(() => child.SetActive(false));
        }

        Engine.Log.Message("RefreshPop: " + top.Name);
    }

    private static int IndexIn(Node layer, Node node)
    {
        for (var i = 0; i < layer.ChildCount; i++)
        {
            if (layer.GetChild(i) == node)
                return i;
        }

        return -1;
    }
}
