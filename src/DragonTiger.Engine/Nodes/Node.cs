using System.Buffers;

namespace DragonTiger.Engine.Nodes;

/// <summary>
/// One element of the scene tree. A node belongs to a scene once it (or an ancestor) has been added to one;
/// until then its components wait: their callbacks start when the node joins a scene while active.
/// Later children draw on top of earlier ones.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;
    private bool activeSelf = true;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>The scene this node is part of; null while a template is still being built.</summary>
    public Scene? Scene { get; private set; }

    public Node? Parent => parent;

    public int ChildCount => children.Count;

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>True when the node and all its ancestors are active and the node is in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool DestroyRequested { get; private set; }

    public Node GetChild(int index) => children[index];

    public int SiblingIndex => parent is not null ? parent.children.IndexOf(this) : Scene?.RootIndexOf(this) ?? 0;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Makes this node the last child of <paramref name="newParent"/>, keeping its local placement.
    /// Null detaches it: it becomes a root of its scene.</summary>
    public void SetParent(Node? newParent) => SetParent(newParent, newParent?.children.Count ?? -1);

    public void SetParent(Node? newParent, int index)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Node '{Name}' is destroyed.");
        for (var n = newParent; n is not null; n = n.parent)
        {
            if (n == this)
                throw new InvalidOperationException($"Node '{Name}' cannot become a child of its own descendant.");
        }

        var oldScene = Scene;
        if (parent is not null)
            parent.children.Remove(this);
        else
            oldScene?.RemoveRoot(this);

        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Insert(Math.Clamp(index, 0, newParent.children.Count), this);
            SetScene(newParent.Scene);
        }
        else if (oldScene is not null)
        {
            oldScene.AddRootInternal(this, index);
        }

        RefreshActive();
    }

    /// <summary>Detaches from the parent at once; the node stays in its scene as a root.</summary>
    public void Detach() => SetParent(null);

    /// <summary>Finds a descendant by a relative path of child names separated by "/".</summary>
    public Node? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
                return null;
            current = next;
        }

        return current;
    }

    /// <summary>Depth-first search of this node and its descendants by name.</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in children)
        {
            var found = child.FindDeep(name);
            if (found is not null)
                return found;
        }

        return null;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy)
            component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Asks for destruction at the end of the frame; the node and its subtree are then disabled,
    /// destroyed and removed. A node that never joined a scene is destroyed at once.</summary>
    public void Destroy()
    {
        if (DestroyRequested || IsDestroyed)
            return;
        DestroyRequested = true;
        if (Scene is null)
            Teardown();
        else
            Scene.RequestDestroy(this);
    }

    internal void Teardown()
    {
        if (IsDestroyed)
            return;
        if (parent is not null)
            parent.children.Remove(this);
        else
            Scene?.RemoveRoot(this);
        parent = null;
        TeardownTree();
    }

    private void TeardownTree()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (var component in components.ToArray())
            component.Teardown();
        foreach (var child in children.ToArray())
            child.TeardownTree();
        Scene = null;
    }

    internal void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in children)
            child.SetScene(scene);
    }

    internal void RefreshActive()
    {
        var active = Scene is not null && !IsDestroyed && activeSelf && (parent is null || parent.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;

        // The callbacks may add or remove components and children, so they run over a copy; a pooled one,
        // so that showing or hiding a pop allocates nothing.
        var componentCount = components.Count;
        var componentCopy = ArrayPool<Component>.Shared.Rent(componentCount);
        components.CopyTo(componentCopy);
        try
        {
            for (var i = 0; i < componentCount; i++)
            {
                if (active)
                    componentCopy[i].Activate();
                else
                    componentCopy[i].Deactivate();
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(componentCopy, clearArray: true);
        }

        var childCount = children.Count;
        var childCopy = ArrayPool<Node>.Shared.Rent(childCount);
        children.CopyTo(childCopy);
        try
        {
            for (var i = 0; i < childCount; i++)
                childCopy[i].RefreshActive();
        }
        finally
        {
            ArrayPool<Node>.Shared.Return(childCopy, clearArray: true);
        }
    }

    public override string ToString() => Name;
}
