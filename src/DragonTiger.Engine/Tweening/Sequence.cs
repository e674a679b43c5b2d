namespace DragonTiger.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline. The playhead stops at every start and end of an item and at every
/// callback on its way, so even a frame longer than the whole timeline applies each item's end value and runs
/// completions and callbacks in time order (items at the same time in the order they were placed). A callback
/// runs when the playhead reaches or crosses its time, once per pass; a yoyo's turning point is not crossed twice.
/// Items are placed before the sequence starts and before it goes into another sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = [];
    private double length;
    private double lastPlacedStart;
    private double[]? events;
    private long loop;
    private double local;

    // A pass that has just begun also plays what sits exactly at its starting point.
    private bool passFresh = true;

    internal Sequence(Tweener owner)
        : base(owner)
    {
    }

    internal override double Length => length;

    /// <summary>Places the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        lastPlacedStart = length;
        Place(length, tween);
        return this;
    }

    /// <summary>Places the tween at the start of the last appended or joined one, to run alongside it.</summary>
    public Sequence Join(Tween tween)
    {
        Place(lastPlacedStart, tween);
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        Place(MathF.Max(0f, time), tween);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureOpen();
        length += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        AddItem(new Item(length, null, callback));
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        AddItem(new Item(MathF.Max(0f, time), null, callback));
        return this;
    }

    internal override int KillMatching(object? target, string? id, bool complete)
    {
        var count = base.KillMatching(target, id, complete);
        if (count > 0)
            return count;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Tween is { IsActive: true } tween)
                count += tween.KillMatching(target, id, complete);
        }

        return count;
    }

    internal override void Rewind()
    {
        base.Rewind();
        loop = 0;
        local = 0;
        passFresh = true;
        RewindItems();
    }

    internal override void CollectEvents(double offset, List<double> into)
    {
        base.CollectEvents(offset, into);
        var times = Events();
        for (var pass = 0L; pass < Loops; pass++)
        {
            var passStart = offset + Delay + pass * length;
            var backward = IsBackward(pass);
            foreach (var time in times)
                into.Add(passStart + (backward ? length - time : time));
        }
    }

    internal override void Prepare() => Events();

    private protected override void Begin() => Events();

    private protected override void Render(double position)
    {
        var targetLoop = Locate(position, out var targetLocal);
        while (loop < targetLoop)
        {
            PlayTo(IsBackward(loop) ? 0 : length);
            if (!IsActive)
                return;
            loop++;
            StartNextPass();
        }

        while (loop > targetLoop)
        {
            PlayTo(IsBackward(loop) ? length : 0);
            if (!IsActive)
                return;
            loop--;
            ReturnToPreviousPass();
        }

        PlayTo(targetLocal);
    }

    private protected override void KillParts()
    {
        foreach (var item in items)
            item.Tween?.Kill();
    }

    private void StartNextPass()
    {
        // A yoyo turns where it stands; a restart begins again from nothing.
        if (LoopType == LoopType.Yoyo)
            return;
        RewindItems();
        local = 0;
        passFresh = true;
    }

    /// <summary>Only met when an enclosing yoyo plays this restarting sequence backwards over a loop boundary.</summary>
    private void ReturnToPreviousPass()
    {
        if (LoopType == LoopType.Yoyo)
            return;
        foreach (var item in items)
        {
            if (item.Tween is not { IsActive: true } tween)
                continue;
            tween.Rewind();
            tween.GoTo(tween.TotalLength);
            if (!IsActive)
                return;
        }

        local = length;
        passFresh = true;
    }

    private void RewindItems()
    {
        for (var i = items.Count - 1; i >= 0; i--)
            items[i].Tween?.Rewind();
    }

    private void PlayTo(double target)
    {
        var forward = target >= local;
        var includeStart = passFresh;
        var next = passFresh ? local : NextEvent(local, target, forward);
        passFresh = false;
        while (true)
        {
            if (forward)
                StepForward(local, next, includeStart);
            else
                StepBackward(local, next, includeStart);
            if (!IsActive)
                return;
            local = next;
            if (next == target)
                return;
            includeStart = false;
            next = NextEvent(next, target, forward);
        }
    }

    private double NextEvent(double from, double target, bool forward)
    {
        var times = Events();
        var found = Array.BinarySearch(times, from);
        if (forward)
        {
            var after = found >= 0 ? found + 1 : ~found;
            return after < times.Length ? Math.Min(times[after], target) : target;
        }

        var before = found >= 0 ? found - 1 : ~found - 1;
        return before >= 0 ? Math.Max(times[before], target) : target;
    }

    private void StepForward(double from, double to, bool includeFrom)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Start > to + Tolerance)
                return;
            if (item.Tween is { } tween)
                Play(tween, item.Start, to);
            else if (item.Start > from + Tolerance || (includeFrom && item.Start >= from - Tolerance))
                item.Callback!();
            if (!IsActive)
                return;
        }
    }

    /// <summary>Going backwards, callbacks run after the tweens have been set for their time.</summary>
    private void StepBackward(double from, double to, bool includeFrom)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i] is { Tween: { Reached: true } tween } item)
                Play(tween, item.Start, to);
            if (!IsActive)
                return;
        }

        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Callback is null || item.Start < to - Tolerance)
                continue;
            if (item.Start < from - Tolerance || (includeFrom && item.Start <= from + Tolerance))
                item.Callback();
            if (!IsActive)
                return;
        }
    }

    private static void Play(Tween tween, double start, double time)
    {
        if (!tween.IsActive)
            return;
        if (tween.TargetGone)
        {
            tween.Kill();
            return;
        }

        var total = tween.TotalLength;
        var position = Math.Clamp(time - start, 0, total);
        if (total - position <= Tolerance)
            position = total;
        if (!tween.Reached || tween.Position != position)
            tween.GoTo(position);
    }

    private void Place(double start, Tween tween)
    {
        if (tween == this || tween.Parent is not null || tween.Reached || !tween.IsActive || tween.Owner != Owner)
            throw new InvalidOperationException("Only a fresh tween of the same tweener, in no other sequence, can be placed in a sequence.");
        if (tween.Loops < 0)
            throw new InvalidOperationException("An endlessly looping tween cannot be placed in a sequence.");
        AddItem(new Item(start, tween, null));
        tween.Parent = this;
    }

    private void AddItem(Item item)
    {
        EnsureOpen();
        // Kept in start order; items at the same time play in the order they were placed.
        var index = items.Count;
        while (index > 0 && items[index - 1].Start > item.Start)
            index--;
        items.Insert(index, item);
        length = Math.Max(length, item.Start + (item.Tween?.TotalLength ?? 0));
        // A timeline worked out ahead no longer holds.
        events = null;
    }

    private void EnsureOpen()
    {
        if (Parent is not null || Reached)
            throw new InvalidOperationException("Items go into a sequence before it starts and before it is placed in another.");
    }

    private double[] Events()
    {
        if (events is not null)
            return events;
        var times = new List<double>(items.Count * 2 + 2) { 0, length };
        foreach (var item in items)
        {
            if (item.Tween is { } tween)
                tween.CollectEvents(item.Start, times);
            else
                times.Add(item.Start);
        }

        times.Sort();
        var distinct = new List<double>(times.Count);
        foreach (var time in times)
        {
            if (distinct.Count == 0 || time > distinct[^1])
                distinct.Add(time);
        }

        events = [.. distinct];
        return events;
    }

    private sealed record Item(double Start, Tween? Tween, Action? Callback);
}
