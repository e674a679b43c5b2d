using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>Makes a <see cref="KeyHint"/> the cap of a key that acts on the focused control only (Enter or
/// A on a button): once keys or a pad are used, it shows while <see cref="control"/> has the focus.</summary>
public sealed class FocusedKeyHint : Component
{
    public Node control = null!;

    protected override void OnCreate() => Follow();

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        if (Node.GetComponent<KeyHint>() is not { } hint)
            return;
        Node.GetComponent<CanvasGroup>()!.Alpha = hint.Shown && KeyRouter.inst?.Focused?.Node == control ? 1f : 0f;
    }
}
