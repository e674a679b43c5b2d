/*
 * Drives a started game with key presses and GameApp.WindowFocused calls, then reads the layers,
 * the recorded audio and the stored preferences. Pops take time to open and close, so the tests
 * let 0.35 to 0.4 s pass before looking. Muting shows as a music volume of 0 while the source goes
 * on playing, and the switch that prevents it is stored as the text "True" or "False".
 */
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Input;
using DragonTiger.Game.App;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.App;

/// <summary>What the window tells the game: Escape pressed, focus lost and regained.</summary>
public sealed class WindowSignalsTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private AudioSource Music => game.Get<AudioSource>("bgmCom");

    [Fact]
    public void Escape_closes_the_top_pop_as_its_close_button_does_and_does_nothing_with_no_pop()
    {
        game.Advance(1.1f);
        game.Host.PressKey(Key.Escape);
        game.Advance(0.35f);
        // With no pop open the layer still holds one child.
        Assert.Equal(1, game.Find("PopLayer").ChildCount);

        OpenSettings();
        // Marks where the audio events stand, so that a click from opening the settings is not
        // taken for the closing one.
        var before = game.Host.Audio.Events.Count;
        game.Host.PressKey(Key.Escape);
        game.Advance(0.35f);
        Assert.Null(game.Host.Scene.Find("SettingPop"));
        Assert.True(game.Find("currency").ActiveSelf);
        // The close button's own click sound, as a tap on it makes.
        Assert.Contains(game.Host.Audio.Events.Skip(before), e => e is { Source: "sfxCom", ClipPath: "Audios/click" });
    }

    [Fact]
    public void Escape_on_a_pop_without_a_close_button_leaves_it_open()
    {
        game.Advance(1.1f);
        // The task is not awaited; the pop opens as the frames advance.
        _ = Layer.inst!.OpenUniDialogAsync("LeavePop", VIEWTYPE.Pop);
        game.Advance(0.4f);
        // Checks the premise: this pop has no close button for Escape to act on.
        Assert.Null(game.Find("LeavePop").FindDeep(Layer.CloseButtonName));
        game.Host.PressKey(Key.Escape);
        game.Advance(0.35f);
        Assert.NotNull(game.Host.Scene.Find("LeavePop"));
    }

    [Fact]
    public void Losing_focus_mutes_the_music_until_it_comes_back_and_leaves_the_stored_switches_alone()
    {
        game.Advance(1.1f);
        var volume = Music.Volume;
        Assert.True(volume > 0f);

        GameApp.WindowFocused(false);
        Assert.Equal(0f, Music.Volume);
        Assert.True(game.Host.Audio.IsPlaying(Music));
        // Getting the fallback back shows that muting stored nothing under the key.
        Assert.Equal("absent", game.Host.Engine.Prefs.GetString(PrefKeys.BgmSwitch, "absent"));
        Assert.Equal(1f, game.Get<AudioSource>("sfxCom").Volume);

        GameApp.WindowFocused(true);
        Assert.Equal(volume, Music.Volume);
    }

    [Fact]
    public void The_background_switch_keeps_the_music_playing_while_away_and_is_remembered()
    {
        game.Advance(1.1f);
        var pop = OpenSettings();
        // The button's first child is active while the switch is on, and the switch starts off.
        Assert.False(pop.bgmInBackgroundBtn.GetChild(0).ActiveSelf);

        game.Click("bgmInBackgroundBtn");
        Assert.True(pop.bgmInBackgroundBtn.GetChild(0).ActiveSelf);
        Assert.Equal("True", game.Host.Engine.Prefs.GetString(PrefKeys.BgmInBackground));
        GameApp.WindowFocused(false);
        // The focus is lost, yet the volume stays full because the switch is on.
        Assert.Equal(1f, Music.Volume);

        // Turned off while away, the music goes quiet at once.
        game.Click("bgmInBackgroundBtn");
        Assert.Equal("False", game.Host.Engine.Prefs.GetString(PrefKeys.BgmInBackground));
        Assert.Equal(0f, Music.Volume);
    }

    private SettingPop OpenSettings()
    {
        game.Click("settingBtn");
        // Allows up to 1 s for the pop to appear, then 0.35 s more before a test touches it.
        game.StepUntil("the settings pop to open", () => game.Host.Scene.Find("SettingPop") is not null, maxSeconds: 1f);
        game.Advance(0.35f);
        return game.Get<SettingPop>("SettingPop");
    }
}
