using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Game.Ui;

/// <summary>
/// The mask that dims what lies under the top view of a layer (the pops' or the tips'), child 0 of that
/// layer. Only the top view drives it: it fades in under a view that is not transparent and out as the last
/// one closes; its own image stops taps from reaching what lies below while the top view is a blocker (and
/// hands the top view a tap it grew into, <see cref="MaskTap"/>), and its "TouchLayer" closes the top view on
/// a tap when that view asks for it.
/// </summary>
internal sealed class LayerMask
{
    public const float Alpha = 0.8f;

    private readonly Node mask;
    private readonly Node layer;

    /// <summary>Prepared as the scene is made, not on the first run a frame later: the frame that shows
    /// the scene would otherwise draw the mask as full-screen white.</summary>
    public LayerMask(Node mask, Node layer)
    {
        (this.mask, this.layer) = (mask, layer);
        if (mask.GetComponent<Image>() is { } image)
            image.Color = new Color(0f, 0f, 0f, Alpha);
        mask.SetActive(false);
        Group.Alpha = 0f;
        mask.AddComponent<MaskTap>().layer = layer;
        if (mask.Find("TouchLayer") is not { } touchLayer)
            return;
        var button = touchLayer.AddComponent<UIButton>();
        button.AddListener(_ => CloseTop(), UIButtonEvent.CLICK);
        button.SetTransition(BtnTransition.NONE);
    }

    private CanvasGroup Group => mask.GetComponent<CanvasGroup>() ?? mask.AddComponent<CanvasGroup>();

    /// <summary>Brings the mask up to date for <paramref name="view"/>, opening or closing, when it is the top of the layer.</summary>
    public void Apply(BaseView view, bool closing, float fadeTime)
    {
        if (IndexOfTop(view) is not { } index)
            return;
        var group = Group;
        var target = closing || view.isTransparent ? 0f : Alpha;
        if (closing && index >= 2)
            target = ViewBelow(index) is { isTransparent: true } ? 0f : Alpha;

        TakePointerFor(closing ? ViewBelow(index) : view);
        var alpha = group.Alpha;
        if (!mask.ActiveSelf)
            mask.SetActive(true);
        if (target != alpha)
        {
            group.KillTweens();
            var fade = group.Fade(target, fadeTime).SetEase(closing ? Ease.OutBack : Ease.InBack).SetClock(view.Clock);
            if (closing && index < 2)
                fade.OnComplete(() => mask.SetActive(false));
        }
        else if (closing && index <= 1)
        {
            mask.SetActive(false);
        }
    }

    /// <summary>Called as a view starts to close: from then on the mask takes taps only as the view below
    /// it asks, so that a view on its way out (or the mask fading) never swallows them.</summary>
    public void Release(BaseView view)
    {
        if (IndexOfTop(view) is { } index)
            TakePointerFor(ViewBelow(index));
    }

    public void Hide() => mask.SetActive(false);

    private void CloseTop()
    {
        if (layer.ChildCount >= 2 && layer.GetChild(layer.ChildCount - 1).GetComponent<BaseView>() is { isTouchClose: true } top)
            top.PlayClose();
    }

    private int? IndexOfTop(BaseView view)
    {
        var top = layer.ChildCount - 1;
        return top >= 1 && layer.GetChild(top) == view.Node ? top : null;
    }

    private BaseView? ViewBelow(int index) => index >= 2 ? layer.GetChild(index - 1).GetComponent<BaseView>() : null;

    private void TakePointerFor(BaseView? view)
    {
        mask.Find("TouchLayer")?.SetActive(view is { isTouchClose: true });
        if (mask.GetComponent<Image>() is { } image)
            image.PointerTarget = view is { isBlocker: true };
    }
}
