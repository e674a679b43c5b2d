namespace DragonTiger.Engine.Assets;

/// <summary>One asynchronous load. It completes on a later frame, on the main thread; <see cref="Asset"/> is
/// then the asset, or null when nothing of the asked kind is at the path.</summary>
public sealed class ResourceRequest
{
    private Action<ResourceRequest>? completed;

    internal ResourceRequest(string path, Type kind, long frame)
    {
        Path = path;
        Kind = kind;
        RequestedFrame = frame;
    }

    public string Path { get; }

    public Type Kind { get; }

    public bool IsDone { get; private set; }

    public object? Asset { get; private set; }

    internal long RequestedFrame { get; }

    /// <summary>Runs when the load completes; at once when it already has.</summary>
    public event Action<ResourceRequest> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Runs every handler, each on its own: one that throws is reported and the rest still run.</summary>
    internal void Complete(object? asset, Action<Exception> reportFault)
    {
        Asset = asset;
        IsDone = true;
        var handlers = completed;
        completed = null;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<ResourceRequest>)handler)(this);
            }
            catch (Exception e)
            {
                reportFault(e);
            }
        }
    }
}
