using DragonTiger.Desktop.Hosting;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Audio;
using Raylib_cs;

namespace DragonTiger.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. A looping voice streams its clip as music; a clip played once,
/// and every one-shot, is an alias of the clip's decoded sound, so the same effect can overlap itself, up to
/// the <see cref="VoiceCap{T}"/>'s few copies at once. While a one-shot played over the others sounds,
/// everything else plays at the <see cref="Duck"/>'s gain, set frame by frame. Without a device every request
/// is quietly ignored: the game runs silent.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, Sound?> decoded = [];
    private readonly Dictionary<AudioSource, Voice> voices = [];
    private readonly List<AudioSource> idle = [];
    private readonly VoiceCap<Copy> cap = new();
    private readonly AudioDevice device;
    private readonly Duck duck = new();
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();

    // The gain everything but the cues was last set to.
    private float dip = 1f;

    internal RaylibAudio(AudioDevice device)
    {
        this.device = device;
    }

    /// <summary>Whether sound reaches a device; asked while the device still opens, waits for it (a bounded time).</summary>
    public bool HasDevice => device.IsReady(waitForIt: true);

    /// <summary>Starts opening the default device and returns at once; without one, the first frame that
    /// finds out says so in one line on <paramref name="diagnostics"/>.</summary>
    public static RaylibAudio Open(TextWriter diagnostics) => new(AudioDevice.Open(diagnostics));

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
            state.MusicVolume = volume;
            Raylib.SetMusicVolume(music, volume * dip);
            Raylib.PlayMusicStream(music);
            state.Music = music;
        }
        else if (Start(clip, volume, state, cue: false) is { } copy)
        {
            state.Main = copy;
        }
    }

    public void PlayOneShot(AudioSource voice, AudioClip clip, float volume, bool overOthers)
    {
        if (!HasDevice)
            return;
        var state = VoiceOf(voice);
        if (Start(clip, volume, state, overOthers) is not { } copy)
            return;
        state.OneShots.Add(copy);
        if (overOthers)
        {
            duck.Cue(Now, clip.Length);
            ApplyDip();
        }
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
        state.MusicVolume = volume;
        if (state.Main is { } copy)
            copy.Volume = volume;
        state.SetVolumes(dip);
    }

    /// <summary>Refills the music streams and lets go of sounds that have finished.</summary>
    public void Update()
    {
        if (!device.IsReady(waitForIt: false))
            return;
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
        ApplyDip();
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
        device.Release();
    }

    // A copy of the clip, started at once, under the dip of the moment unless it is a cue; a copy the cap
    // displaces stops where it is.
    private Copy? Start(AudioClip clip, float volume, Voice owner, bool cue)
    {
        if (Alias(clip) is not { } sound)
            return null;
        var copy = new Copy(sound, clip.FilePath, owner) { Volume = volume, IsCue = cue };
        copy.SetVolume(dip);
        Raylib.PlaySound(sound);
        cap.Start(copy.Clip, copy)?.Drop();
        return copy;
    }

    private double Now => clock.Elapsed.TotalSeconds;

    // Volumes change only while a cue dips the rest or lets go of it: a game that plays no cue is never touched.
    private void ApplyDip()
    {
        var gain = duck.Gain(Now);
        if (gain == dip)
            return;
        dip = gain;
        foreach (var state in voices.Values)
            state.SetVolumes(gain);
    }

    private Voice VoiceOf(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var state))
        {
            state = new Voice(cap);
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

    /// <summary>One playing copy of a clip, and the voice it belongs to.</summary>
    private sealed class Copy(Sound sound, string clip, Voice owner)
    {
        public Sound Sound { get; } = sound;

        public string Clip { get; } = clip;

        /// <summary>The volume it was asked to play at, before any dip.</summary>
        public float Volume { get; set; }

        /// <summary>Played over the others: it never dips.</summary>
        public bool IsCue { get; init; }

        public void SetVolume(float dip) => Raylib.SetSoundVolume(Sound, IsCue ? Volume : Volume * dip);

        /// <summary>Stopped to make room for a newer copy of its clip.</summary>
        public void Drop() => owner.Remove(this);
    }

    /// <summary>What one audio source has playing: its own clip (streamed or not) and its one-shots.</summary>
    private sealed class Voice(VoiceCap<Copy> cap)
    {
        public Music? Music { get; set; }

        public Copy? Main { get; set; }

        public List<Copy> OneShots { get; } = [];

        public float MusicVolume { get; set; } = 1f;

        public bool IsEmpty => Music is null && Main is null && OneShots.Count == 0;

        public void SetVolumes(float dip)
        {
            if (Music is { } music)
                Raylib.SetMusicVolume(music, MusicVolume * dip);
            Main?.SetVolume(dip);
            foreach (var copy in OneShots)
                copy.SetVolume(dip);
        }

        public void StopMain()
        {
            if (Music is { } music)
            {
                Raylib.StopMusicStream(music);
                Raylib.UnloadMusicStream(music);
                Music = null;
            }

            if (Main is { } copy)
                End(copy);
            Main = null;
        }

        public void StopAll()
        {
            StopMain();
            foreach (var copy in OneShots)
                End(copy);
            OneShots.Clear();
        }

        public void Remove(Copy copy)
        {
            Raylib.StopSound(copy.Sound);
            Raylib.UnloadSoundAlias(copy.Sound);
            if (Main == copy)
                Main = null;
            else
                OneShots.Remove(copy);
        }

        public void ReleaseFinished()
        {
            if (Main is { } copy && !Raylib.IsSoundPlaying(copy.Sound))
            {
                End(copy);
                Main = null;
            }

            OneShots.RemoveAll(shot =>
            {
                if (Raylib.IsSoundPlaying(shot.Sound))
                    return false;
                End(shot);
                return true;
            });
        }

        private void End(Copy copy)
        {
            Raylib.StopSound(copy.Sound);
            Raylib.UnloadSoundAlias(copy.Sound);
            cap.Ended(copy.Clip, copy);
        }
    }
}
