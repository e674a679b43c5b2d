/*
 * Pins the UTC time, so names built from it are predictable.
 */
namespace DragonTiger.Engine.Tests.Prefs;

internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
