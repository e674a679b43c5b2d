/*
 * Reads the system's UTC clock, so the local time zone has no effect.
 */
namespace DragonTiger.Game.App;

public static class TimeUtil
{
    /// <summary>Milliseconds since 1970-01-01 00:00:00 UTC.</summary>
    public static long NowMilliseconds() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
}
