namespace DragonTiger.Engine.Platform;

/// <summary>The platform's start-up splash screen. The desktop shows none, so stopping it only records that
/// it was asked; it may be called from any thread.</summary>
public sealed class Splash
{
    private int stopped;

    public bool IsStopped => Volatile.Read(ref stopped) == 1;

    public void StopImmediately() => Interlocked.Exchange(ref stopped, 1);
}
