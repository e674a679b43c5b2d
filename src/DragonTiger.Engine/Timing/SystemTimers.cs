namespace DragonTiger.Engine.Timing;

/// <summary>One-shot timers measured in real (unscaled) milliseconds, whose expiry runs on the main thread.
/// Disposing a timer before its expiry has run cancels it.</summary>
public abstract class SystemTimers
{
    public abstract IDisposable StartOneShot(int dueMilliseconds, Action onExpired);

    /// <summary>Called by the engine at its main-thread step; timers that need the frame clock fire here.</summary>
    internal virtual void Poll(double unscaledTime)
    {
    }
}

/// <summary>Timers on a worker thread, handing their expiry to the main-thread queue.</summary>
public sealed class ThreadTimers(MainThreadQueue queue) : SystemTimers
{
    public override IDisposable StartOneShot(int dueMilliseconds, Action onExpired) =>
        new ThreadTimer(queue, dueMilliseconds, onExpired);

    private sealed class ThreadTimer : IDisposable
    {
        private readonly Timer timer;
        private volatile bool disposed;

        public ThreadTimer(MainThreadQueue queue, int dueMilliseconds, Action onExpired)
        {
            timer = new Timer(_ => queue.Post(() =>
            {
                if (!disposed)
                    onExpired();
            }), null, dueMilliseconds, Timeout.Infinite);
        }

        public void Dispose()
        {
            disposed = true;
            timer.Dispose();
        }
    }
}

/// <summary>Timers driven by the engine's unscaled clock, for a headless host whose time is stepped.</summary>
public sealed class VirtualTimers : SystemTimers
{
    private readonly List<VirtualTimer> pending = [];
    private double now;

    public override IDisposable StartOneShot(int dueMilliseconds, Action onExpired)
    {
        var timer = new VirtualTimer(now + dueMilliseconds / 1000.0, onExpired);
        pending.Add(timer);
        return timer;
    }

    internal override void Poll(double unscaledTime)
    {
        now = unscaledTime;
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var timer = pending[i];
            if (!timer.Disposed && timer.DueAt <= now + 1e-9)
            {
                timer.Dispose();
                timer.OnExpired();
            }
        }

        pending.RemoveAll(t => t.Disposed);
    }

    private sealed class VirtualTimer(double dueAt, Action onExpired) : IDisposable
    {
        public double DueAt { get; } = dueAt;

        public Action OnExpired { get; } = onExpired;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
