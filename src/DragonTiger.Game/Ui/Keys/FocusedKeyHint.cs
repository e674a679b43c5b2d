using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>Makes a <see cref="KeyHint"/> the cap of a key that acts on the focused control only (Enter on a
/// button): once keys are used, it shows while <see cref="control"/> has the keyboard's focus.</summary>
public sealed class FocusedKeyHint : Component
{
    public Node control = null!;

    protected override void OnCreate() => Follow();

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        if (Engine.Keyboard.HasBeenUsed)
            Node.GetComponent<CanvasGroup>()!.Alpha = KeyRouter.inst?.Focused?.Node == control ? 1f : 0f;
    }
}
