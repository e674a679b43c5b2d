using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Game.Ui;

/// <summary>
/// The game's button: turns the node's pointer events into handler lists, shrinks the node while it is
/// held, raises <see cref="UIButtonEvent.PRESS"/> once a press has lasted <see cref="pressTime"/>, and can be
/// switched off, which also greys the node's images. The shrink answers the player's finger at once, so it
/// runs on unscaled time: a button pressed over a paused table springs back like any other.
/// </summary>
public sealed class UIButton : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerMoveHandler, IPointerClickHandler, IPointerEnterHandler
{
    public readonly float pressTime = 0.6f;

    /// <summary>The size a held button shrinks to, and the seconds it takes to shrink or spring back.</summary>
    public const float PressedScale = 0.8f;
    public const float ScaleTime = 0.1f;

    public bool interactable = true;
    public readonly List<Action<UIButton>> onClick = [];
    public readonly List<Action<UIButton>> onDown = [];
    public readonly List<Action<UIButton>> onMove = [];
    public readonly List<Action<UIButton>> onUp = [];
    public readonly List<Action<UIButton>> onExit = [];
    public readonly List<Action<UIButton>> onPress = [];
    public IDisposable? pressTimer;
    public BtnTransition transition = BtnTransition.SCALE;

    public void AddListener(Action<UIButton> handler, UIButtonEvent buttonEvent)
    {
        var list = buttonEvent switch
        {
            UIButtonEvent.CLICK => onClick,
            UIButtonEvent.DOWN => onDown,
            UIButtonEvent.Move => onMove,
            UIButtonEvent.UP => onUp,
            UIButtonEvent.EXIT => onExit,
            UIButtonEvent.PRESS => onPress,
            _ => null,
        };
        list?.Add(handler);
    }

    public void SetTransition(BtnTransition t) => transition = t;

    public bool IsInteractable() => interactable;

    public void SetInteractable(bool value)
    {
        interactable = value;
        UIUtils.SetGray(Node, !value);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!interactable)
            return;
        pressTimer?.Dispose();
        var due = (int)Math.Round(pressTime * 1000f, MidpointRounding.ToEven);
        pressTimer = Engine.Timers.StartOneShot(due, RaisePress);
        if (transition == BtnTransition.SCALE)
            PlayPressScale();
        Run(onDown);
    }

    public void OnPointerUp(PointerEvent e) => Release(onUp);

    public void OnPointerExit(PointerEvent e) => Release(onExit);

    public void OnPointerMove(PointerEvent e)
    {
        if (interactable)
            Run(onMove);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (interactable)
            Run(onClick);
    }

    public void OnPointerEnter(PointerEvent e)
    {
    }

    /// <summary>What a tap on the button does, for a key that stands for it: the same handlers, and the
    /// same shrink and spring back as a press and release.</summary>
    public void Click()
    {
        if (!interactable || !Node.ActiveInHierarchy)
            return;
        if (transition == BtnTransition.SCALE)
            PlayClickScale();
        Run(onClick);
    }

    protected override void OnCreate()
    {
        // A button must be hit by the pointer even where its art is otherwise decorative.
        if (Node.GetComponent<Image>() is { } image)
            image.PointerTarget = true;
    }

    protected override void OnDestroy()
    {
        // A long press must not reach handlers of a button that is gone.
        pressTimer?.Dispose();
        pressTimer = null;
        Node.KillTweens();
    }

    private void Release(List<Action<UIButton>> handlers)
    {
        if (!interactable)
            return;
        pressTimer?.Dispose();
        pressTimer = null;
        if (transition == BtnTransition.SCALE)
            PlayReleaseScale();
        Run(handlers);
    }

    private void RaisePress()
    {
        pressTimer = null;
        Run(onPress);
    }

    private void PlayPressScale()
    {
        Node.Pivot = new Vector2(0.5f, 0.5f);
        Node.KillTweens();
        Node.ScaleTo(new Vector3(PressedScale), ScaleTime).SetClock(Clock.Unscaled);
    }

    private void PlayClickScale()
    {
        Node.Pivot = new Vector2(0.5f, 0.5f);
        Node.KillTweens();
        Tweener.Sequence()
            .Append(Node.ScaleTo(new Vector3(PressedScale), ScaleTime))
            .Append(Node.ScaleTo(Vector3.One, ScaleTime))
            .SetTarget(Node)
            .SetClock(Clock.Unscaled);
    }

    private void PlayReleaseScale()
    {
        Node.KillTweens();
        Node.ScaleTo(Vector3.One, ScaleTime).SetClock(Clock.Unscaled);
    }

    // By index over the count at the start, so a handler that adds a handler does not disturb this run.
    private void Run(List<Action<UIButton>> handlers)
    {
        var count = handlers.Count;
        for (var i = 0; i < count; i++)
            handlers[i](this);
    }
}
