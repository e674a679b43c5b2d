using DragonTiger.Engine.Assets;

namespace DragonTiger.Engine.Audio;

public enum AudioAction
{
    Play,
    PlayOneShot,
    Stop,
}

/// <summary>One thing a source was asked to do, with the game time it happened at. <see cref="OverOthers"/>:
/// a one-shot everything else dips under.</summary>
public readonly record struct AudioEvent(double GameTime, long Frame, string Source, AudioAction Action, string? ClipPath, float Volume, bool OverOthers = false);

/// <summary>A silent back end that remembers every request, so tests can check what the game played.
/// A looping clip counts as playing until stopped; others for their length of game time.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Timing.FrameTime time;
    private readonly List<AudioEvent> events = [];
    private readonly Dictionary<AudioSource, (AudioClip Clip, bool Loop, double Started)> playing = [];

    public RecordingAudioBackend(Timing.FrameTime time)
    {
        this.time = time;
    }

    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Clip paths started (played or one-shot), in order.</summary>
    public IEnumerable<string> Played =>
        events.Where(e => e.Action != AudioAction.Stop && e.ClipPath is not null).Select(e => e.ClipPath!);

    public void Clear() => events.Clear();

    public void Play(AudioSource voice, AudioClip clip, bool loop, float volume)
    {
        playing[voice] = (clip, loop, time.GameTime);
        Record(voice, AudioAction.Play, clip.Path, volume);
    }

    public void PlayOneShot(AudioSource voice, AudioClip clip, float volume, bool overOthers) =>
        Record(voice, AudioAction.PlayOneShot, clip.Path, volume, overOthers);

    public void Stop(AudioSource voice)
    {
        playing.Remove(voice);
        Record(voice, AudioAction.Stop, null, voice.Volume);
    }

    public void SetVolume(AudioSource voice, float volume)
    {
    }

    public bool IsPlaying(AudioSource voice) =>
        playing.TryGetValue(voice, out var p) && (p.Loop || time.GameTime - p.Started < p.Clip.Length);

    public void Update()
    {
    }

    private void Record(AudioSource voice, AudioAction action, string? clip, float volume, bool overOthers = false) =>
        events.Add(new AudioEvent(time.GameTime, time.FrameCount, voice.Node.Name, action, clip, volume, overOthers));
}
