using DragonTiger.Engine.Input;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Tests.Screens.Pops;

/// <summary>The client seed typed from a pad alone: the history opened with Back, Change pressed with A,
/// and each character reached on the on-screen keyboard with the directions.</summary>
public sealed class OnScreenKeyboardTests : IDisposable
{
    private const int Columns = 10;

    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private string? FocusedName => KeyRouter.inst!.Focused?.Node.Name;

    private OnScreenKeyboard? Keyboard => Layer.inst!.TopOpenPop() as OnScreenKeyboard;

    private void Press(PadButton button) => game.Host.PressPad(button);

    [Fact]
    public void A_seed_typed_on_the_keyboard_with_the_pad_is_saved_B_drops_the_next_edit_and_keys_still_type()
    {
        Press(PadButton.A);
        game.StepUntil("the table to open", () => game.Host.Scene.Find("Table") is not null);
        game.Advance(3f);
        Press(PadButton.Back);
        game.StepUntil("the history to open", () => Layer.inst!.TopOpenPop() is HistoryPop);
        game.Advance(0.4f);
        OpenKeyboard();
        Assert.Equal("key_1", FocusedName);

        TypeOn('c', upper: true);
        TypeOn('0');
        TypeOn('f');
        TypeOn('f');
        TypeOn('e');
        TypeOn('e');
        TypeOn('z');
        Assert.Equal("C0ffeez_", Keyboard!.preview.Text);
        Press(PadButton.X);
        Press(PadButton.Start);

        WaitForTheHistory();
        Assert.Equal("C0ffee", game.Host.Engine.Prefs.GetString(PrefKeys.ClientSeed));
        Assert.Equal("Client seed: C0ffee", game.Find("seedRow").Parent!.GetComponent<ClientSeedField>()!.valueText.Text);
        Assert.False(KeyRouter.inst!.IsHeld);
        Assert.Equal("editBtn", FocusedName);

        OpenKeyboard();
        TypeOn('a');
        Press(PadButton.B);
        WaitForTheHistory();
        Assert.Equal("C0ffee", ClientSeed.Get(game.Host.Engine.Prefs));
        Assert.Equal("Client seed: C0ffee", game.Find("seedRow").Parent!.GetComponent<ClientSeedField>()!.valueText.Text);

        // The keyboard's own keys type while it is open, and Enter saves and closes it.
        OpenKeyboard();
        game.Host.TypeText("Ab");
        Assert.Equal("Ab_", Keyboard!.preview.Text);
        game.Host.PressKey(Key.Enter);
        WaitForTheHistory();
        Assert.Equal("Ab", ClientSeed.Get(game.Host.Engine.Prefs));
    }

    // Covered by the keyboard, the history sleeps until the keyboard has shrunk away.
    private void WaitForTheHistory() =>
        game.StepUntil("the keyboard to close", () => Layer.inst!.TopOpenPop() is HistoryPop { Node.ActiveInHierarchy: true });

    private void OpenKeyboard()
    {
        for (var presses = 0; FocusedName != "editBtn"; presses++)
        {
            Assert.True(presses < 12, "Down never reached the Change button");
            Press(PadButton.Down);
        }

        Press(PadButton.A);
        game.StepUntil("the keyboard to open", () => Keyboard is not null);
        game.Advance(0.4f);
    }

    // Walks the focus to the key by direction, across first (the short last row is left upwards first),
    // and presses it; the shift first and after for a capital.
    private void TypeOn(char key, bool upper = false)
    {
        var target = OnScreenKeyboard.Rows.IndexOf(key, StringComparison.Ordinal);
        var at = OnScreenKeyboard.Rows.IndexOf(FocusedName![^1], StringComparison.Ordinal);
        var lastRow = (OnScreenKeyboard.Rows.Length - 1) / Columns;
        if (at / Columns == lastRow)
            Walk(target / Columns - at / Columns, PadButton.Down, PadButton.Up);
        Walk(target % Columns - at % Columns, PadButton.Right, PadButton.Left);
        Walk(target / Columns - (at / Columns == lastRow ? target / Columns : at / Columns), PadButton.Down, PadButton.Up);
        Assert.Equal("key_" + key, FocusedName);
        if (upper)
            Press(PadButton.Y);
        Press(PadButton.A);
        if (upper)
            Press(PadButton.Y);
    }

    private void Walk(int steps, PadButton forward, PadButton back)
    {
        for (var i = 0; i < Math.Abs(steps); i++)
            Press(steps > 0 ? forward : back);
    }
}
