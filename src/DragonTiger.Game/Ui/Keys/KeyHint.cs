using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>
/// A little key cap beside a control, naming the key that does what a tap on it does. It stays unseen
/// (its group fully faded, so nothing of it is drawn) until the player first presses a key: a player who
/// only ever uses the mouse sees the screens as they always were.
/// </summary>
public sealed class KeyHint : Component
{
    public const float Height = 56f;
    private const float FontSize = 36f;
    private const float LetterWidth = 22f;
    private const float Padding = 32f;

    /// <summary>Set for a cap that shows only while this control has the keyboard's focus.</summary>
    public Node? whileFocused;

    /// <summary>A cap reading <paramref name="caption"/> on <paramref name="control"/>, centred on the
    /// point <paramref name="offset"/> from the control's <paramref name="anchor"/> point.</summary>
    public static KeyHint Add(Node control, string caption, Vector2 anchor, Vector2 offset)
    {
        // A node of its own under the cap's picture: greying a locked control reaches only its direct children.
        var hint = control.Child("keyHint").At(anchor, offset.X, offset.Y, Padding + LetterWidth * caption.Length, Height);
        hint.AddComponent<CanvasGroup>().Alpha = 0f;
        var key = hint.AddComponent<KeyHint>();
        var cap = hint.Child("cap").Fill();
        cap.Picture("Textures/ui/tip_bg");
        cap.Child("caption").Fill().Text(caption, FontSize, Palette.Cream, bold: true).OutlineWidth = 0f;
        return key;
    }

    protected override void OnCreate() => ShowOnceUsed();

    protected override void OnUpdate() => ShowOnceUsed();

    private void ShowOnceUsed()
    {
        if (!Engine.Keyboard.HasBeenUsed)
            return;
        var group = Node.GetComponent<CanvasGroup>()!;
        if (whileFocused is null)
        {
            group.Alpha = 1f;
            Enabled = false;
            return;
        }

        group.Alpha = KeyRouter.inst?.Focused?.Node == whileFocused ? 1f : 0f;
    }
}
