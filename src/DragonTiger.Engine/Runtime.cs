using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Prefs;
using DragonTiger.Engine.Timing;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Engine;

/// <summary>
/// The engine: the current scene and the services its components use, advanced one frame at a time by a
/// host. A frame runs these steps in order:
/// 1. time (frame time = unscaled time × time scale);
/// 2. main-thread work: system timers, resource load completions, scene switches, frame waits, posted work;
/// 3. pointer, keyboard and gamepad input; 4. first runs, then frame steps of components; 5. routines and delayed calls;
/// 6. tweens; 7. deferred destruction. Drawing is the host's, after the frame.
/// One engine is current per thread (<see cref="Current"/>), which game-wide singletons use.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly Dictionary<string, Func<IEnumerable<Node>>> sceneBuilders = [];
    private readonly Dictionary<Type, object> singletons = [];
    private readonly Action pollTimers;
    private readonly Action completeLoads;
    private readonly Action dispatchPointer;
    private readonly Action dispatchKeyboard;
    private readonly Action dispatchPad;
    private readonly Action runPosted;
    private List<TaskCompletionSource> frameWaiters = [];
    private List<TaskCompletionSource> completingWaiters = [];
    private SceneLoad? sceneLoad;

    public Runtime(EngineSetup setup)
    {
        Time = new FrameTime();
        Log = new Log();
        MainThread = new MainThreadQueue();
        Screen = new Screen(setup.ScreenWidth, setup.ScreenHeight);
        Scheduler = new Scheduler(Time, Log, ReportFault);
        Tweens = new Tweener(Time, ReportFault);
        Resources = new ResourceStore(Time, Log, ReportFault, setup.ResourceRoot);
        Audio = setup.Audio(Time);
        Timers = setup.Timers(MainThread);
        Pointer = new PointerInput(Screen);
        Keyboard = new KeyboardInput(ReportFault);
        Pad = new PadInput(ReportFault);
        Prefs = setup.Prefs;
        Shell = setup.Shell;
        Scene = new Scene(this, "");
        MakeCurrent();
        Context = new MainThreadContext(MainThread);
        SynchronizationContext.SetSynchronizationContext(Context);

        // Made once so that a frame allocates nothing.
        pollTimers = () => Timers.Poll(Time.UnscaledTime);
        completeLoads = Resources.CompleteDueLoads;
        dispatchPointer = () => Pointer.Dispatch(Scene);
        dispatchKeyboard = () => Keyboard.Dispatch(Time.FrameCount);
        dispatchPad = () => Pad.Dispatch(Time.UnscaledDeltaTime, Time.FrameCount);
        runPosted = MainThread.RunPending;
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No engine runs on this thread.");

    public FrameTime Time { get; }

    public Log Log { get; }

    public MainThreadQueue MainThread { get; }

    public MainThreadContext Context { get; }

    public Screen Screen { get; }

    public Scheduler Scheduler { get; }

    public Tweener Tweens { get; }

    public ResourceStore Resources { get; }

    public IAudioBackend Audio { get; }

    public SystemTimers Timers { get; }

    public PointerInput Pointer { get; }

    public KeyboardInput Keyboard { get; }

    public PadInput Pad { get; }

    public Preferences Prefs { get; }

    public Splash Splash { get; } = new();

    public ISystemShell Shell { get; }

    public Scene Scene { get; private set; }

    /// <summary>Raised for an exception that escaped a callback the frame loop made; the frame goes on.</summary>
    public event Action<Exception>? Faulted;

    public void MakeCurrent() => current = this;

    /// <summary>The one instance of a game-wide object for this engine, made on first use. Keeping it per
    /// engine rather than per process gives every test's fresh engine fresh singletons.</summary>
    public T Singleton<T>(Func<T> create) where T : class
    {
        if (singletons.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var made = create();
        singletons[typeof(T)] = made;
        return made;
    }

    public void RegisterScene(string name, Func<IEnumerable<Node>> build) => sceneBuilders[name] = build;

    /// <summary>Replaces the current scene at once.</summary>
    public void LoadScene(string name)
    {
        if (!sceneBuilders.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        sceneLoad = null;
        Scene.Unload();
        Scene = new Scene(this, name);
        foreach (var root in build())
            Scene.AddRoot(root);
    }

    /// <summary>Ends the current scene for good, as the game closes: every node is disabled and destroyed
    /// at once, so whatever components settle in their destroy callbacks (a win already shown) is settled
    /// before the process goes.</summary>
    public void EndScene()
    {
        MakeCurrent();
        sceneLoad = null;
        Guard(Scene.Unload);
        Scene = new Scene(this, "");
    }

    /// <summary>Starts switching to a scene over the next few frames.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        if (!sceneBuilders.ContainsKey(name))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        sceneLoad = new SceneLoad(name, Time.FrameCount);
        return sceneLoad;
    }

    /// <summary>Completes at the main-thread step of the next frame.</summary>
    public Task NextFrame()
    {
        var waiter = new TaskCompletionSource();
        frameWaiters.Add(waiter);
        return waiter.Task;
    }

    public void Frame(float unscaledDelta)
    {
        MakeCurrent();
        Time.BeginFrame(unscaledDelta);
        RunMainThreadStep();
        Guard(dispatchPointer);
        Guard(dispatchKeyboard);
        Guard(dispatchPad);
        Scene.RunComponents(Time.FrameCount);
        Scheduler.Run();
        Tweens.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
        Scene.ProcessDestroyQueue();
        Audio.Update();
    }

    internal void ReportFault(Exception exception)
    {
        Log.Error(exception.ToString());
        if (Faulted is { } handlers)
            handlers(exception);
        else
            Console.Error.WriteLine(exception);
    }

    private void RunMainThreadStep()
    {
        Guard(pollTimers);
        Guard(completeLoads);

        // Before the frame waits resume, so that a loop polling the load each frame reads this frame's
        // progress (and shows a full bar for the frame before the switch).
        AdvanceSceneLoad();
        if (frameWaiters.Count > 0)
        {
            // Waits asked for while these continuations run belong to the next frame.
            (completingWaiters, frameWaiters) = (frameWaiters, completingWaiters);
            foreach (var waiter in completingWaiters)
                Guard(waiter.SetResult);
            completingWaiters.Clear();
        }

        Guard(runPosted);
    }

    private void AdvanceSceneLoad()
    {
        if (sceneLoad is not { } load || load.RequestedInFrame == Time.FrameCount)
            return;
        if (load.Progress < SceneLoad.ReadyProgress)
        {
            load.Progress = MathF.Min(SceneLoad.ReadyProgress, load.Progress + SceneLoad.ProgressPerFrame);
            return;
        }

        load.Progress = 1f;
        load.IsDone = true;
        SwitchScene(load.SceneName);
    }

    // Apart from AdvanceSceneLoad so that its closure is only made on the frame that switches.
    private void SwitchScene(string name) => Guard(() => LoadScene(name));

    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            ReportFault(e);
        }
    }
}
