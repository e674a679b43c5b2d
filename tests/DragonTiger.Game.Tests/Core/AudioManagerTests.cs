/*
 * Runs the static AudioManager on a headless host that records audio events, so the tests can
 * compare actions, clip paths, volumes and log lines. The constructor builds the host over a
 * folder of test sounds and adds a music source, an effects source and a probe component; the
 * tests then set preferences or preload clips and call AudioManager.Init. The order matters,
 * because Init reads the stored switch and volumes and starts the music only from a clip already
 * cached. A load finishes on a host step, so until then its effect or music has not started.
 */
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Tests.Core;

public sealed class AudioManagerTests : IDisposable
{
    private readonly SoundFolder sounds = new("bgm", "battle", "click");
    private readonly HeadlessHost host;
    /// <summary>
    /// The sources are never passed to AudioManager, which finds them in the scene. EventsOf tells
    /// them apart by node name, so the two names must differ.
    /// </summary>
    private readonly AudioSource bgm;
    private readonly AudioSource sfx;
    private readonly Probe probe;

    public AudioManagerTests()
    {
        host = new HeadlessHost(resourceRoot: sounds.Root);
        bgm = host.Scene.AddRoot(new Node("bgmCom")).AddComponent<AudioSource>();
        sfx = host.Scene.AddRoot(new Node("sfxCom")).AddComponent<AudioSource>();
        probe = host.Scene.AddRoot(new Node("probe")).AddComponent<Probe>();
    }

    public void Dispose()
    {
        // The host goes first because its resource root is the folder that sounds owns.
        host.Dispose();
        sounds.Dispose();
    }

    private Preferences Prefs => host.Engine.Prefs;

    private IEnumerable<AudioEvent> EventsOf(AudioSource source) => host.Audio.Events.Where(e => e.Source == source.Node.Name);

    private void Preload(string name)
    {
        // The task can be dropped because one step completes the load; the assertion then guards
        // the tests that rely on a cached clip.
        _ = ResLoader.LoadAsync<AudioClip>("Audios/" + name);
        host.Step();
        Assert.NotNull(ResLoader.Get<AudioClip>("Audios/" + name));
    }

    [Fact]
    public void Init_with_fresh_preferences_applies_full_volume_and_starts_the_looping_music()
    {
        // Half volume beforehand means that the 1 read after Init can only have been set by Init.
        bgm.Volume = 0.5f;
        sfx.Volume = 0.5f;
        Preload("bgm");
        AudioManager.Init();

        Assert.Equal(1f, bgm.Volume);
        Assert.Equal(1f, sfx.Volume);
        Assert.Contains(new LogEntry(LogLevel.Message, "Init AudioManager:False"), host.Logs);
        var play = Assert.Single(EventsOf(bgm));
        Assert.Equal((AudioAction.Play, "Audios/bgm"), (play.Action, play.ClipPath));
        Assert.True(bgm.Loop);
        Assert.True(host.Audio.IsPlaying(bgm));
    }

    /// <summary>
    /// The stored value says whether music is off, so "True" in any casing silences it, while text
    /// such as "yes" counts as not off and the music plays.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("tRUE", true)]
    [InlineData("false", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    public void Init_honours_the_stored_music_switch(string stored, bool off)
    {
        Prefs.SetString(PrefKeys.BgmSwitch, stored);
        Preload("bgm");
        AudioManager.Init();

        Assert.Contains(new LogEntry(LogLevel.Message, "Init AudioManager:" + (off ? "True" : "False")), host.Logs);
        Assert.Equal(!off, host.Audio.IsPlaying(bgm));
    }

    [Fact]
    public void Init_applies_stored_volumes_clamped_and_plays_nothing_without_a_cached_clip()
    {
        // 0.25 is in range and kept, 1.5 comes down to 1. With no Preload the cache holds no music
        // clip, and Init passes over that without a warning.
        Prefs.SetFloat(PrefKeys.BgmVolume, 0.25f);
        Prefs.SetFloat(PrefKeys.SfxVolume, 1.5f);
        AudioManager.Init();

        Assert.Equal(0.25f, bgm.Volume);
        Assert.Equal(1f, sfx.Volume);
        Assert.Null(bgm.Clip);
        Assert.False(host.Audio.IsPlaying(bgm));
        Assert.DoesNotContain(host.Logs, l => l.Level != LogLevel.Message);
    }

    [Fact]
    public void Volumes_clamp_into_zero_to_one_and_an_unchanged_value_is_not_applied_again()
    {
        AudioManager.Init();
        AudioManager.SetBgmVolume(-0.2f);
        Assert.Equal(0f, bgm.Volume);
        AudioManager.SetBgmVolume(1.7f);
        Assert.Equal(1f, bgm.Volume);

        // The source is changed behind the manager's back. The manager last applied 1 (1.7
        // clamped), so setting 1 again writes nothing and 0.6 survives: the comparison is with its
        // own value, not the source's.
        bgm.Volume = 0.6f;
        AudioManager.SetBgmVolume(1f);
        Assert.Equal(0.6f, bgm.Volume);
    }

    [Fact]
    public void A_first_effect_loads_and_plays_later_and_then_plays_at_once_from_the_cache()
    {
        AudioManager.Init();
        var first = probe.PlaySfx("battle", false);
        Assert.False(first.IsCompleted);
        Assert.Empty(EventsOf(sfx));
        host.Step();
        Assert.True(first.IsCompletedSuccessfully);

        var second = probe.PlaySfx("battle", true);
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Equal([AudioAction.PlayOneShot, AudioAction.PlayOneShot], EventsOf(sfx).Select(e => e.Action));
        Assert.Equal(["Audios/battle", "Audios/battle"], EventsOf(sfx).Select(e => e.ClipPath));
        // One load for two plays shows that the second came from the cache, which is also why its
        // task was complete without a step.
        Assert.Equal(1, host.Engine.Resources.LoadsStarted);
    }

    [Fact]
    public void Muted_effects_neither_load_nor_play()
    {
        AudioManager.Init();
        // Written after Init, so the effect stays silent only because the switch is read at each
        // play, and before a load is started.
        Prefs.SetString(PrefKeys.SfxSwitch, "True");
        _ = probe.PlaySfx("battle", false);
        host.Step();

        Assert.Empty(EventsOf(sfx));
        Assert.Equal(0, host.Engine.Resources.LoadsStarted);
    }

    [Fact]
    public void Clips_missing_from_the_cache_are_reported_and_not_played()
    {
        AudioManager.Init();
        // The folder has both sounds, but neither was loaded: the cached variants look only in the
        // cache and never start a load.
        AudioManager.PlayCachedBgm("battle", true);
        AudioManager.PlayCachedSfx("click");

        Assert.Equal(
            [new LogEntry(LogLevel.Warning, "音频不存在，请提前加载"), new LogEntry(LogLevel.Warning, "音效不存在，请提前加载")],
            host.Logs.Where(l => l.Level == LogLevel.Warning));
        Assert.DoesNotContain(host.Audio.Events, e => e.Action != AudioAction.Stop);
    }

    [Fact]
    public void Switching_music_off_stops_it_and_switching_on_leaves_it_silent_until_played()
    {
        Preload("bgm");
        AudioManager.Init();
        probe.SetBgmOff(true);
        Assert.Equal("True", Prefs.GetString(PrefKeys.BgmSwitch));
        Assert.False(host.Audio.IsPlaying(bgm));

        // Switching back on only stores the preference. The music needs a new PlayBgm, which
        // completes at once here because Preload cached the clip.
        probe.SetBgmOff(false);
        Assert.Equal("False", Prefs.GetString(PrefKeys.BgmSwitch));
        Assert.False(host.Audio.IsPlaying(bgm));

        var play = probe.PlayBgm("bgm", true);
        Assert.True(play.IsCompletedSuccessfully);
        Assert.True(host.Audio.IsPlaying(bgm));
    }

    [Fact]
    public void Music_switched_off_while_its_clip_loads_still_starts()
    {
        AudioManager.Init();
        _ = probe.PlayBgm("battle", false);
        // The load is already under way when music is switched off, and its completion does not
        // look at the switch again, so the clip starts.
        AudioManager.SwitchBgm(true);
        host.Step();

        Assert.Equal("Audios/battle", bgm.Clip?.Path);
        Assert.False(bgm.Loop);
        Assert.True(host.Audio.IsPlaying(bgm));
    }

    [Fact]
    public void Switching_effects_off_cuts_those_playing_and_switching_all_sound_stores_every_switch()
    {
        Preload("click");
        AudioManager.Init();
        _ = probe.PlaySfx("click", false);
        probe.SetSfxOff(true);
        Assert.Equal([AudioAction.PlayOneShot, AudioAction.Stop], EventsOf(sfx).Select(e => e.Action));
        Assert.Equal("True", Prefs.GetString(PrefKeys.SfxSwitch));

        // SfxSwitch still holds "True" from above, so reading "False" shows that SwitchSound
        // overwrites the single switches as well as its own.
        AudioManager.SwitchSound(false);
        Assert.Equal(["False", "False", "False"], new[] { PrefKeys.BgmSwitch, PrefKeys.SfxSwitch, PrefKeys.SoundSwitch }.Select(k => Prefs.GetString(k)));
        AudioManager.SwitchSound(true);
        Assert.Equal(["True", "True", "True"], new[] { PrefKeys.BgmSwitch, PrefKeys.SfxSwitch, PrefKeys.SoundSwitch }.Select(k => Prefs.GetString(k)));
    }

    /// <summary>
    /// Adds nothing: it only gives the tests a concrete component on which to call what
    /// BaseBehaviour provides.
    /// </summary>
    private sealed class Probe : BaseBehaviour
    {
    }
}
