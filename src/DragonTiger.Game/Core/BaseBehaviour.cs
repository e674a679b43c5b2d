using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Core;

/// <summary>
/// The base of the game's own components: sound calls by name, hookup of <see cref="PreloadEvent"/>
/// handlers, and delayed calls that belong to the component (they keep running while its node is
/// inactive and are dropped when it is destroyed).
/// </summary>
public abstract class BaseBehaviour : Component
{
    /// <summary>Plays an effect once, loading it first if needed. Effects never loop, whatever
    /// <paramref name="isLoop"/> says. A cached clip starts before this returns.</summary>
    public async Task PlaySfx(string sfxName, bool isLoop)
    {
        if (AudioManager.IsStoredOff(AudioManager.SfxSwitchKey))
            return;
        await ResLoader.LoadAsync<AudioClip>(AudioManager.ClipFolder + sfxName);
        AudioManager.PlayCachedSfx(sfxName);
    }

    /// <summary>Plays music, loading it first if needed. The switch is read once, before the load.</summary>
    public async Task PlayBgm(string bgmName, bool isLoop)
    {
        if (AudioManager.IsStoredOff(AudioManager.BgmSwitchKey))
            return;
        await ResLoader.LoadAsync<AudioClip>(AudioManager.ClipFolder + bgmName);
        AudioManager.PlayCachedBgm(bgmName, isLoop);
    }

    public void SetSfxOff(bool off) => AudioManager.SwitchSfx(off);

    public void SetBgmOff(bool off) => AudioManager.SwitchBgm(off);
}
