/*
 * Checks the music and effects switches of the settings pop. Each test opens the pop, taps a
 * switch and compares three traces of the tap: the stored preference, the recorded audio events
 * and the picture shown on the switch. The stored flags mean off, so "True" silences the sound and
 * "False" lets it play.
 */
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;

namespace DragonTiger.Game.Tests.Screens.Pops;

public sealed class SettingPopTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private string Stored(string key) => game.Host.Engine.Prefs.GetString(key, "absent");

    [Fact]
    public void Fresh_preferences_show_both_sounds_on_and_the_menu_items_return_when_the_pop_closes()
    {
        var pop = Open();
        Assert.True(game.Logged("isSfxOff:False"));
        Assert.True(game.Logged("isBgmOff:False"));
        AssertShowsOn(pop.bgmBtn, true);
        AssertShowsOn(pop.sfxBtn, true);
        // The currency display is hidden while the pop is open and must come back once it has
        // closed.
        Assert.False(game.Find("currency").ActiveSelf);

        game.Click("closeBtn");
        game.Advance(0.35f);
        Assert.Null(game.Host.Scene.Find("SettingPop"));
        Assert.True(game.Find("currency").ActiveSelf);
    }

    [Fact]
    public void The_music_switch_stores_off_and_stops_the_music_then_stores_on_and_restarts_it()
    {
        var pop = Open();

        var events = Tap("bgmBtn");
        Assert.Equal("True", Stored(PrefKeys.BgmSwitch));
        Assert.Contains(events, e => e is { Source: "bgmCom", Action: AudioAction.Stop });
        AssertShowsOn(pop.bgmBtn, false);

        events = Tap("bgmBtn");
        Assert.Equal("False", Stored(PrefKeys.BgmSwitch));
        Assert.Contains(events, e => e is { Source: "bgmCom", Action: AudioAction.Play, ClipPath: "Audios/bgm" });
        AssertShowsOn(pop.bgmBtn, true);
    }

    [Fact]
    public void Turning_effects_off_cuts_its_own_click_and_the_next_tap_plays_none()
    {
        var pop = Open();

        var events = Tap("sfxBtn");
        Assert.Equal("True", Stored(PrefKeys.SfxSwitch));
        // The order matters: the tap's click starts while the effects are still on, and the stop
        // has to come after it to cut it off. Searching only from the click onwards keeps an
        // earlier stop from passing.
        var click = events.FindIndex(e => e is { Source: "sfxCom", Action: AudioAction.PlayOneShot, ClipPath: "Audios/click" });
        Assert.True(click >= 0);
        Assert.Contains(events.Skip(click), e => e is { Source: "sfxCom", Action: AudioAction.Stop });
        AssertShowsOn(pop.sfxBtn, false);

        events = Tap("sfxBtn");
        Assert.Equal("False", Stored(PrefKeys.SfxSwitch));
        // This tap turns the effects on again, but they are still off when its click would start,
        // so none is played.
        Assert.DoesNotContain(events, e => e.ClipPath == "Audios/click");
        AssertShowsOn(pop.sfxBtn, true);
    }

    private SettingPop Open()
    {
        game.Click("settingBtn");
        game.StepUntil("the settings pop to open", () => game.Host.Scene.Find("SettingPop") is not null, maxSeconds: 1f);
        game.Advance(0.35f);
        return game.Get<SettingPop>("SettingPop");
    }

    /// <summary>
    /// Returns only the events that the tap itself caused, by skipping those recorded before it;
    /// the click that opened the pop would otherwise be counted too.
    /// </summary>
    private List<AudioEvent> Tap(string button)
    {
        var before = game.Host.Audio.Events.Count;
        game.Click(button);
        return game.Host.Audio.Events.Skip(before).ToList();
    }

    /// <summary>
    /// Child 0 is the on picture and child 1 the off picture, and exactly one of them may be
    /// active.
    /// </summary>
    private static void AssertShowsOn(Node switchButton, bool on)
    {
        Assert.Equal(on, switchButton.GetChild(0).ActiveSelf);
        Assert.Equal(!on, switchButton.GetChild(1).ActiveSelf);
    }
}
