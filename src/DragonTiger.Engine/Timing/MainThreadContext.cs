namespace DragonTiger.Engine.Timing;

/// <summary>
/// Makes <c>await</c> resume on the main thread: continuations are posted to the main-thread queue. A task
/// that completes on the main thread while this context is current continues at once, inline.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly MainThreadQueue queue;
    private readonly int mainThreadId;

    public MainThreadContext(MainThreadQueue queue)
    {
        this.queue = queue;
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public override void Post(SendOrPostCallback d, object? state) => queue.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        queue.Post(_ =>
        {
            try
            {
                d(state);
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;
}
