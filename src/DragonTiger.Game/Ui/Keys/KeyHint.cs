using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>
/// A little key cap beside a control, naming the key that does what a tap on it does. It stays unseen
/// (its group fully faded, so nothing of it is drawn) until the player first presses a key: a player who
/// only ever uses the mouse sees the screens as they always were. It waits for that key rather than looking
/// every frame, so a screenful of caps costs a frame nothing; a cap bound to the focus
/// (<see cref="FocusedKeyHint"/>) follows it frame by frame.
/// </summary>
public sealed class KeyHint : Component
{
    public const float Height = 56f;
    private const float FontSize = 36f;
    private const float LetterWidth = 22f;
    private const float Padding = 32f;

    private KeyboardInput? keyboard;
    private Action? show;

    /// <summary>A cap reading <paramref name="caption"/> on <paramref name="control"/>, centred on the
    /// point <paramref name="offset"/> from the control's <paramref name="anchor"/> point; given
    /// <paramref name="whileFocused"/>, it shows only while that control has the keyboard's focus.</summary>
    public static KeyHint Add(Node control, string caption, Vector2 anchor, Vector2 offset, Node? whileFocused = null)
    {
        // A node of its own under the cap's picture: greying a locked control reaches only its direct children.
        var hint = control.Child("keyHint").At(anchor, offset.X, offset.Y, Padding + LetterWidth * caption.Length, Height);
        hint.AddComponent<CanvasGroup>().Alpha = 0f;
        var key = hint.AddComponent<KeyHint>();
        var cap = hint.Child("cap").Fill();
        cap.Picture("Textures/ui/tip_bg");
        cap.Child("caption").Fill().Text(caption, FontSize, Palette.Cream, bold: true).OutlineWidth = 0f;
        if (whileFocused is not null)
            hint.AddComponent<FocusedKeyHint>().control = whileFocused;
        return key;
    }

    /// <summary>A cap reading a key's name as keyboards in the language in force print it ("Intro" on a
    /// Spanish one), its width following the name.</summary>
    public static KeyHint Add(Node control, TextKey caption, Vector2 anchor, Vector2 offset, Node? whileFocused = null)
    {
        var key = Add(control, Lang.Get(caption), anchor, offset, whileFocused);
        var hint = key.Node;
        hint.Find("cap/caption")!.GetComponent<Label>()!.Say(() =>
        {
            var name = Lang.Get(caption);
            hint.SizeDelta = new Vector2(Padding + LetterWidth * name.Length, Height);
            return name;
        });
        return key;
    }

    protected override void OnCreate()
    {
        keyboard = Engine.Keyboard;
        if (keyboard.HasBeenUsed)
        {
            Show();
            return;
        }

        show = Show;
        keyboard.FirstUse += show;
    }

    protected override void OnDestroy() => keyboard!.FirstUse -= show;

    private void Show()
    {
        if (Node.GetComponent<FocusedKeyHint>() is null)
            Node.GetComponent<CanvasGroup>()!.Alpha = 1f;
    }
}
