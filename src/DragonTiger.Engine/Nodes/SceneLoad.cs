namespace DragonTiger.Engine.Nodes;

/// <summary>An asynchronous scene switch. <see cref="Progress"/> climbs over a few frames while the caller
/// polls; when the load is done the current scene is destroyed and the new one replaces it.</summary>
public sealed class SceneLoad
{
    internal const float ProgressPerFrame = 0.3f;
    internal const float ReadyProgress = 0.9f;

    internal SceneLoad(string sceneName, long requestedInFrame)
    {
        SceneName = sceneName;
        RequestedInFrame = requestedInFrame;
    }

    public string SceneName { get; }

    /// <summary>The load first advances in the frame after this one, as a resource load does.</summary>
    internal long RequestedInFrame { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
