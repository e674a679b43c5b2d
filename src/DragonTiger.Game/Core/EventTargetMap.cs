namespace DragonTiger.Game.Core;

/// <summary>
/// The targets registered under one event name, each with its handlers in registration order. Targets
/// keep the order in which they were added; a target added after a removal takes the most recently
/// freed place, so the order of a dispatch is fixed by the history of adds and removals alone.
/// </summary>
internal sealed class EventTargetMap
{
    private readonly List<(object Target, List<EventListener> Listeners)?> slots = [];
    private readonly Dictionary<object, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> freed = new();

    public int Count => slotOf.Count;

    public List<EventListener>? ListenersOf(object target) =>
        slotOf.TryGetValue(target, out var slot) ? slots[slot]!.Value.Listeners : null;

    public List<EventListener> Add(object target)
    {
        var entry = (target, new List<EventListener>());
        int slot;
        if (freed.TryPop(out slot))
        {
            slots[slot] = entry;
        }
        else
        {
            slot = slots.Count;
            slots.Add(entry);
        }

        slotOf[target] = slot;
        return entry.Item2;
    }

    public void Remove(object target)
    {
        if (!slotOf.Remove(target, out var slot))
            return;
        slots[slot] = null;
        freed.Push(slot);
    }

    /// <summary>Every registration in dispatch order.</summary>
    public IEnumerable<(object Target, EventListener Listener)> All()
    {
        foreach (var slot in slots)
        {
            if (slot is not { } entry)
                continue;
            foreach (var listener in entry.Listeners)
                yield return (entry.Target, listener);
        }
    }
}
