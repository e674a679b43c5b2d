namespace DragonTiger.Game.Core;

/// <summary>Marks a handler method (taking the argument array) that the behaviour base registers for
/// <see cref="eventName"/> while its object is enabled.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class PreloadEvent(string eventName) : Attribute
{
    public string eventName { get; } = eventName;
}
