using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Graphics;

/// <summary>Fades a node and everything under it: alphas multiply down the tree.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The product of this node's and its ancestors' group alphas.</summary>
    public static float EffectiveAlpha(Node node)
    {
        var result = 1f;
        for (Node? n = node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<CanvasGroup>() is { } group)
                result *= group.Alpha;
        }

        return result;
    }
}
