/*
 * Plays a started game by pad presses alone and checks where the focus goes, which pops open or
 * close, and which button captions are drawn. Tests first reach the betting phase through
 * ToBetting, then press buttons and use StepUntil for effects that need frames to show.
 * FocusedName, Open and Shown read the outcome back from the key router and the node tree. xUnit
 * makes a new instance per test, so each one starts from a game of its own and disposes it
 * afterwards.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Tests.Table;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Tests.Ui.Keys;

/// <summary>The game played from a pad: its buttons take the keys' path to the screen or pop on top.</summary>
public sealed class PadRouterTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private GameManager Table => game.Get<GameManager>("Table");

    private string? FocusedName => KeyRouter.inst!.Focused?.Node.Name;

    private void Press(PadButton button) => game.Host.PressPad(button);

    private void ToBetting()
    {
        Press(PadButton.A);
        // The scene is searched for the Table node first, so that Table.Window is read only once
        // that node exists.
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && Table.Window.IsOpen);
    }

    /// <summary>
    /// A pop stops counting as open the moment its close starts, even if its node is still in the
    /// layer.
    /// </summary>
    private bool Open(string pop) => game.Find("PopLayer").Children.Any(p => p.Name == pop && p.GetComponent<BaseView>() is { IsClosing: false });

    [Fact]
    public void A_starts_the_game_the_directions_ring_the_nearest_control_that_way_and_A_presses_it()
    {
        ToBetting();
        for (var presses = 0; FocusedName != "road"; presses++)
        {
            // Turns what would be an endless loop into a failure if ten presses have not brought
            // the focus to the road.
            Assert.True(presses < 10, "Down never reached the road");
            Press(PadButton.Down);
        }

        var path = new List<string?>();
        foreach (var direction in new[] { PadButton.Down, PadButton.Right, PadButton.Down, PadButton.Left, PadButton.Up, PadButton.Up, PadButton.Left, PadButton.Left, PadButton.Right, PadButton.Right })
        {
            Press(direction);
            path.Add(FocusedName);
        }

        // Starting from the road, ten presses give ten names. The second Left leaves dragonBet
        // focused, since a direction with no control that way keeps the focus where it is.
        Assert.Equal(["clearBtn", "rebetBtn", "100", "50", "clearBtn", "road", "dragonBet", "dragonBet", "tieBet", "tigerBet"], path);
        // Looking for the ring inside tigerBet proves that it sits on the focused control, not
        // just that it is visible somewhere.
        Assert.True(game.Find("focusRing").ActiveInHierarchy && game.Find("tigerBet").FindDeep("focusRing") is not null);
        Press(PadButton.A);
        game.StepUntil("the 20 to land on the Tiger", () => Table.ShownStake(BetArea.Tiger) == 20);
    }

    [Fact]
    public void Back_opens_the_history_B_closes_the_top_pop_only_and_Start_pauses_and_plays_on()
    {
        ToBetting();
        Press(PadButton.Back);
        game.StepUntil("the history to open", () => Open("HistoryPop"));
        // Gets past the frames in which the pop has just opened, so the next press meets a settled
        // pop.
        game.Advance(0.4f);

        // Start is the history's while it is open, as P is.
        Press(PadButton.Start);
        Assert.False(TablePause.Current!.IsPaused);
        Press(PadButton.B);
        game.StepUntil("the history to close", () => !Open("HistoryPop"));

        // With no pop to close, B does nothing: no pause, unlike Escape.
        Press(PadButton.B);
        game.Advance(0.4f);
        Assert.False(TablePause.Current.IsPaused);
        // Confirms that B really had nothing to close, so the missing pause is B's own behaviour.
        Assert.Null(Layer.inst!.TopOpenPop());

        Press(PadButton.Start);
        // The pause holds as soon as the press returns, while the menu needs frames to appear and
        // is therefore waited for.
        Assert.True(TablePause.Current.IsPaused);
        game.StepUntil("the pause menu", () => Open("PausePop"));
        game.Advance(0.4f);
        Press(PadButton.Start);
        Assert.False(TablePause.Current.IsPaused);
        game.StepUntil("the pause menu to close", () => !Open("PausePop"));

        // The second round ends the pause with B instead of Start, as either button has to resume
        // play.
        Press(PadButton.Start);
        game.StepUntil("the pause menu", () => Open("PausePop"));
        game.Advance(0.4f);
        Press(PadButton.B);
        Assert.False(TablePause.Current.IsPaused);
    }

    [Fact]
    public void With_a_pad_in_use_the_caps_show_its_buttons_and_a_key_press_switches_them_back()
    {
        ToBetting();
        game.Advance(0.1f);
        // Shown walks the tree depth first, so this exact sequence also depends on the order of
        // the nodes.
        Assert.Equal(
            ["❐ on road", "LB on 20", "RB on 200", "X on undoBtn", "Y on rebetBtn"],
            Shown().Where(cap => cap.Face == "badge").Select(cap => cap.Caption + " on " + cap.On));
        Assert.DoesNotContain(Shown(), cap => cap.Face == "cap");

        game.Host.PressKey(Key.F5);
        var keys = Shown();
        Assert.DoesNotContain(keys, cap => cap.Face == "badge");
        Assert.Contains(("cap", "Bksp", "undoBtn"), keys);
        Assert.Contains(("cap", "1", "20"), keys);

        Press(PadButton.Y);
        Assert.Contains(("badge", "Y", "rebetBtn"), Shown());
    }

    // The caps drawn now: the face each shows (its key's cap or its pad badge), what it reads, and its control.
    private List<(string Face, string Caption, string On)> Shown()
    {
        var shown = new List<(string, string, string)>();
        void Visit(Node node)
        {
            // An inactive node hides its whole subtree, so its children are not visited either.
            if (!node.ActiveSelf)
                return;
            // A hint can be active and still invisible at alpha 0, so both have to be checked.
            if (node.GetComponent<KeyHint>() is not null && node.GetComponent<CanvasGroup>()!.Alpha > 0f)
            {
                // The text comes from the label under "caption", or from the one under "letter"
                // when there is no caption text.
                foreach (var face in node.Children.Where(face => face.ActiveSelf))
                    shown.Add((face.Name, face.FindDeep("caption")?.GetComponent<Label>()?.Text ?? face.FindDeep("letter")!.GetComponent<Label>()!.Text, ControlOf(node)));
            }

            foreach (var child in node.Children)
                Visit(child);
        }

        Visit(game.Find("GameView"));
        return shown;
    }

    // A cap sits on its control, or (the areas') on the labels over them: the name of the button it is under.
    private static string ControlOf(Node cap)
    {
        // Starts at the parent and takes the nearest button above, so the cap itself is never the
        // answer.
        for (var node = cap.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<UIButton>() is not null)
                return node.Name;
        }

        return cap.Parent!.Name;
    }
}
