using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Game.Table.Betting;

/// <summary>Flies a thrown chip onto its bet area, growing it as it lands, or takes it back off the table.</summary>
public sealed class ChipFly : Component
{
    private const float LandedScale = 0.4f;

    /// <summary>The chip's current flight.</summary>
    public Sequence? sequence;

    public void Fly(Node node, Vector3 target, float duration, Action? onArrive) =>
        Start(node, target, duration, LandedScale, () =>
        {
            node.KillTweens();
            onArrive?.Invoke();
        });

    /// <summary>Flies the chip to <paramref name="target"/>, shrinking it away, and destroys it there. A
    /// flight onto an area ends where the chip is now, unfinished, so the chip is never booked.</summary>
    public void Recall(Node node, Vector3 target, float duration) => Start(node, target, duration, 0f, node.Destroy);

    protected override void OnDestroy() => sequence?.Kill();

    // A new flight kills the one under way without completing it.
    private void Start(Node node, Vector3 target, float duration, float endScale, Action onComplete)
    {
        sequence?.Kill();
        sequence = Tweener.Sequence()
            .Append(node.MoveLocal(target, duration))
            .Join(node.ScaleTo(endScale, duration))
            .OnComplete(onComplete);
    }
}
