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
}
