using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Assets;

/// <summary>
/// A node tree described in code. Its build function makes a fresh tree and sets every component's fields
/// and node references; nothing of it runs until the tree joins a scene, so creation callbacks always see
/// finished fields.
/// </summary>
public sealed class Template(string path, Func<Node> build)
{
    public string Path { get; } = path;

    /// <summary>Builds a copy and adds it as a root of the current scene, running its creation callbacks.</summary>
    public Node Instantiate() => Runtime.Current.Scene.AddRoot(build());
}
