namespace DragonTiger.Game.Sdk;

/// <summary>An outside platform or advertising service. The game ships none.</summary>
public interface SdkChannel
{
    /// <summary>Shows a video and keeps <paramref name="onDone"/> to call back when it ends, on the main
    /// thread (post it through the engine's main-thread queue), since game code touches the scene.</summary>
    void ShowVideo(Action onDone);
}
