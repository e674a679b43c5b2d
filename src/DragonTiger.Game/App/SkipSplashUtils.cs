using DragonTiger.Engine.Platform;

namespace DragonTiger.Game.App;

/// <summary>Stops the platform's splash screen as early as possible, before any scene exists.</summary>
public static class SkipSplashUtils
{
    /// <summary>Called once per launch, before the first scene. The stop runs on a thread-pool worker and
    /// touches nothing but the splash screen, so start-up does not wait for it.</summary>
    public static Task BeforeSplashScreen(Splash splash) => Task.Run(() => StopSplash(splash));

    public static void StopSplash(Splash splash) => splash.StopImmediately();
}
