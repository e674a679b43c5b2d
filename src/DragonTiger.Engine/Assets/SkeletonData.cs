namespace DragonTiger.Engine.Assets;

/// <summary>Stand-in for skeletal animation data: the game's characters animate procedurally, so this kind
/// only exists so that preload lists of it can be loaded.</summary>
public sealed class SkeletonData(string path)
{
    public string Path { get; } = path;
}
