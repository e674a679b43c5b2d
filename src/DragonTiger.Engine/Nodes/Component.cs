using System.Diagnostics.CodeAnalysis;
using DragonTiger.Engine.Timing;

namespace DragonTiger.Engine.Nodes;

/// <summary>
/// A role attached to a node. Callbacks, in order:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, at once when added to a node that is active in a scene, else when the node first becomes so.</item>
/// <item><see cref="OnEnable"/>: after creation and whenever the component or its node becomes active again.</item>
/// <item><see cref="OnFirstRun"/>: once, before the first <see cref="OnUpdate"/>, at the earliest on the frame after creation.</item>
/// <item><see cref="OnUpdate"/>: every frame while active and enabled.</item>
/// <item><see cref="OnDisable"/>: when the component or its node stops being active, and before destruction.</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame in which the node was destroyed.</item>
/// </list>
/// Components on inactive nodes get none of these except the disable that deactivation itself causes.
/// Routines and delayed calls started by a component keep running while its node is inactive and end
/// when the component is destroyed; they count the component's <see cref="Clock"/> as it was when they started.
/// </summary>
/// <remarks>Every component type keeps its methods through trimming: the engine looks them up by name (calls
/// by name, whether a type overrides its frame callbacks) and the game finds its marked event handlers.</remarks>
[DynamicallyAccessedMembers(ReflectedMethods)]
public abstract class Component
{
    internal const DynamicallyAccessedMemberTypes ReflectedMethods =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private Node? node;
    private bool enabled = true;
    private bool enableDelivered;

    public Node Node => node ?? throw new InvalidOperationException("The component is not attached to a node.");

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!IsCreated || !Node.ActiveInHierarchy)
                return;
            if (value)
                DeliverEnable();
            else
                DeliverDisable();
        }
    }

    public bool IsActiveAndEnabled => enabled && node is { ActiveInHierarchy: true } && IsCreated;

    public bool IsCreated { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasRunFirst { get; set; }

    internal long CreatedFrame { get; private set; }

    /// <summary>The time this component's routines and delayed calls count: game time unless it must go on
    /// while the game is paused or frozen.</summary>
    public Clock Clock { get; set; }

    /// <summary>The engine running this component's scene.</summary>
    public Runtime Engine => node?.Scene?.Engine ?? Runtime.Current;

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnFirstRun()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Starts a routine; its first step runs before this call returns.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> steps) => Engine.Scheduler.Start(this, steps);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after
    /// <paramref name="delay"/> seconds of its clock.</summary>
    public void Invoke(string methodName, float delay) => Engine.Scheduler.Invoke(this, methodName, delay, repeatRate: null);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/>, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Engine.Scheduler.Invoke(this, methodName, delay, repeatRate);

    internal void Attach(Node owner) => node = owner;

    internal void Activate()
    {
        if (IsDestroyed)
            return;
        if (!IsCreated)
        {
            IsCreated = true;
            var scene = Node.Scene!;
            CreatedFrame = scene.Engine.Time.FrameCount;
            scene.Track(this);
            OnCreate();
            if (IsDestroyed || !Node.ActiveInHierarchy)
                return;
        }

        if (enabled)
            DeliverEnable();
    }

    internal void Deactivate()
    {
        if (enableDelivered)
            DeliverDisable();
    }

    internal void Teardown()
    {
        if (IsDestroyed)
            return;
        DeliverDisable();
        IsDestroyed = true;
        if (IsCreated)
            OnDestroy();
    }

    internal void RunFirst()
    {
        HasRunFirst = true;
        OnFirstRun();
    }

    internal void RunUpdate() => OnUpdate();

    private void DeliverEnable()
    {
        if (enableDelivered)
            return;
        enableDelivered = true;
        OnEnable();
    }

    private void DeliverDisable()
    {
        if (!enableDelivered)
            return;
        enableDelivered = false;
        OnDisable();
    }
}
