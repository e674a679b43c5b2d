using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>
/// The keyboard a pad types on, over the client seed's field while it edits from a pad: the digits and
/// the letters a seed may hold, a shift between lower and upper case, backspace, Done and Cancel, each a
/// button the pad's focus moves over and A presses; X is backspace, Y the shift, Start Done, and B (or its
/// close button) Cancel. It types into the field, which keeps its own rules (what a seed may hold, how long)
/// and closes it when the edit ends; the keyboard's own keys still type while it is open.
/// </summary>
public sealed class OnScreenKeyboard : BaseView, IPadMap
{
    public const string Rows = "1234567890abcdefghijklmnopqrstuvwxyz";
    public const string Title = "Client seed";
    public const string CancelCaption = "Cancel";
    public const string DoneCaption = "Done";

    public Node closeBtn = null!;
    public Node[] letterBtns = [];
    public Label[] letterTexts = [];
    public Node shiftBtn = null!;
    public Node backspaceBtn = null!;
    public Node doneBtn = null!;
    public Node cancelBtn = null!;
    public Label preview = null!;

    private bool upper;
    private string? shown;

    /// <summary>The field it types into, set as it opens.</summary>
    public ClientSeedField? Field { get; set; }

    public bool OnPad(PadButton button)
    {
        var pressed = button switch
        {
            PadButton.X => backspaceBtn,
            PadButton.Y => shiftBtn,
            PadButton.Start => doneBtn,
            _ => null,
        };
        pressed?.GetComponent<UIButton>()?.Click();
        return pressed is not null;
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < letterBtns.Length; i++)
        {
            var index = i;
            BindButton(letterBtns[i], () => Field?.Append(letterTexts[index].Text[0]), BtnTransition.SCALE, UIButtonEvent.CLICK);
        }

        BindButton(shiftBtn, Shift, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(backspaceBtn, () => Field?.Backspace(), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(doneBtn, () => Field?.Save(), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(cancelBtn, Cancel, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(closeBtn, Cancel, BtnTransition.SCALE, UIButtonEvent.CLICK);
    }

    // The field beneath sleeps while this covers it, so this holds the keys for it meanwhile.
    protected override void OnEnable() => KeyRouter.inst?.Hold(this);

    protected override void OnDisable()
    {
        KeyRouter.inst?.Release(this);
        if (Field is { Editing: not null } field)
            KeyRouter.inst?.Hold(field);
    }

    protected override void OnUpdate()
    {
        if (Layer.inst?.GetTopView() == this)
            Field?.TakeKeys(Engine.Keyboard);
        var now = Field?.Editing;
        if (now == shown)
            return;
        shown = now;
        preview.Text = (now ?? "") + "_";
    }

    private void Shift()
    {
        upper = !upper;
        foreach (var text in letterTexts)
            text.Text = upper ? text.Text.ToUpperInvariant() : text.Text.ToLowerInvariant();
    }

    // The field closes this keyboard as its edit ends; without one it closes itself.
    private void Cancel()
    {
        if (Field is { Editing: not null } field)
            field.Cancel();
        else
            PlayClose();
    }
}
