using DragonTiger.Desktop.Hosting;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Audio;
using Raylib_cs;

namespace DragonTiger.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. A looping voice streams its clip as music; a clip played once,
/// and every one-shot, is an alias of the clip's decoded sound, so the same effect can overlap itself.
/// Without a device every request is quietly ignored: the game runs silent. Closing the device waits a
/// bounded time: when the sound server has died or restarted under the game, raylib's close waits for ever
/// on a thread that never returns, and the game must still end.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, Sound?> decoded = [];
    private readonly Dictionary<AudioSource, Voice> voices = [];
    private readonly List<AudioSource> idle = [];
    private readonly TextWriter diagnostics;
    private readonly Action closeDevice;
    private readonly TimeSpan closeWait;

    internal RaylibAudio(bool hasDevice, TextWriter diagnostics, Action closeDevice, TimeSpan closeWait)
    {
        HasDevice = hasDevice;
        this.diagnostics = diagnostics;
        this.closeDevice = closeDevice;
        this.closeWait = closeWait;
    }

    /// <summary>How long closing waits for the device before the game goes on without it.</summary>
    public static TimeSpan CloseWait { get; } = TimeSpan.FromSeconds(2);

    public bool HasDevice { get; }

    /// <summary>Opens the default device; without one, says so in one line on <paramref name="diagnostics"/>.
    /// Raylib's own warnings are held back meanwhile, for the same reason.</summary>
    public static RaylibAudio Open(TextWriter diagnostics)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        QuietNativeErrors.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
            diagnostics.WriteLine("No audio device could be opened: the game runs without sound.");
        return new RaylibAudio(ready, diagnostics, Raylib.CloseAudioDevice, CloseWait);
    }

    public void Play(AudioSource voice, AudioClip clip, bool loop, float volume)
    {
        if (!HasDevice)
            return;
        var state = VoiceOf(voice);
        state.StopMain();
        if (loop)
        {
            var music = Raylib.LoadMusicStream(clip.FilePath);
            if (!Raylib.IsMusicValid(music))
            {
                Undecodable(clip);
                return;
            }

            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            state.Music = music;
        }
        else if (Alias(clip) is { } sound)
        {
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
            state.Sound = sound;
        }
    }

    public void PlayOneShot(AudioSource voice, AudioClip clip, float volume)
    {
        if (!HasDevice || Alias(clip) is not { } sound)
            return;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        VoiceOf(voice).OneShots.Add(sound);
    }

    public void Stop(AudioSource voice)
    {
        if (voices.Remove(voice, out var state))
            state.StopAll();
    }

    public void SetVolume(AudioSource voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var state))
            return;
        if (state.Music is { } music)
            Raylib.SetMusicVolume(music, volume);
        if (state.Sound is { } sound)
            Raylib.SetSoundVolume(sound, volume);
    }

    public bool IsPlaying(AudioSource voice) => voices.TryGetValue(voice, out var state) && state.IsMainPlaying;

    /// <summary>Refills the music streams and lets go of sounds that have finished.</summary>
    public void Update()
    {
        foreach (var (source, state) in voices)
        {
            if (state.Music is { } music)
                Raylib.UpdateMusicStream(music);
            state.ReleaseFinished();
            if (state.IsEmpty)
                idle.Add(source);
        }

        foreach (var source in idle)
            voices.Remove(source);
        idle.Clear();
    }

    public void Dispose()
    {
        foreach (var state in voices.Values)
            state.StopAll();
        voices.Clear();
        foreach (var sound in decoded.Values)
        {
            if (sound is { } s)
                Raylib.UnloadSound(s);
        }

        decoded.Clear();
        if (HasDevice)
            CloseDevice();
    }

    // A background thread: one left hanging in the close does not keep the process alive.
    private void CloseDevice()
    {
        var closing = new Thread(() => closeDevice()) { IsBackground = true, Name = "Audio device close" };
        closing.Start();
        if (!closing.Join(closeWait))
            diagnostics.WriteLine($"The audio device did not close within {closeWait.TotalSeconds:0.#} s (has the sound server stopped?): the game ends without it.");
    }

    private Voice VoiceOf(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var state))
        {
            state = new Voice();
            voices[source] = state;
        }

        return state;
    }

    private Sound? Alias(AudioClip clip)
    {
        if (!decoded.TryGetValue(clip.FilePath, out var sound))
        {
            var loaded = Raylib.LoadSound(clip.FilePath);
            sound = Raylib.IsSoundValid(loaded) ? loaded : null;
            decoded[clip.FilePath] = sound;
            if (sound is null)
                Undecodable(clip);
        }

        return sound is { } s ? Raylib.LoadSoundAlias(s) : null;
    }

    private static void Undecodable(AudioClip clip) => RaylibLog.Unusable(clip.FilePath, "sound", "it plays as silence");

    /// <summary>What one audio source has playing: its own clip (streamed or not) and its one-shots.</summary>
    private sealed class Voice
    {
        public Music? Music { get; set; }

        public Sound? Sound { get; set; }

        public List<Sound> OneShots { get; } = [];

        public bool IsMainPlaying =>
            (Music is { } music && Raylib.IsMusicStreamPlaying(music)) || (Sound is { } sound && Raylib.IsSoundPlaying(sound));

        public bool IsEmpty => Music is null && Sound is null && OneShots.Count == 0;

        public void StopMain()
        {
            if (Music is { } music)
            {
                Raylib.StopMusicStream(music);
                Raylib.UnloadMusicStream(music);
                Music = null;
            }

            if (Sound is { } sound)
            {
                Raylib.StopSound(sound);
                Raylib.UnloadSoundAlias(sound);
                Sound = null;
            }
        }

        public void StopAll()
        {
            StopMain();
            foreach (var sound in OneShots)
            {
                Raylib.StopSound(sound);
                Raylib.UnloadSoundAlias(sound);
            }

            OneShots.Clear();
        }

        public void ReleaseFinished()
        {
            if (Sound is { } sound && !Raylib.IsSoundPlaying(sound))
            {
                Raylib.UnloadSoundAlias(sound);
                Sound = null;
            }

            OneShots.RemoveAll(shot =>
            {
                if (Raylib.IsSoundPlaying(shot))
                    return false;
                Raylib.UnloadSoundAlias(shot);
                return true;
            });
        }
    }
}
