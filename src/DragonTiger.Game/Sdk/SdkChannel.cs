namespace DragonTiger.Game.Sdk;

/// <summary>An outside platform or advertising service. The game ships none.</summary>
public interface SdkChannel
{
    /// <summary>Shows a video and keeps <paramref name="onDone"/> to call back when it ends.</summary>
    void ShowVideo(Action onDone);
}
