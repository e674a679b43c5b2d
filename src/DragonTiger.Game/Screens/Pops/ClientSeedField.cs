using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>
/// The client seed in the history pop, and the field that changes it: Change starts a new seed, typed
/// characters add to it (only those a client seed may hold, up to its length), Backspace takes the last one
/// off, Enter or Save stores it (saved empty, the seed stays as it was) and Escape drops the edit. While it
/// edits it holds the keyboard, so no key acts on the table, moves the focus or closes the pop, and it reads
/// keys only while its pop is on top.
/// </summary>
public sealed class ClientSeedField : BaseBehaviour
{

    public BaseView pop = null!;
    public Label valueText = null!;
    public Node editBtn = null!;
    public Label editCaption = null!;
    public Label noteText = null!;

    private string? editing;

    // The frame editing began in: an Enter that pressed Change is no Enter for the field.
    private long startedAt = -1;

    /// <summary>Change, or Save while editing.</summary>
    public void Toggle()
    {
        if (editing is null)
        {
            editing = "";
            startedAt = Engine.Time.FrameCount;
            KeyRouter.inst?.Hold(this);
            noteText.Say(Texts.SeedRule);
            Show();
        }
        else
        {
            Save();
        }
    }

    protected override void OnCreate()
    {
        BindButton(editBtn, Toggle, BtnTransition.SCALE, UIButtonEvent.CLICK);
        noteText.Say(Texts.SeedApplies);
        Show();
    }

    protected override void OnUpdate()
    {
        if (editing is null || Layer.inst?.GetTopView() != pop || Engine.Time.FrameCount == startedAt)
            return;
        var keyboard = Engine.Keyboard;
        var before = editing;
        foreach (var c in keyboard.Typed)
        {
            if (ClientSeed.IsAllowed(c) && editing.Length < ClientSeed.MaxLength)
                editing += c;
        }

        foreach (var press in keyboard.Pressed)
        {
            if (press.Key == Key.Backspace && editing.Length > 0)
                editing = editing[..^1];
            else if (press.Key == Key.Escape)
                StopEditing();
            else if (press.Key == Key.Enter && (press.Modifiers & KeyModifiers.Alt) == 0)
                Save();
            if (editing is null)
                break;
        }

        if (editing != before)
            Show();
    }

    private void Save()
    {
        if (editing is { Length: > 0 })
            ClientSeed.TrySet(Engine.Prefs, editing);
        StopEditing();
    }

    private void StopEditing()
    {
        editing = null;
        KeyRouter.inst?.Release(this);
        noteText.Say(Texts.SeedApplies);
        Show();
    }

    private void Show()
    {
        var shown = editing is null ? ClientSeed.Get(Engine.Prefs) : editing + "_";
        valueText.Say(() => Lang.Format(Texts.ClientSeed, shown));
        editCaption.Say(editing is null ? Texts.Change : Texts.Save);
    }
}
