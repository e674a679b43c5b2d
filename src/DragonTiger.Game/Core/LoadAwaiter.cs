using System.Runtime.CompilerServices;
using DragonTiger.Engine.Assets;

namespace DragonTiger.Game.Core;

/// <summary>Lets an async method wait for one resource request. The request completes on the main thread,
/// so the continuation runs there with no context switch.</summary>
internal sealed class LoadAwaiter : INotifyCompletion
{
    private readonly ResourceRequest request;
    private Action? continuation;

    public LoadAwaiter(ResourceRequest request)
    {
        this.request = request;
        request.Completed += _ => continuation?.Invoke();
    }

    public bool IsCompleted => request.IsDone;

    public LoadAwaiter GetAwaiter() => this;

    public void OnCompleted(Action continuation) => this.continuation = continuation;

    public void GetResult()
    {
    }
}
