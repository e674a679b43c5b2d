using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>The focus ring breathes while it is shown, so the eye finds it, over a paused table too; the
/// breath stops with it.</summary>
internal sealed class FocusRingPulse : Component
{
    private const float Low = 0.55f;
    private const float Period = 0.8f;

    protected override void OnEnable()
    {
        var group = Node.GetComponent<CanvasGroup>()!;
        group.Alpha = 1f;
        group.Fade(Low, Period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetClock(Clock.Unscaled);
    }

    protected override void OnDisable() => Node.GetComponent<CanvasGroup>()!.KillTweens();
}
