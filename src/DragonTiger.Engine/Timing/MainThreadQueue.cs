using System.Collections.Concurrent;

namespace DragonTiger.Engine.Timing;

/// <summary>
/// Work handed to the main thread, from any thread, run in order at a fixed step of the frame. Work posted
/// while the queue runs waits for the next frame, so a continuation that keeps re-posting cannot hang a frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public void Post(Action action) => queue.Enqueue((static s => ((Action)s!)(), action));

    public void Post(SendOrPostCallback callback, object? state) => queue.Enqueue((callback, state));

    public int Count => queue.Count;

    internal void RunPending()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var item); i++)
            item.Callback(item.State);
    }
}
