using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>
/// A little cap beside a control, naming the key, or with a pad in use the pad button
/// (<see cref="PadBadge"/>), that does what a tap on it does. It stays unseen (its group fully faded, so
/// nothing of it is drawn) until the player first presses a key or a pad button: a player who only ever
/// uses the mouse sees the screens as they always were. It shows the face of whichever was pressed last
/// (<see cref="InputPrompts"/>), and nothing when that one has no button for the control. It waits for the
/// switch rather than looking every frame, so a screenful of caps costs a frame nothing; a cap bound to the
/// focus (<see cref="FocusedKeyHint"/>) follows it frame by frame.
/// </summary>
public sealed class KeyHint : Component
{
    public const float Height = 64f;
    private const float FontSize = NodeBuilding.SmallestTextSize;
    private const float LetterWidth = 27f;
    private const float Padding = 36f;

    private InputPrompts? prompts;
    private Action? refresh;
    private Node? keyFace;
    private Node? padFace;

    /// <summary>Whether the cap has something to show for the input in use.</summary>
    public bool Shown { get; private set; }

    /// <summary>A cap reading <paramref name="caption"/> on <paramref name="control"/>, centred on the
    /// point <paramref name="offset"/> from the control's <paramref name="anchor"/> point, and showing
    /// <paramref name="pad"/> instead while a pad is in use; a null caption shows for the pad only. Given
    /// <paramref name="whileFocused"/>, it shows only while that control has the focus.</summary>
    public static KeyHint Add(Node control, string? caption, Vector2 anchor, Vector2 offset, Node? whileFocused = null, PadButton? pad = null)
    {
        // A node of its own under the cap's picture: greying a locked control reaches only its direct children.
        var width = caption is null ? PadBadge.WidthOf(pad ?? PadButton.A) : Padding + LetterWidth * caption.Length;
        var hint = control.Child("keyHint").At(anchor, offset.X, offset.Y, width, Height);
        hint.AddComponent<CanvasGroup>().Alpha = 0f;
        var key = hint.AddComponent<KeyHint>();
        if (caption is not null)
        {
            var cap = key.keyFace = hint.Child("cap").Fill();
            cap.Picture("Textures/ui/tip_bg");
            cap.Child("caption").Fill().Text(caption, FontSize, Palette.Cream, bold: true).OutlineWidth = 0f;
        }

        if (pad is { } button)
            key.padFace = PadBadge.Build(hint, button);
        if (whileFocused is not null)
            hint.AddComponent<FocusedKeyHint>().control = whileFocused;
        key.Refresh();
        return key;
    }

    protected override void OnCreate()
    {
        prompts = InputPrompts.Of(Engine);
        refresh = Refresh;
        prompts.Changed += refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (prompts is not null)
            prompts.Changed -= refresh;
    }

    private void Refresh()
    {
        var style = InputPrompts.Of(Engine).Style;
        keyFace?.SetActive(style != PromptStyle.Pad);
        padFace?.SetActive(style == PromptStyle.Pad);
        Shown = style switch
        {
            PromptStyle.Keys => keyFace is not null,
            PromptStyle.Pad => padFace is not null,
            _ => false,
        };
        if (Node.GetComponent<FocusedKeyHint>() is null)
            Node.GetComponent<CanvasGroup>()!.Alpha = Shown ? 1f : 0f;
    }
}
