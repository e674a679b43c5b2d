using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace DragonTiger.Engine.Nodes;

/// <summary>
/// The nodes the engine currently runs: an ordered list of root nodes (drawn in order) and the bookkeeping
/// of their components' frame callbacks. Components that need a first run or a frame step are tracked
/// here; changes to those lists and destruction happen at fixed steps of the frame, never while iterating.
/// </summary>
public sealed class Scene
{
    // Shared by every engine in the process (tests run several at once on different threads).
    private static readonly ConcurrentDictionary<Type, bool> NeedsFrameCallbacks = new();

    private readonly List<Node> roots = [];
    private readonly List<Component> awaitingFirstRun = [];
    private readonly List<Component> updating = [];
    private readonly List<Node> destroyQueue = [];
    private bool sweepNeeded;

    internal Scene(Runtime engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public Runtime Engine { get; }

    public string Name { get; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>Adds a finished node tree as the last root, which runs its components' creation callbacks.</summary>
    public Node AddRoot(Node node)
    {
        if (node.Scene is not null || node.Parent is not null)
            throw new InvalidOperationException($"Node '{node.Name}' is already placed.");
        AddRootInternal(node, roots.Count);
        node.RefreshActive();
        return node;
    }

    /// <summary>Depth-first search of the whole scene by node name, inactive nodes included.</summary>
    public Node? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = root.FindDeep(name);
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>Counts every node of the scene; for leak checks.</summary>
    public int CountNodes()
    {
        var count = 0;
        foreach (var root in roots)
            count += CountTree(root);
        return count;
    }

    internal int RootIndexOf(Node node) => roots.IndexOf(node);

    internal void AddRootInternal(Node node, int index)
    {
        roots.Insert(index < 0 ? roots.Count : Math.Min(index, roots.Count), node);
        node.SetScene(this);
    }

    internal void RemoveRoot(Node node) => roots.Remove(node);

    internal void Track(Component component)
    {
        var type = component.GetType();
        if (!NeedsFrameCallbacks.TryGetValue(type, out var needs))
            needs = NeedsFrameCallbacks[type] = Overrides(type, "OnFirstRun") || Overrides(type, "OnUpdate");
        if (needs)
            awaitingFirstRun.Add(component);
    }

    internal void RequestDestroy(Node node) => destroyQueue.Add(node);

    /// <summary>Frame step: first runs of components created before this frame, then every frame step.</summary>
    internal void RunComponents(long frame)
    {
        var pending = awaitingFirstRun.Count;
        for (var i = 0; i < pending; i++)
        {
            var component = awaitingFirstRun[i];
            if (component.HasRunFirst || !component.IsActiveAndEnabled || component.CreatedFrame >= frame)
                continue;
            updating.Add(component);
            sweepNeeded = true;
            try
            {
                component.RunFirst();
            }
            catch (Exception e)
            {
                Engine.ReportFault(e);
            }
        }

        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var component = updating[i];
            if (!component.IsActiveAndEnabled)
                continue;
            try
            {
                component.RunUpdate();
            }
            catch (Exception e)
            {
                Engine.ReportFault(e);
            }
        }
    }

    /// <summary>End-of-frame step: destroys what was asked for during the frame and sweeps the lists.</summary>
    internal void ProcessDestroyQueue()
    {
        // Destroying may ask for more destruction (a component's destroy callback destroying another node).
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            sweepNeeded = true;
            try
            {
                destroyQueue[i].Teardown();
            }
            catch (Exception e)
            {
                Engine.ReportFault(e);
            }
        }

        destroyQueue.Clear();
        if (!sweepNeeded)
            return;
        sweepNeeded = false;
        awaitingFirstRun.RemoveAll(c => c.IsDestroyed || c.HasRunFirst);
        updating.RemoveAll(c => c.IsDestroyed);
    }

    /// <summary>Ends the scene: every node is disabled and destroyed at once.</summary>
    internal void Unload()
    {
        foreach (var root in roots.ToArray())
            root.Teardown();
        destroyQueue.Clear();
        awaitingFirstRun.Clear();
        updating.Clear();
    }

    private static bool Overrides([DynamicallyAccessedMembers(Component.ReflectedMethods)] Type type, string method)
    {
        var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic);
        return found is not null && found.DeclaringType != typeof(Component);
    }

    private static int CountTree(Node node)
    {
        var count = 1;
        foreach (var child in node.Children)
            count += CountTree(child);
        return count;
    }
}
