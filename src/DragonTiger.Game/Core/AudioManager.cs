using DragonTiger.Engine;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Timing;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Core;

/// <summary>
/// The music and effect sources of the game scene, the player's stored sound switches and the applied
/// volumes. It plays only clips already in the resource cache; the play routines of the behaviour base
/// load them first. A switch stores whether its sound is off: "True" under "SfxSwitch" mutes effects.
/// The remembered off-states only say what was last applied; the stored switches decide what plays.
/// The volumes are set apart from the switches: the settings pop applies them live and saves them.
/// While the window is in the background the music plays on at no volume (unless the player keeps it
/// playing), so it comes back where it would be; the stored switches and volume stay as they are. While the
/// table is paused the music fades down to a murmur and back up on resume, on unscaled time since game time
/// stands still; the two combine, so a paused table in the background is silent unless the player keeps
/// the music playing there, and then it murmurs.
/// </summary>
public static class AudioManager
{
    internal const string ClipFolder = "Audios/";

    /// <summary>The music's share of its volume while the table is paused.</summary>
    internal const float PausedMusicLevel = 0.3f;
    private const float PauseFadeTime = 0.5f;

    private static Runtime Current => Runtime.Current;

    private static AudioState State => Current.Singleton(() => new AudioState());

    public static void Init()
    {
        var state = State;
        state.bgmCom = SourceOn("bgmCom");
        state.sfxCom = SourceOn("sfxCom");
        var prefs = Current.Prefs;
        SetSfxVolume(prefs.GetFloat(PrefKeys.SfxVolume, 1f));
        SetBgmVolume(prefs.GetFloat(PrefKeys.BgmVolume, 1f));

        var off = IsStoredOff(PrefKeys.BgmSwitch);
        state.bgmCom.Clip = ResLoader.Get<AudioClip>(ClipFolder + "bgm");
        state.bgmCom.Loop = true;
        Current.Log.Message("Init AudioManager:" + Text(off));
        if (off)
            state.bgmCom.Stop();
        else
            state.bgmCom.Play();
    }

    public static void PlayCachedBgm(string bgmName, bool isLoop)
    {
        var clip = ResLoader.Get<AudioClip>(ClipFolder + bgmName);
        if (clip is null)
        {
            Current.Log.Warning("音频不存在，请提前加载");
            return;
        }

        var source = Required(State.bgmCom);
        source.Clip = clip;
        source.Loop = isLoop;
        source.Play();
    }

    /// <summary>With <paramref name="overOthers"/>, everything else (the other effects, the music) dips
    /// under this one while it plays, so a quiet cue is heard over a pile of chips or coins.</summary>
    public static void PlayCachedSfx(string sfxName, bool overOthers = false)
    {
        var clip = ResLoader.Get<AudioClip>(ClipFolder + sfxName);
        if (clip is null)
        {
            Current.Log.Warning("音效不存在，请提前加载");
            return;
        }

        Required(State.sfxCom).PlayOneShot(clip, 1f, overOthers);
    }

    public static void SwitchBgm(bool off)
    {
        SetBgmOffState(off);
        Current.Prefs.SetString(PrefKeys.BgmSwitch, Text(off));
    }

    public static void SwitchSfx(bool off)
    {
        SetSfxOffState(off);
        Current.Prefs.SetString(PrefKeys.SfxSwitch, Text(off));
    }

    public static void SwitchSound(bool off)
    {
        SwitchBgm(off);
        SwitchSfx(off);
        Current.Prefs.SetString(PrefKeys.SoundSwitch, Text(off));
    }

    /// <summary>Turning music back on does not restart it; the caller plays it again.</summary>
    public static void SetBgmOffState(bool off)
    {
        var state = State;
        ApplyOff(ref state.isBgmOff, state.bgmCom, off);
    }

    /// <summary>Turning effects off cuts every effect playing.</summary>
    public static void SetSfxOffState(bool off)
    {
        var state = State;
        ApplyOff(ref state.isSfxOff, state.sfxCom, off);
    }

    public static void SetBgmVolume(float v)
    {
        var state = State;
        var clamped = Math.Clamp(v, 0f, 1f);
        if (clamped == state.bgmVolume)
            return;
        state.bgmVolume = clamped;
        ApplyBgmVolume(state);
    }

    /// <summary>The window went to the background (lost focus or was minimised) or came back.</summary>
    public static void SetInBackground(bool background)
    {
        var state = State;
        state.inBackground = background;
        Current.Log.Message("In background: " + background);
        ApplyBgmVolume(state);
    }

    /// <summary>Fades the music down as the table pauses, or back up to its volume as it resumes.</summary>
    public static void FadeForPause(bool paused)
    {
        var state = State;
        Tweener.Current.Kill(state);
        Tweener.To(() => state.pauseLevel, level =>
            {
                state.pauseLevel = level;
                ApplyBgmVolume(state);
            }, paused ? PausedMusicLevel : 1f, PauseFadeTime)
            .SetEase(Ease.Linear)
            .SetClock(Clock.Unscaled)
            .SetTarget(state);
    }

    /// <summary>Keeping music in the background takes effect at once, even while the window is away.</summary>
    public static void SwitchBgmInBackground(bool keep)
    {
        Current.Prefs.SetString(PrefKeys.BgmInBackground, Text(keep));
        ApplyBgmVolume(State);
    }

    public static void SetSfxVolume(float v)
    {
        var state = State;
        ApplyVolume(ref state.sfxVolume, state.sfxCom, v);
    }

    /// <summary>Applies a music volume the player chose and keeps it for the next start.</summary>
    public static void SaveBgmVolume(float v)
    {
        SetBgmVolume(v);
        Current.Prefs.SetFloat(PrefKeys.BgmVolume, State.bgmVolume);
    }

    /// <summary>Applies an effects volume the player chose and keeps it for the next start.</summary>
    public static void SaveSfxVolume(float v)
    {
        SetSfxVolume(v);
        Current.Prefs.SetFloat(PrefKeys.SfxVolume, State.sfxVolume);
    }

    /// <summary>Reads a stored switch; only "True" (any case) means off, so a damaged value never mutes.</summary>
    internal static bool IsStoredOff(string key) => IsStoredTrue(key);

    /// <summary>Whether music plays on while the window is in the background; off unless the player chose it.</summary>
    internal static bool KeepsBgmInBackground() => IsStoredTrue(PrefKeys.BgmInBackground);

    /// <summary>A stored volume as <see cref="Init"/> applies it: full when absent, clamped into [0, 1].</summary>
    internal static float StoredVolume(string key) => Math.Clamp(Current.Prefs.GetFloat(key, 1f), 0f, 1f);

    private static void ApplyOff(ref bool remembered, AudioSource? source, bool off)
    {
        if (off == remembered)
            return;
        remembered = off;
        if (off)
            source?.Stop();
    }

    private static bool IsStoredTrue(string key) =>
        string.Equals(Current.Prefs.GetString(key, "False"), "True", StringComparison.OrdinalIgnoreCase);

    private static void ApplyBgmVolume(AudioState state)
    {
        var muted = state.inBackground && !KeepsBgmInBackground();
        state.bgmCom?.Volume = muted ? 0f : state.bgmVolume * state.pauseLevel;
    }

    private static void ApplyVolume(ref float remembered, AudioSource? source, float v)
    {
        var clamped = Math.Clamp(v, 0f, 1f);
        if (clamped == remembered)
            return;
        remembered = clamped;
        source?.Volume = clamped;
    }

    private static string Text(bool off) => off ? "True" : "False";

    private static AudioSource SourceOn(string nodeName) =>
        Current.Scene.Find(nodeName)?.GetComponent<AudioSource>()
        ?? throw new InvalidOperationException($"The scene has no node \"{nodeName}\" with an audio source.");

    private static AudioSource Required(AudioSource? source) =>
        source ?? throw new InvalidOperationException("AudioManager.Init has not run in this scene.");

    private sealed class AudioState
    {
        public AudioSource? bgmCom;
        public AudioSource? sfxCom;
        public float bgmVolume;
        public float sfxVolume;
        public bool isBgmOff;
        public bool isSfxOff;
        public bool inBackground;
        public float pauseLevel = 1f;
    }
}
