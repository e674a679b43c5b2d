using DragonTiger.Engine;

namespace DragonTiger.Game.Core;

/// <summary>
/// Named events with an untyped argument array, delivered synchronously to every handler registered under
/// the name. Each registration belongs to a target, the handler's owner. A dispatch works on a snapshot
/// of the registrations, so handlers may add, remove and send (even the same event) while it runs.
/// Handlers compare as delegates do: the same method on the same receiver is the same handler.
/// </summary>
public static class EventBus
{
    private static Dictionary<string, EventTargetMap> listeners =>
        Runtime.Current.Singleton(() => new Registry()).Listeners;

    private static Engine.Platform.Log Log => Runtime.Current.Log;

    public static void AddEventListener(string eventName, Action<object?[]>? handler, object? target, bool once)
    {
        if (target is null || handler is null)
        {
            Log.Message("Event: " + eventName + " listener or target cannot be null");
            return;
        }

        if (!listeners.TryGetValue(eventName, out var targets))
        {
            targets = new EventTargetMap();
            listeners[eventName] = targets;
        }

        var list = targets.ListenersOf(target) ?? targets.Add(target);
        if (list.Exists(l => l.handler.Equals(handler)))
        {
            Log.Message("Event: " + eventName + " 重复注册");
            return;
        }

        list.Add(new EventListener(handler, once));
    }

    public static void RemoveEventListener(string eventName, Action<object?[]>? handler, object? target)
    {
        if (target is null || handler is null || !listeners.TryGetValue(eventName, out var targets))
            return;
        var list = targets.ListenersOf(target);
        var index = list?.FindIndex(l => l.handler.Equals(handler)) ?? -1;
        if (index < 0)
            return;
        list!.RemoveAt(index);
        if (list.Count > 0)
            return;
        targets.Remove(target);
        if (targets.Count == 0)
            listeners.Remove(eventName);
    }

    public static void DispatchEvent(string eventName, object?[] args)
    {
        if (!listeners.TryGetValue(eventName, out var targets))
            return;
        var snapshot = new List<EventListener>();
        List<object>? onceTargets = null;
        foreach (var (target, listener) in targets.All())
        {
            snapshot.Add(listener);
            if (listener.once)
                (onceTargets ??= []).Add(target);
        }

        // A once handler takes its target's other handlers for this event with it; the event name stays.
        if (onceTargets is not null)
        {
            foreach (var target in onceTargets)
                targets.Remove(target);
        }

        foreach (var listener in snapshot)
            listener.handler(args);
    }

    /// <summary>Every handler registered under every name; for leak checks.</summary>
    internal static int RegistrationCount => listeners.Values.Sum(targets => targets.All().Count());

    private sealed class Registry
    {
        public Dictionary<string, EventTargetMap> Listeners { get; } = new(StringComparer.Ordinal);
    }
}
