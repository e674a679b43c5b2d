using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>
/// The client seed in the history pop, and the field that changes it: Change starts a new seed, typed
/// characters add to it (only those a client seed may hold, up to its length), Backspace takes the last one
/// off, Enter or Save stores it (saved empty, the seed stays as it was) and Escape drops the edit. While it
/// edits it holds the keyboard, so no key acts on the table, moves the focus or closes the pop, and it reads
/// keys only while its pop (or its on-screen keyboard, which hands them on) is on top. Started while a pad is in use, it opens
/// the <see cref="OnScreenKeyboard"/> over its pop for the pad to type on, and closes it as the edit ends.
/// </summary>
public sealed class ClientSeedField : BaseBehaviour
{
    public const string AppliesNote = "A new client seed applies from the next round (the next shoe under the classic rules).";
    public const string RuleNote = "Type 1 to 32 visible ASCII characters (no spaces), then Enter or Save; saved empty, the seed stays.";

    public BaseView pop = null!;
    public Label valueText = null!;
    public Node editBtn = null!;
    public Label editCaption = null!;
    public Label noteText = null!;

    private string? editing;

    // The frame editing began in: an Enter that pressed Change is no Enter for the field.
    private long startedAt = -1;

    /// <summary>The seed being typed; null while not editing.</summary>
    public string? Editing => editing;

    /// <summary>Change, or Save while editing.</summary>
    public void Toggle()
    {
        if (editing is null)
        {
            editing = "";
            startedAt = Engine.Time.FrameCount;
            KeyRouter.inst?.Hold(this);
            noteText.Text = RuleNote;
            Show();
            if (InputPrompts.Of(Engine).Style == PromptStyle.Pad)
                _ = OpenKeyboard();
        }
        else
        {
            Save();
        }
    }

    /// <summary>Adds <paramref name="c"/> when a seed may hold it and has room for it.</summary>
    public void Append(char c)
    {
        if (editing is null || !ClientSeed.IsAllowed(c) || editing.Length >= ClientSeed.MaxLength)
            return;
        editing += c;
        Show();
    }

    public void Backspace()
    {
        if (editing is not { Length: > 0 })
            return;
        editing = editing[..^1];
        Show();
    }

    /// <summary>Stores the typed seed (an empty one keeps the seed as it was) and ends the edit.</summary>
    public void Save()
    {
        if (editing is { Length: > 0 })
            ClientSeed.TrySet(Engine.Prefs, editing);
        StopEditing();
    }

    /// <summary>Drops the edit.</summary>
    public void Cancel() => StopEditing();

    protected override void OnCreate()
    {
        BindButton(editBtn, Toggle, BtnTransition.SCALE, UIButtonEvent.CLICK);
        noteText.Text = AppliesNote;
        Show();
    }

    protected override void OnUpdate()
    {
        if (Layer.inst?.GetTopView() == pop)
            TakeKeys(Engine.Keyboard);
    }

    /// <summary>This frame's typing and its keys while editing: from its own frame step while its pop is on
    /// top, and from the on-screen keyboard's while that covers the pop (which sleeps beneath it).</summary>
    public void TakeKeys(KeyboardInput keyboard)
    {
        if (editing is null || Engine.Time.FrameCount == startedAt)
            return;
        foreach (var c in keyboard.Typed)
            Append(c);
        foreach (var press in keyboard.Pressed)
        {
            if (press.Key == Key.Backspace)
                Backspace();
            else if (press.Key == Key.Escape)
                StopEditing();
            else if (press.Key == Key.Enter && (press.Modifiers & KeyModifiers.Alt) == 0)
                Save();
            if (editing is null)
                break;
        }
    }

    private async Task OpenKeyboard()
    {
        await Layer.inst!.OpenUniDialogAsync(OnScreenKeyboardTemplate.Name, VIEWTYPE.Pop);
        if (Layer.inst?.FindOpenPop(OnScreenKeyboardTemplate.Path) is not OnScreenKeyboard keyboard)
            return;
        if (editing is null || IsDestroyed)
            keyboard.PlayClose();
        else
            keyboard.Field = this;
    }

    private void StopEditing()
    {
        editing = null;
        KeyRouter.inst?.Release(this);
        noteText.Text = AppliesNote;
        Show();
        Layer.inst?.FindOpenPop(OnScreenKeyboardTemplate.Path)?.PlayClose();
    }

    private void Show()
    {
        valueText.Text = "Client seed: " + (editing is null ? ClientSeed.Get(Engine.Prefs) : editing + "_");
        editCaption.Text = editing is null ? "Change" : "Save";
    }
}
