using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Ui;

/// <summary>
/// Base of every screen, pop, tip and UI panel. Its flags tell <see cref="Layer"/> where the view lives and
/// how the mask under it behaves; it plays the view's own open and close animation, hands the open
/// arguments to <see cref="OnOpen"/> and announces which view is on top ("TopView"). Its animations and
/// delayed calls count the view's clock: game time, unless it is one of the screens shown over a paused table.
/// </summary>
public abstract class BaseView : BaseBehaviour
{
    /// <summary>Seconds an animated view takes to grow in or shrink out.</summary>
    public const float AnimTime = 0.3f;

    public Node? Main;
    public VIEWTYPE viewType = VIEWTYPE.View;
    public bool isBlocker;
    public bool isTouchClose;
    public bool isTransparent;
    public bool isAutoAlign;
    public bool isAnim;

    /// <summary>The button the keyboard's focus starts on when the view comes on top (Enter presses it);
    /// a pop without one starts on its close button.</summary>
    public Node? keyDefault;

    private bool closed;

    public string resourcePath { get; set; } = "";

    /// <summary>Set once the close animation has begun; the layer leaves such a view to finish closing.</summary>
    public bool IsClosing { get; private set; }

    private bool SendsTopView => viewType is VIEWTYPE.View or VIEWTYPE.Pop;

    /// <summary>Starts a view that <see cref="Layer"/> has just placed in its layer.</summary>
    public void Open(object?[] args)
    {
        if (Main is not null && Main.GetComponent<Image>() is null)
            Main.AddComponent<Image>().Color = Color.Clear;
        if (SendsTopView)
            SendTopView(true);
        if (viewType == VIEWTYPE.View || isAutoAlign)
            FitToParent();
        if (!isAnim)
        {
            OnOpen(args);
            return;
        }

        var group = AnimatedGroup();
        group.Alpha = 0f;
        Node.LocalScale = Vector3.Zero;
        StopAnimations(group);
        group.Fade(1f, AnimTime).SetClock(Clock);
        Node.ScaleTo(Vector3.One, AnimTime).SetClock(Clock).OnComplete(() => OnOpen(args));
    }

    /// <summary>Closes with the close animation. Known to the engine by name, for delayed calls.</summary>
    public void PlayClose()
    {
        IsClosing = true;
        Layer.inst?.ReleasePointer(this);
        if (!isAnim)
        {
            Close();
            return;
        }

        var group = AnimatedGroup();
        StopAnimations(group);
        group.Fade(0f, AnimTime).SetClock(Clock);
        Node.ScaleTo(Vector3.Zero, AnimTime).SetClock(Clock).OnComplete(Close);
    }

    public void Close()
    {
        // Closing again (a direct close after the close animation already closed it) would detach a
        // destroyed node and announce the top view a second time.
        if (closed)
            return;
        closed = true;
        Layer.inst?.ApplyMask(this, true);
        Node.Detach();
        Node.Destroy();
        if (SendsTopView)
            SendTopView(false);
    }

    public void FitToParent() => Node.StretchToParent();

    public void SendTopView(bool useSelf)
    {
        var target = useSelf ? Node : Layer.inst?.TopNode();
        if (target is null)
            return;
        Engine.Log.Message("TopView: " + target.Name);
        GameEvents.TopView.Send(target);
    }

    /// <summary>Receives the open arguments once the view is open. Overrides call this first.</summary>
    protected virtual void OnOpen(object?[] args)
    {
    }

    private CanvasGroup AnimatedGroup() => Node.GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"The animated view \"{Node.Name}\" has no canvas group to fade.");

    private void StopAnimations(CanvasGroup group)
    {
        group.KillTweens();
        Node.KillTweens();
    }
}
