using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Tweening;

/// <summary>Tweens of nodes and of their visual components. Each targets what it is called on: a node's
/// moves belong to the node and its canvas group's fades to the group, so killing one leaves the other.</summary>
public static class NodeTweens
{
    public static ValueTween<Vector3> MoveLocal(this Node node, Vector3 to, float duration) =>
        Tweener.To(() => node.LocalPosition, value => node.LocalPosition = value, to, duration).SetTarget(node);

    public static ValueTween<float> MoveLocalX(this Node node, float to, float duration) =>
        Tweener.To(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, duration)
            .SetTarget(node);

    public static ValueTween<float> MoveLocalY(this Node node, float to, float duration) =>
        Tweener.To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, duration)
            .SetTarget(node);

    /// <summary>Moves the node's origin to a world position.</summary>
    public static ValueTween<Vector3> Move(this Node node, Vector3 worldTo, float duration) =>
        Tweener.To(() => node.Position, value => node.Position = value, worldTo, duration).SetTarget(node);

    public static ValueTween<Vector3> ScaleTo(this Node node, Vector3 to, float duration) =>
        Tweener.To(() => node.LocalScale, value => node.LocalScale = value, to, duration).SetTarget(node);

    public static ValueTween<Vector3> ScaleTo(this Node node, float uniform, float duration) =>
        node.ScaleTo(new Vector3(uniform), duration);

    public static ValueTween<float> Fade(this CanvasGroup group, float to, float duration) =>
        Tweener.To(() => group.Alpha, value => group.Alpha = value, to, duration).SetTarget(group);

    /// <summary>Kills the tweens made for the node (not those of its components); returns how many.</summary>
    public static int KillTweens(this Node node, bool complete = false) => Tweener.Current.Kill(node, complete);

    public static int KillTweens(this Component component, bool complete = false) =>
        Tweener.Current.Kill(component, complete);
}
