using System.Reflection;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;
using DragonTiger.Game.Data;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Core;

/// <summary>
/// The base of the game's own components: sound calls by name, hookup of <see cref="PreloadEvent"/>
/// handlers, buttons that click audibly, and delayed calls that belong to the component (they keep
/// running while its node is inactive and are dropped when it is destroyed).
/// </summary>
public abstract class BaseBehaviour : Component
{
    /// <summary>Plays an effect once, loading it first if needed. Effects never loop, whatever
    /// <paramref name="isLoop"/> says. A cached clip starts before this returns. With
    /// <paramref name="overOthers"/> everything else dips under it while it plays.</summary>
    public async Task PlaySfx(string sfxName, bool isLoop, bool overOthers = false)
    {
        if (AudioManager.IsStoredOff(PrefKeys.SfxSwitch))
            return;
        await ResLoader.LoadAsync<AudioClip>(AudioManager.ClipFolder + sfxName);
        AudioManager.PlayCachedSfx(sfxName, overOthers);
    }

    /// <summary>Plays music, loading it first if needed. The switch is read once, before the load.</summary>
    public async Task PlayBgm(string bgmName, bool isLoop)
    {
        if (AudioManager.IsStoredOff(PrefKeys.BgmSwitch))
            return;
        await ResLoader.LoadAsync<AudioClip>(AudioManager.ClipFolder + bgmName);
        AudioManager.PlayCachedBgm(bgmName, isLoop);
    }

    public void SetSfxOff(bool off) => AudioManager.SwitchSfx(off);

    public void SetBgmOff(bool off) => AudioManager.SwitchBgm(off);

    /// <summary>Registers this object's marked handlers. Subclasses that listen call it when enabled.</summary>
    public void RegisterEvents()
    {
        foreach (var (eventName, handler) in MarkedHandlers())
            EventBus.AddEventListener(eventName, handler, this, false);
    }

    /// <summary>Removes what <see cref="RegisterEvents"/> added; the rebuilt handlers equal the registered ones.</summary>
    public void UnregisterEvents()
    {
        foreach (var (eventName, handler) in MarkedHandlers())
            EventBus.RemoveEventListener(eventName, handler, this);
    }

    /// <summary>Makes <paramref name="node"/> a new button that plays "click" and then runs
    /// <paramref name="handler"/>. A node bound twice gets two buttons.</summary>
    public void BindButton(Node node, Action? handler, BtnTransition transition, UIButtonEvent buttonEvent)
    {
        var button = node.AddComponent<UIButton>();
        button.AddListener(clicked =>
        {
            _ = PlaySfx("click", false);
            handler?.Invoke();
        }, buttonEvent);
        button.transition = transition;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of this component's clock (game
    /// time unless it says otherwise), or on the next frame for zero or less; never inside this call.</summary>
    public Routine DelayCall(Action? action, float seconds) => StartRoutine(WaitThenCall(seconds, action));

    /// <summary>The delay routine, not yet started.</summary>
    public IEnumerator<Wait?> WaitThenCall(float seconds, Action? action)
    {
        yield return seconds <= 0f ? null : Wait.ForSeconds(seconds);
        action?.Invoke();
    }

    // Only the most-derived class's own methods count, in declaration order, so a subclass's handlers
    // are exactly the ones it declares. Metadata tokens give that order; a natively compiled build keeps no
    // tokens but already lists a type's methods in declaration order, which the stable sort leaves as it is.
    private IEnumerable<(string EventName, Action<object?[]> Handler)> MarkedHandlers()
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in GetType().GetMethods(declared).OrderBy(m => m.HasMetadataToken() ? m.MetadataToken : 0))
        {
            if (method.GetCustomAttribute<PreloadEvent>(inherit: false) is not { } marker)
                continue;
            if (method.ReturnType != typeof(void) || method.GetParameters() is not [{ ParameterType: var argsType }] || argsType != typeof(object[]))
                throw new InvalidOperationException($"{GetType().Name}.{method.Name} is marked for \"{marker.eventName}\" but does not take the argument array.");
            yield return (marker.eventName, method.CreateDelegate<Action<object?[]>>(this));
        }
    }
}
