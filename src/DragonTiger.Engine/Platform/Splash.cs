namespace DragonTiger.Engine.Platform;

/// <summary>The platform's start-up splash screen. The desktop shows none, so there is nothing to stop; the
/// call exists because start-up asks for it, and it is safe from any thread.</summary>
public sealed class Splash
{
    public void StopImmediately()
    {
    }
}
