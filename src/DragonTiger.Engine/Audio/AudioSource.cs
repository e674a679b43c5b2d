using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Audio;

/// <summary>A sound emitter on a node: one clip that plays (optionally looping) plus any number of mixed
/// one-shot effects, all at the source's volume.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Engine.Audio.SetVolume(this, volume);
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start; without a clip it plays nothing.</summary>
    public void Play()
    {
        if (Clip is not null)
            Engine.Audio.Play(this, Clip, Loop, volume);
    }

    /// <summary>Plays <paramref name="clip"/> once, mixing with what the source plays; with
    /// <paramref name="overOthers"/> everything else dips under it while it plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f, bool overOthers = false) =>
        Engine.Audio.PlayOneShot(this, clip, volume * volumeScale, overOthers);

    public void Stop() => Engine.Audio.Stop(this);

    protected override void OnDestroy() => Engine.Audio.Stop(this);
}
