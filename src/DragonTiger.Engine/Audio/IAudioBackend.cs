using DragonTiger.Engine.Assets;

namespace DragonTiger.Engine.Audio;

/// <summary>What plays sound for the audio sources: a real device on the desktop, a recorder headless.
/// A voice is one source's playback slot: its clip, loop flag and volume.</summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> from its beginning as the voice's one sound, replacing what it played.</summary>
    void Play(AudioSource voice, AudioClip clip, bool loop, float volume);

    /// <summary>Plays <paramref name="clip"/> once on the voice, mixing with what it already plays. With
    /// <paramref name="overOthers"/>, everything else dips under it (see <see cref="Duck"/>) while it plays.</summary>
    void PlayOneShot(AudioSource voice, AudioClip clip, float volume, bool overOthers);

    /// <summary>Stops everything the voice plays, one-shots included.</summary>
    void Stop(AudioSource voice);

    void SetVolume(AudioSource voice, float volume);

    /// <summary>Called once a frame so a device can refill its streams.</summary>
    void Update();
}
