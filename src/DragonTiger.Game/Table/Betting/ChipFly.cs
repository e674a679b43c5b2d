using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Game.Table.Betting;

/// <summary>Flies a thrown chip onto its bet area, growing it as it lands.</summary>
public sealed class ChipFly : Component
{
    private const float LandedScale = 0.4f;

    /// <summary>The chip's current flight.</summary>
    public Sequence? sequence;

    public void Fly(Node node, Vector3 target, float duration, Action? onArrive)
    {
        sequence?.Kill();
        sequence = Tweener.Sequence()
            .Append(node.MoveLocal(target, duration))
            .Join(node.ScaleTo(LandedScale, duration))
            .OnComplete(() =>
            {
                node.KillTweens();
                onArrive?.Invoke();
            });
    }

    protected override void OnDestroy() => sequence?.Kill();
}
