/*
 * Builds the pad's keyboard from OnScreenKeyboard.Rows, one button per character, and fills the
 * fields that the view's OnCreate, OnPad and Shift work on. Place turns a column and row into a
 * position, and shift and backspace take the free end of the last letter row. The pad hints shown
 * here must match the buttons OnPad answers to.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/OnScreenKeyboard": what is typed so far along the top, the digits and the letters in
/// rows of ten, then shift and backspace, and Cancel and Done along the foot.</summary>
public static class OnScreenKeyboardTemplate
{
    public const string Name = "OnScreenKeyboard";
    public const string Path = "Prefabs/Pops/" + Name;

    private const int Columns = 10;
    private const float Key = 84f;
    private const float Gap = 10f;
    /// <summary>
    /// Ten keys of 84 and nine gaps of 10 make 930; the other 200 leaves 100 on each side.
    /// </summary>
    private const float Width = Columns * Key + (Columns - 1) * Gap + 200f;
    private const float Height = 1010f;
    private const float FirstRowY = 170f;
    private const float KeyTextSize = 44f;

    // Under its key, clear of the key's own caption.
    private static readonly Vector2 BadgeBelow = new(0f, -40f);

    public static Node Build()
    {
        var view = PopFrame.Build<OnScreenKeyboard>(Name, Width, Height, OnScreenKeyboard.Title, out var panel);
        PopFrame.ShownWhilePaused(view);
        view.closeBtn = PopFrame.CloseButton(panel);
        // The bare underscore is what OnUpdate writes for an empty edit; until an edit exists it
        // returns early and this text stays.
        view.preview = panel.Child("preview").At(Anchor.Top, 0f, -230f, Width - 200f, 90f).Text("_", 56f, Palette.Cream, bold: true);

        var letters = OnScreenKeyboard.Rows;
        view.letterBtns = new Node[letters.Length];
        view.letterTexts = new Label[letters.Length];
        // Button i and label i must belong to the same key: OnCreate types the first character of
        // letterTexts[i] when letterBtns[i] is clicked, so a change of case by Shift also changes
        // what is typed.
        for (var i = 0; i < letters.Length; i++)
        {
            // Index 10, the letter a, gives column 0 of row 1, straight under the 1.
            var (x, y) = Place(i % Columns, i / Columns);
            view.letterBtns[i] = KeyButton(panel, "key_" + letters[i], letters[i].ToString(), x, y, Key, out view.letterTexts[i]);
        }

        // With 36 characters this is row 3, whose letters fill columns 0 to 5. Columns 6 to 9 are
        // left for the two wide keys, so a longer Rows would run into them.
        var lastRow = (letters.Length - 1) / Columns;
        var (shiftX, rowY) = Place(Columns - 4, lastRow);
        // Spans two columns: half a step of 47 moves the centre from column 6 to midway between 6
        // and 7, and the width is two keys and their gap, 178.
        view.shiftBtn = KeyButton(panel, "shiftBtn", "⇧", shiftX + (Key + Gap) / 2f, rowY, 2 * Key + Gap, out _);
        var (backX, _) = Place(Columns - 2, lastRow);
        view.backspaceBtn = KeyButton(panel, "backspaceBtn", "⌫", backX + (Key + Gap) / 2f, rowY, 2 * Key + Gap, out _);
        KeyHint.Add(view.shiftBtn, null, Anchor.Bottom, BadgeBelow, pad: PadButton.Y);
        KeyHint.Add(view.backspaceBtn, null, Anchor.Bottom, BadgeBelow, pad: PadButton.X);

        view.cancelBtn = FootButton(panel, "cancelBtn", OnScreenKeyboard.CancelCaption, -200f);
        view.doneBtn = FootButton(panel, "doneBtn", OnScreenKeyboard.DoneCaption, 200f);
        KeyHint.Add(view.doneBtn, null, Anchor.Right, new Vector2(20f, 0f), pad: PadButton.Start);
        view.keyDefault = view.letterBtns[0];
        return view.Node;
    }

    // The centre of a key in the grid, from the panel's centre.
    private static (float X, float Y) Place(int column, int row) =>
        ((column - (Columns - 1) / 2f) * (Key + Gap), FirstRowY - row * (Key + Gap));

    /// <summary>
    /// Hands back the caption's label as well, since the letter keys are typed from and recased
    /// through it; shift and backspace discard theirs.
    /// </summary>
    private static Node KeyButton(Node panel, string name, string caption, float x, float y, float width, out Label text)
    {
        var button = panel.Child(name).Centred(x, y, width, Key);
        button.ButtonPicture("Textures/ui/tip_bg");
        text = button.Child("caption").Fill().Text(caption, KeyTextSize, Palette.Cream, bold: true);
        text.OutlineWidth = 0f;
        return button;
    }

    private static Node FootButton(Node panel, string name, string caption, float x)
    {
        var button = PopFrame.TextButton(panel, name, caption, 130f);
        button.SizeDelta = new Vector2(340f, 130f);
        // Only X changes, so Cancel and Done keep the shared height TextButton gave them.
        button.AnchoredPosition = button.AnchoredPosition with { X = x };
        return button;
    }
}
