using DragonTiger.Engine;

namespace DragonTiger.Game.Sdk;

/// <summary>
/// The one way game code reaches an outside <see cref="SdkChannel"/>. Without a channel every request is
/// dropped, so the game runs the same with or without one.
/// </summary>
public sealed class SDKManager
{
    public SdkChannel? channel;

    private SDKManager()
    {
    }

    // One per engine, like the game's other singletons, so every test's engine starts without a channel.
    private static SDKManager instance => Runtime.Current.Singleton(() => new SDKManager());

    public static SDKManager Instance() => instance;

    /// <summary>Asks the channel for a video; without one nothing happens and <paramref name="onDone"/> never runs.</summary>
    public void ShowVideo(Action onDone) => channel?.ShowVideo(onDone);
}
