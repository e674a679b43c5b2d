using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Fx;

namespace DragonTiger.Game.Table.Reveal;

/// <summary>
/// A character's roar when its side wins: the head rears up and forward, the jaw drops as the roar sounds,
/// the head shakes, and all of it settles back to rest just before the banner goes (1.25 s against its 1.3 s). Decoration only: it
/// moves the character's head and jaw (never the character's own node, where chips fly to), and nothing
/// in the round waits on it.
/// </summary>
public sealed class RoarMotion : Component
{
    private const float Rear = 0.3f;
    private const float Shake = 0.6f;
    private const float Settle = 0.35f;

    // The jaw waits for the head to be halfway up, then drops in the rear's second half.
    private const float JawWait = Rear / 2f;
    private const float JawDropTime = Rear - JawWait;

    private const float RearHeight = 16f;
    private const float RearScale = 1.1f;
    private const float JawDrop = 34f;
    private const float ShakeDegrees = 6f;
    private const float ShakeTurns = 5f;

    /// <summary>The head and the lower jaw under it, both children of the character with their rest pose
    /// at the character's centre.</summary>
    public Node head = null!;
    public Node jaw = null!;

    /// <summary>Starts the roar from the rest pose; a roar already running is cut short.</summary>
    public void Roar()
    {
        Stop();
        if (ReducedMotion.IsOn)
            return;
        Tweener.Sequence()
            .Append(head.MoveLocalY(RearHeight, Rear).SetEase(Ease.OutQuad))
            .Join(head.ScaleTo(RearScale, Rear).SetEase(Ease.OutQuad))
            .Append(Tweener.To(() => 0f, ShakeHead, 1f, Shake).SetEase(Ease.Linear))
            .Append(head.MoveLocalY(0f, Settle).SetEase(Ease.InOutSine))
            .Join(head.ScaleTo(1f, Settle).SetEase(Ease.InOutSine))
            .SetTarget(head);
        Tweener.Sequence()
            .AppendInterval(JawWait)
            .Append(jaw.MoveLocalY(-JawDrop, JawDropTime).SetEase(Ease.OutBack))
            .AppendInterval(Shake)
            .Append(jaw.MoveLocalY(0f, Settle).SetEase(Ease.InOutSine))
            .SetTarget(jaw);
    }

    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        head.KillTweens();
        jaw.KillTweens();
        head.LocalPosition = Vector3.Zero;
        head.LocalScale = Vector3.One;
        head.RotationZ = 0f;
        jaw.LocalPosition = Vector3.Zero;
    }

    // A side-to-side shake that dies away, ending square.
    private void ShakeHead(float progress) =>
        head.RotationZ = ShakeDegrees * (1f - progress) * MathF.Sin(progress * ShakeTurns * MathF.Tau);
}
