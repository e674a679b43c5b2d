namespace DragonTiger.Game.Core;

/// <summary>One registered handler of an event.</summary>
internal sealed class EventListener(Action<object?[]> handler, bool once)
{
    public Action<object?[]> handler { get; } = handler;

    public bool once { get; } = once;
}
