/*
 * Drives the pause through keys, clicks, window focus and direct calls in a started game whose
 * first betting is open. Most tests take a reading such as the countdown or the music volume,
 * pause, let time pass and compare. Pops open and close over several frames, so the tests step
 * until a pop has arrived or gone before acting on it. Resuming must restore the table, the music
 * and the clock, whichever way the pause began.
 */
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Input;
using DragonTiger.Game.App;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Tests.Table;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Screens.Game;

/// <summary>The pause as the player meets it: the ways in and out, the menu and the pops over it, the
/// music, and the setting that keeps the table playing in the background.</summary>
public sealed class PauseMenuTests : IDisposable
{
    private readonly StartedGame game = new();

    public PauseMenuTests()
    {
        game.Click("startBtn");
        // Betting must be open before any test runs, because the tests read a live countdown.
        game.StepUntil("betting to open", () => Table.Window.IsOpen);
    }

    public void Dispose() => game.Dispose();

    private GameManager Table => game.Get<GameManager>("Table");

    /// <summary>
    /// Null once the player has gone home, as the last test checks, so use this only while the
    /// table is up.
    /// </summary>
    private TablePause Pause => TablePause.Current!;

    private float MusicVolume => game.Get<AudioSource>("bgmCom").Volume;

    /// <summary>
    /// A pop counts as open only at exactly full width; one still growing in or shrinking away does
    /// not.
    /// </summary>
    private bool Open(string pop) => game.Host.Scene.Find(pop) is { LocalScale.X: 1f };

    [Fact]
    public void The_countdown_cannot_run_out_while_paused_and_closes_on_time_after()
    {
        // Pausing this close to the end makes the 60 s wait far longer than the time left, so any
        // leak of time would close betting.
        game.StepUntil("the last half second of betting", () => Table.Window.Countdown <= 0.5f);
        var left = Table.Window.Countdown;
        Pause.Pause();
        game.Advance(60f);
        Assert.True(Table.Window.IsOpen);
        Assert.Equal(left, Table.Window.Countdown);
        Assert.DoesNotContain(game.Host.Audio.Events, e => e.ClipPath == "Audios/stopbet");

        Pause.Resume();
        var resumed = game.Host.Engine.Time.GameTime;
        game.StepUntil("betting to close", () => !Table.Window.IsOpen);
        // Betting can only close on a frame, so it may come up to one frame late but not early.
        // With 0.5 s left, it closes between 0.5 s and 0.5 s plus a frame, give or take rounding.
        Assert.InRange(game.Host.Engine.Time.GameTime - resumed, left - 1e-4, left + StartedGame.Frame + 1e-4);
    }

    [Fact]
    public void The_menu_and_the_pops_it_opens_come_and_go_while_the_table_stands_still()
    {
        game.Host.PressKey(Key.P);
        Assert.True(Pause.IsPaused);
        game.StepUntil("the pause menu to open", () => Open("PausePop"), maxSeconds: 1f);
        // Read with the menu already open, then compared after the rules and the settings have
        // come and gone.
        var countdown = Table.Window.Countdown;

        game.Click("rulesBtn");
        game.StepUntil("the rules to open over the menu", () => Open("DetailsPop"), maxSeconds: 1f);
        game.Host.PressKey(Key.Escape);
        game.StepUntil("the rules to close", () => game.Host.Scene.Find("DetailsPop") is null, maxSeconds: 1f);
        game.StepUntil("the menu to come back", () => Open("PausePop"), maxSeconds: 1f);

        game.Click("settingsBtn");
        game.StepUntil("the settings to open over the menu", () => Open("SettingPop"), maxSeconds: 1f);
        game.Click("pauseInBackgroundBtn");
        Assert.Equal("False", game.Host.Engine.Prefs.GetString(PrefKeys.PauseInBackground));

        Assert.True(Pause.IsPaused);
        Assert.Equal(countdown, Table.Window.Countdown);

        // P from under a pop opened over the menu resumes and takes the menu and the pop away together.
        game.Host.PressKey(Key.P);
        Assert.False(Pause.IsPaused);
        // One child stays in PopLayer when both pops are gone, so the wait is for a count of 1,
        // not 0.
        game.StepUntil("the menu and the settings to close", () => game.Find("PopLayer").ChildCount == 1, maxSeconds: 1f);
        Assert.True(Table.Window.Countdown < countdown);
    }

    [Fact]
    public void P_and_Escape_leave_a_pop_with_its_own_close_button_to_itself()
    {
        _ = Layer.inst!.OpenUniDialogAsync("HistoryPop", VIEWTYPE.Pop);
        game.StepUntil("the history pop to open", () => Open("HistoryPop"), maxSeconds: 1f);

        // With the history pop on top, P does nothing and the first Escape only closes the pop.
        // Only the next Escape, with no pop left, pauses the table.
        game.Host.PressKey(Key.P);
        Assert.False(Pause.IsPaused);
        game.Host.PressKey(Key.Escape);
        game.StepUntil("the history pop to close", () => game.Host.Scene.Find("HistoryPop") is null, maxSeconds: 1f);
        Assert.False(Pause.IsPaused);

        game.Host.PressKey(Key.Escape);
        Assert.True(Pause.IsPaused);
        Assert.True(game.Logged("Paused: escape"));
    }

    // P to resume and P again while the menu still shrinks away: the new pause has a menu of its own, which
    // grows in without a stall as the old one goes.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.15f)]
    public void A_pause_right_after_a_resume_shows_its_menu(float gap)
    {
        game.Host.PressKey(Key.P);
        game.StepUntil("the pause menu to open", () => Open("PausePop"), maxSeconds: 1f);
        game.Host.PressKey(Key.P);
        // The gap sets how far the old menu has got in closing when the new pause begins; at 0 the
        // keys follow each other directly.
        game.Advance(gap);
        game.Host.PressKey(Key.P);

        Assert.True(Pause.IsPaused);
        var scales = new List<float>();
        game.StepUntil("the new pause's menu to open", () =>
        {
            if (Layer.inst!.TopOpenPop() is not PausePop menu)
                return false;
            // Only the top open menu is sampled, and the scales must already be in ascending
            // order. A run of 0.2, 0.6, 1 passes, while 0.6, 0.4, 1 would mean the shrinking menu
            // was taken for the new one.
            scales.Add(menu.Node.LocalScale.X);
            return menu.Node.LocalScale.X == 1f;
        }, maxSeconds: 1f);
        Assert.Equal(scales.Order(), scales);
        // The extra second gives the old menu time to finish closing, which must not take the new
        // one with it.
        game.Advance(1f);
        Assert.IsType<PausePop>(Layer.inst!.TopOpenPop());
    }

    [Fact]
    public void Resumed_before_the_menu_arrives_leaves_no_menu_behind()
    {
        Pause.Pause();
        Pause.Resume();
        // The menu opens over later frames, so a request that outlived the resume would show up
        // within this second.
        game.Advance(1f);
        Assert.Null(game.Host.Scene.Find("PausePop"));
        Assert.False(game.Host.Engine.Time.Paused);
    }

    [Fact]
    public void A_table_pop_asked_for_while_paused_waits_for_the_table_to_play_on_instead_of_covering_the_menu()
    {
        Pause.Pause();
        _ = Layer.inst!.OpenUniDialogAsync("SessionPop", VIEWTYPE.Pop);
        game.StepUntil("the pause menu to open", () => Open("PausePop"), maxSeconds: 1f);
        // Waits on after the menu is open, so a session pop that was merely slow would also be
        // caught.
        game.Advance(1f);
        Assert.Null(game.Host.Scene.Find("SessionPop"));
        Assert.IsType<PausePop>(Layer.inst.TopOpenPop());

        Pause.Resume();
        game.StepUntil("the session pop to open", () => Open("SessionPop"), maxSeconds: 1f);
        Assert.IsType<SessionPop>(Layer.inst.TopOpenPop());
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("True", true)]
    [InlineData("False", false)]
    public void Losing_focus_pauses_unless_the_player_turned_it_off_and_coming_back_stays_paused(string? stored, bool pauses)
    {
        // With null nothing is stored, which tests the default: losing focus pauses.
        if (stored is not null)
            game.Host.Engine.Prefs.SetString(PrefKeys.PauseInBackground, stored);
        var countdown = Table.Window.Countdown;

        GameApp.WindowFocused(false);
        game.Advance(2f);
        GameApp.WindowFocused(true);
        game.Advance(1f);

        Assert.Equal(pauses, Pause.IsPaused);
        Assert.Equal(pauses, game.Logged("Paused: focus"));
        // Works both ways: a paused table keeps its exact countdown over the 3 s, and one left
        // playing must have moved on.
        Assert.Equal(pauses, Table.Window.Countdown == countdown);
    }

    [Fact]
    public void The_music_fades_down_while_paused_goes_quiet_while_away_and_fades_back_up_on_resume()
    {
        var volume = MusicVolume;
        Pause.Pause();
        game.Advance(0.25f);
        // Halfway through the fade the volume must lie strictly between the two levels, which
        // rules out a jump. By 0.55 s in total it has settled.
        Assert.InRange(MusicVolume, volume * AudioManager.PausedMusicLevel + 0.01f, volume - 0.01f);
        game.Advance(0.3f);
        Assert.Equal(volume * AudioManager.PausedMusicLevel, MusicVolume, 4);

        GameApp.WindowFocused(false);
        // No frame is stepped after the focus call, so the silence must be immediate and not a
        // fade.
        Assert.Equal(0f, MusicVolume);
        GameApp.WindowFocused(true);
        // Coming back does not end the pause, so the music returns to the paused level and not to
        // full volume.
        Assert.Equal(volume * AudioManager.PausedMusicLevel, MusicVolume, 4);

        Pause.Resume();
        game.Advance(0.6f);
        Assert.Equal(volume, MusicVolume, 4);
    }

    [Fact]
    public void Home_from_the_menu_asks_first_when_stakes_would_be_lost_and_going_home_ends_the_pause()
    {
        game.Click("100");
        game.Click("dragonBet");
        // The leave question depends on stakes being on the table, so the chip has to land before
        // the pause.
        game.StepUntil("the player's chip to land", () => Table.ShownStake(BetArea.Dragon) == 100);
        // Taken before the pause lowers the music, as the level that must be back after going
        // home.
        var volume = MusicVolume;
        Pause.Pause();
        game.StepUntil("the pause menu to open", () => Open("PausePop"), maxSeconds: 1f);

        game.Click("homeBtn");
        game.StepUntil("the leave question over the menu", () => Open("LeavePop"), maxSeconds: 1f);
        game.Click("stayBtn");
        // Both conditions are needed: the question must be gone and the menu at full size again
        // before the next click.
        game.StepUntil("the menu to come back", () => game.Host.Scene.Find("LeavePop") is null && Open("PausePop"), maxSeconds: 1f);
        Assert.True(Pause.IsPaused);

        game.Click("homeBtn");
        game.StepUntil("the leave question over the menu", () => Open("LeavePop"), maxSeconds: 1f);
        game.Click("leaveBtn");
        // Leaves time for the change of screen and for the music to fade back up.
        game.Advance(0.6f);
        Assert.NotNull(game.Host.Scene.Find("HomeView"));
        Assert.Null(TablePause.Current);
        Assert.False(game.Host.Engine.Time.Paused);
        Assert.Equal(volume, MusicVolume, 4);
    }
}
