/*
 * Plays a started game from the keyboard and checks where KeyRouter sends each key: to the table,
 * to the open pop, to the ringed button or to a component holding the keys. Tests usually reach
 * the betting window through OpenBettingByKeys and open pops through OpenPop, then press keys and
 * read the focus, stakes, preferences and nodes. Stakes and pops take time to appear, so such
 * results are awaited with StepUntil, while a check that nothing happened comes after a fixed
 * wait. Each test has its own game, since xUnit creates a new instance for each.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.App;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Tests.Table;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Tests.Ui.Keys;

public sealed class KeyRouterTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, because the Table node exists only after the start button has opened
    /// the table.
    /// </summary>
    private GameManager Table => game.Get<GameManager>("Table");

    private KeyRouter Router => KeyRouter.inst!;

    private string? FocusedName => Router.Focused?.Node.Name;

    /// <summary>
    /// A closing pop counts as not open although its node is still in the layer. Tests that need it
    /// gone wait for the scene's Find to return null instead.
    /// </summary>
    private bool Open(string pop) => game.Find("PopLayer").Children.Any(p => p.Name == pop && p.GetComponent<BaseView>() is { IsClosing: false });

    private void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => game.Host.PressKey(key, modifiers);

    /// <summary>
    /// Needs the home screen, where Enter presses the start button. D3 picks the third chip, 100,
    /// and Left stakes it on Dragon, so the stake to wait for is 100. The null check comes first
    /// because Table cannot be read before its node exists.
    /// </summary>
    private void OpenBettingByKeys(int stake)
    {
        Press(Key.Enter);
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && Table.Window.IsOpen);
        Press(Key.D3);
        Press(Key.Left);
        game.StepUntil("the stake to land", () => Table.ShownStake(BetArea.Dragon) == stake);
    }

    private void OpenPop(string pop, Action open)
    {
        open();
        game.StepUntil(pop + " to open", () => Open(pop));
        // Open is true as soon as the pop is in its layer; 0.4 s more lets a 0.3 s opening
        // animation finish before keys are pressed.
        game.Advance(0.4f);
    }

    [Fact]
    public void The_leave_question_answers_enter_with_stay_and_tab_then_enter_with_leave()
    {
        OpenBettingByKeys(100);
        OpenPop("LeavePop", () => game.Click("goHomeBtn"));
        Assert.Equal("stayBtn", FocusedName);

        // Keys for the table do nothing while the question is open.
        Press(Key.Right);
        Press(Key.H);
        game.Advance(0.2f);
        // The 100 on Dragon is the stake from the set-up; a routed Right would have changed a
        // stake.
        Assert.Equal((100, 0), (Table.ShownStake(BetArea.Dragon), Table.ShownStake(BetArea.Tiger)));
        Assert.False(Open("HistoryPop"));

        Press(Key.Enter);
        game.StepUntil("the question to close", () => !Open("LeavePop"));
        Assert.NotNull(game.Host.Scene.Find("GameView"));
        Assert.Equal(100, Table.ShownStake(BetArea.Dragon));

        // Lets the first question finish closing, so that the lookups below do not meet its node
        // beside the new one.
        game.Advance(0.5f);
        OpenPop("LeavePop", () => game.Click("goHomeBtn"));
        var enterCap = game.Find("stayBtn").Find("keyHint")!.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, enterCap.Alpha);
        Press(Key.Tab);
        Assert.Equal("leaveBtn", FocusedName);

        // Enter's cap goes with the focus: left under Stay, it would point at the wrong answer.
        game.Host.Step();
        Assert.Equal(0f, enterCap.Alpha);
        // Space presses the ringed button just as Enter does, here leaveBtn, and the home screen
        // is there without further waiting.
        Press(Key.Space);
        Assert.NotNull(game.Host.Scene.Find("HomeView"));
        Assert.Equal("startBtn", FocusedName);
    }

    // Alt+Enter is the window's: it toggles fullscreen and never presses the ringed button.
    [Fact]
    public void Alt_enter_presses_nothing_and_enter_presses_the_ringed_button()
    {
        // F5 belongs to no control, so it only brings up the focus; the Enter presses after it
        // then have a ringed button to act on.
        Press(Key.F5);
        Assert.Equal("startBtn", FocusedName);
        Press(Key.Enter, KeyModifiers.Alt);
        // Half a second gives a wrongly routed press time to open the table, so finding no
        // GameView means something.
        game.Advance(0.5f);
        Assert.Null(game.Host.Scene.Find("GameView"));
        Press(Key.Enter);
        game.StepUntil("the table to open", () => game.Host.Scene.Find("GameView") is not null, maxSeconds: 2f);
    }

    [Fact]
    public void Tab_runs_over_the_table_in_reading_order_and_shift_tab_back()
    {
        OpenBettingByKeys(100);
        var forward = new List<string>();
        // There are 18 stops, so the nineteenth Tab shows the focus wrapping round to goHomeBtn.
        for (var i = 0; i < 19; i++)
        {
            Press(Key.Tab);
            forward.Add(FocusedName!);
        }

        Assert.Equal(
            ["goHomeBtn", "detailsBtn", "settingBtn", "dragonBet", "tieBet", "tigerBet", "road", "undoBtn", "clearBtn",
             "rebetBtn", "doubleBtn", "oddsBtn", "robotBtn", "20", "50", "100", "200", "player", "goHomeBtn"], forward);
        // Two steps back from goHomeBtn: over the wrap to player, then to the last chip, 200.
        Press(Key.Tab, KeyModifiers.Shift);
        Press(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("200", FocusedName);

        // Outside the betting window the locked chips and controls are passed over.
        Table.Tick(20f);
        Press(Key.Tab);
        Assert.Equal("player", FocusedName);
        // Going back from player skips the four locked chips and lands on robotBtn, which can
        // still be used.
        Press(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("robotBtn", FocusedName);
    }

    [Fact]
    public void A_pop_takes_the_focus_and_gives_it_back_as_it_closes()
    {
        OpenBettingByKeys(100);
        // With no focus on the table yet, the first Tab lands on goHomeBtn, so the fourth reaches
        // dragonBet.
        Press(Key.Tab);
        Press(Key.Tab);
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("dragonBet", FocusedName);

        OpenPop("HistoryPop", () => Press(Key.H));
        Assert.Equal(Layer.CloseButtonName, FocusedName);
        // The close button's name is the same constant for different pops, so the node itself is
        // compared as well.
        Assert.Same(Router.Focused!.Node, game.Find("HistoryPop").FindDeep(Layer.CloseButtonName));

        // A pop shrinking away hands the keys back at once: Left bets again while it closes.
        Press(Key.Enter);
        Assert.Equal("dragonBet", FocusedName);
        // Enter on the ringed dragonBet stakes another 100, bringing Dragon to 200 while the pop
        // may still be shrinking.
        Press(Key.Enter);
        game.StepUntil("the second stake to land", () => Table.ShownStake(BetArea.Dragon) == 200);
        Assert.False(Open("HistoryPop"));
    }

    // Escape reaches the close button inside the frame, so a fault there is the frame's: logged, and play goes on.
    [Fact]
    public void A_fault_in_what_escape_presses_is_logged_and_the_game_plays_on()
    {
        OpenBettingByKeys(100);
        OpenPop("HistoryPop", () => Press(Key.H));
        var close = game.Find("HistoryPop").FindDeep(Layer.CloseButtonName)!.GetComponent<UIButton>()!;
        close.AddListener(_ => throw new InvalidOperationException("the close button failed"), UIButtonEvent.CLICK);
        // Makes the host record the fault instead of throwing it out of the test, so that the log
        // and the later play can be checked.
        game.Host.RethrowFaults = false;
        // Taken before the fault; a smaller value at the end shows that the betting clock kept
        // running.
        var countdown = Table.Window.Countdown;

        Press(Key.Escape);
        Assert.Contains(game.Host.Faults, fault => fault.Message == "the close button failed");
        Assert.Contains(game.Host.Logs, line => line.Level == LogLevel.Error && line.Text.Contains("the close button failed", StringComparison.Ordinal));
        game.StepUntil("the history to close", () => game.Host.Scene.Find("HistoryPop") is null);
        Press(Key.Left);
        game.StepUntil("the next stake to land", () => Table.ShownStake(BetArea.Dragon) == 200);
        Assert.True(Table.Window.Countdown < countdown);
    }

    [Fact]
    public void A_ring_with_no_focus_to_show_is_hidden_where_it_is_never_left_as_a_root_of_the_scene()
    {
        OpenBettingByKeys(100);
        // No Tab was pressed at the table, so the ring first shows on the pop's close button and
        // has nowhere to return to afterwards.
        OpenPop("HistoryPop", () => Press(Key.H));
        Assert.NotNull(game.Host.Scene.Find("focusRing"));

        // The table had no focus to give back.
        Press(Key.Enter);
        game.StepUntil("the history to close", () => game.Host.Scene.Find("HistoryPop") is null);
        Assert.Null(Router.Focused);
        Assert.DoesNotContain(game.Host.Scene.Roots, root => root.Name == "focusRing");
        Assert.Null(game.Host.Scene.Find("focusRing"));
    }

    [Fact]
    public void The_rules_pop_turns_to_its_page_of_keys_and_back_from_the_keyboard()
    {
        OpenPop("DetailsPop", () => Press(Key.F1));
        var pop = game.Find("DetailsPop");
        Press(Key.Tab);
        Assert.Equal("keysBtn", FocusedName);
        Press(Key.Enter);
        Assert.True(pop.FindDeep("keys")!.ActiveSelf);
        Assert.False(pop.FindDeep("rules")!.ActiveSelf);
        Assert.Equal("Keys", pop.FindDeep("title")!.GetComponent<Label>()!.Text);

        // Turning the page leaves the focus on keysBtn, so a second Enter with no Tab turns it
        // back.
        Press(Key.Enter);
        Assert.True(pop.FindDeep("rules")!.ActiveSelf);
        Assert.Equal("Rules", pop.FindDeep("title")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Key_caps_and_the_ring_stay_hidden_until_a_key_is_pressed()
    {
        // Collected once, before any key, so the same groups are checked hidden and later shown.
        // The check that the list is not empty matters because Assert.All passes on an empty one.
        var caps = HintGroups(game.Find("Canvas"));
        Assert.NotEmpty(caps);
        Assert.All(caps, cap => Assert.Equal(0f, cap.Alpha));
        game.Advance(1f);
        Assert.Null(game.Host.Scene.Find("focusRing"));

        // A key no control has still shows them.
        Press(Key.F5);
        game.Advance(0.1f);
        Assert.All(caps, cap => Assert.Equal(1f, cap.Alpha));
        Assert.Same(game.Find("startBtn"), Router.Focused!.Node);
        // The ring hangs under the button's picture child, not under the button node itself.
        Assert.Same(game.Find("startBtn").Find("picture"), game.Find("focusRing").Parent);

        // A screen made after the first key shows its caps at once.
        Press(Key.Enter);
        game.StepUntil("the table to open", () => game.Host.Scene.Find("Table") is not null);
        // Those of a wide window's margin hide with it, and those of the pad alone (LB, RB) stay hidden.
        var tableCaps = HintGroups(game.Find("GameView")).Where(cap => cap.Node.ActiveInHierarchy && cap.Node.Find("cap") is not null).ToList();
        // The exact count keeps the check below from passing on too few caps; it changes whenever
        // a visible key cap is added to the table or taken away.
        Assert.Equal(14, tableCaps.Count);
        Assert.All(tableCaps, cap => Assert.Equal(1f, cap.Alpha));
    }

    [Fact]
    public void A_text_field_holding_the_keys_gets_every_one()
    {
        OpenBettingByKeys(100);
        // No real text field is needed: Hold and Release take a component as the holder, and a
        // CanvasGroup will do.
        var field = game.Find("Table").AddComponent<CanvasGroup>();
        Router.Hold(field);
        Press(Key.H);
        Press(Key.Left);
        Press(Key.Tab);
        // Long enough for a stake or a pop to have appeared if a key had got through.
        game.Advance(0.5f);
        Assert.False(Open("HistoryPop"));
        Assert.Equal(100, Table.ShownStake(BetArea.Dragon));
        Assert.Null(Router.Focused);

        Router.Release(field);
        OpenPop("HistoryPop", () => Press(Key.H));

        // A field that has gone holds nothing: the keys are the table's again once its pop has closed.
        var inPop = new Node("field");
        inPop.SetParent(game.Find("HistoryPop"));
        // This holder is never released; the hold has to end because its node goes away with the
        // pop.
        Router.Hold(inPop.AddComponent<CanvasGroup>());
        Press(Key.Left);
        Assert.True(Router.IsHeld);
        // Closed with the pointer, since the router passes no keys on while they are held.
        game.Host.Click(game.Find("HistoryPop").FindDeep(Layer.CloseButtonName)!);
        game.StepUntil("the history to close", () => game.Host.Scene.Find("HistoryPop") is null);
        Assert.False(Router.IsHeld);
        Press(Key.Left);
        game.StepUntil("the second stake to land", () => Table.ShownStake(BetArea.Dragon) == 200);
    }

    [Fact]
    public void M_mutes_all_sound_and_unmutes_it_with_the_music_from_its_start_the_settings_following()
    {
        OpenBettingByKeys(100);
        Press(Key.M);
        Assert.Equal(("True", "True"), Switches());
        OpenPop("SettingPop", () => game.Click("settingBtn"));
        Assert.Equal((false, false), Shown());

        // Starts are counted as a difference, because the music has already started at least once;
        // unmuting must add exactly one.
        var music = MusicStarts();
        Press(Key.M);
        game.Advance(0.1f);
        Assert.Equal(("False", "False"), Switches());
        Assert.Equal((true, true), Shown());
        Assert.Equal(music + 1, MusicStarts());

        // With only one of them off, M turns both off.
        game.Click("sfxBtn");
        Press(Key.M);
        Assert.Equal(("True", "True"), Switches());
        Assert.Equal((false, false), Shown());
    }

    [Fact]
    public void Left_and_right_turn_the_volume_of_the_row_whose_switch_has_the_focus()
    {
        OpenPop("SettingPop", () => game.Click("settingBtn"));
        // Pressed before a volume row has the focus, so it must change nothing; had it counted,
        // the music would end at 0.6 below instead of 0.7.
        Press(Key.Left);

        // Past the second page's button under the title and the round speed's Normal and Fast, the row above
        // the music's.
        Press(Key.Tab);
        Assert.Equal("seeingAndLimitsBtn", FocusedName);
        Press(Key.Tab);
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("bgmBtn", FocusedName);
        for (var i = 0; i < 3; i++)
            Press(Key.Left);
        AssertVolumes(0.7f, 1f);
        // One press is a tenth, so five from 0.7 would reach 1.2; the volume stops at 1.
        for (var i = 0; i < 5; i++)
            Press(Key.Right);
        Press(Key.Tab);
        Press(Key.Left);
        Assert.Equal("sfxBtn", FocusedName);
        AssertVolumes(1f, 0.9f);
        Assert.Equal(0.9f, game.Get<UISlider>("sfxSlider").Value, 4);
    }

    [Fact]
    public void Quiet_frames_allocate_nothing_for_the_keys()
    {
        // Gives the router a focus and a ring to maintain, so the measured frames cover its work
        // with both present.
        Press(Key.Tab);
        game.Advance(1f);
        // Log lines would allocate too and blur the comparison.
        game.Host.Engine.Log.Enabled = false;
        var routed = AllocatedOverFrames();
        Router.Enabled = false;
        var unrouted = AllocatedOverFrames();
        // The frames are measured with the router on and then off. Other code may allocate, but
        // the two totals must be equal to the byte.
        Assert.Equal(unrouted, routed);
    }

    private long AllocatedOverFrames()
    {
        // Ten frames run first, so that one-off allocations stay out of the measured hundred. The
        // counter covers only the current thread, which is the one stepping the game.
        game.Host.Step(10, StartedGame.Frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(100, StartedGame.Frame);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// A volume that was never stored reads as 1, full volume.
    /// </summary>
    private void AssertVolumes(float music, float effects)
    {
        Assert.Equal(music, game.Host.Engine.Prefs.GetFloat(PrefKeys.BgmVolume, 1f), 4);
        Assert.Equal(effects, game.Host.Engine.Prefs.GetFloat(PrefKeys.SfxVolume, 1f), 4);
    }

    /// <summary>
    /// The stored text is "True" when the sound is switched off, and a missing value counts as on.
    /// </summary>
    private (string Music, string Effects) Switches() =>
        (game.Host.Engine.Prefs.GetString(PrefKeys.BgmSwitch, "False"), game.Host.Engine.Prefs.GetString(PrefKeys.SfxSwitch, "False"));

    /// <summary>
    /// The first child of each switch button is active while its sound is on, the opposite sense to
    /// the stored text.
    /// </summary>
    private (bool Music, bool Effects) Shown() =>
        (game.Find("bgmBtn").GetChild(0).ActiveSelf, game.Find("sfxBtn").GetChild(0).ActiveSelf);

    /// <summary>
    /// Any bgmCom event other than Stop counts as a start, so compare two counts rather than
    /// relying on one.
    /// </summary>
    private int MusicStarts() => game.Host.Audio.Events.Count(e => e.Source == "bgmCom" && e.Action != Engine.Audio.AudioAction.Stop);

    /// <summary>
    /// Walks the whole tree, inactive nodes included, so callers filter by visibility themselves. A
    /// node with a KeyHint must also have a CanvasGroup, or a null would enter the list.
    /// </summary>
    private static List<CanvasGroup> HintGroups(Node root)
    {
        var found = new List<CanvasGroup>();
        void Visit(Node node)
        {
            if (node.GetComponent<KeyHint>() is not null)
                found.Add(node.GetComponent<CanvasGroup>()!);
            foreach (var child in node.Children)
                Visit(child);
        }

        Visit(root);
        return found;
    }
}
