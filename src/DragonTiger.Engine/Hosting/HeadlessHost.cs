using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Prefs;
using DragonTiger.Engine.Timing;

namespace DragonTiger.Engine.Hosting;

/// <summary>
/// Runs an engine with no window and no audio device, stepped at exactly the frame times the caller gives:
/// for tests, simulations and benchmarks. Sounds are recorded, log lines captured, and exceptions that
/// escape the frame loop are rethrown after the frame unless <see cref="RethrowFaults"/> is off.
/// Preferences live in a fresh temporary folder, removed on dispose, unless the caller names a folder; a
/// named folder is locked like a game's (a second host on it throws <see cref="DataFolderInUseException"/>)
/// until dispose.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;
    public const string DefaultApplicationName = "headless";

    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;
    private readonly List<LogEntry> logs = [];
    private readonly List<Exception> faults = [];
    private readonly string? ownDataDirectory;
    private int faultsSeen;

    public HeadlessHost(
        string? resourceRoot = null, int screenWidth = 540, int screenHeight = 1080, string? dataDirectory = null,
        string applicationName = DefaultApplicationName)
    {
        if (dataDirectory == null)
            dataDirectory = ownDataDirectory = Directory.CreateTempSubdirectory(applicationName + "-prefs-").FullName;
        // First, so that a folder another host or game holds fails before anything else is made.
        var prefs = new Preferences(dataDirectory, Console.Error);
        Engine = new Runtime(new EngineSetup
        {
            ResourceRoot = resourceRoot ?? EngineSetup.DefaultResourceRoot,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            Audio = time => new RecordingAudioBackend(time),
            Timers = _ => new VirtualTimers(),
            Prefs = prefs,
        });
        Audio = (RecordingAudioBackend)Engine.Audio;
        Engine.Log.AddSink(logs.Add);
        Engine.Faulted += faults.Add;
    }

    public Runtime Engine { get; }

    public RecordingAudioBackend Audio { get; }

    public IReadOnlyList<LogEntry> Logs => logs;

    public IReadOnlyList<Exception> Faults => faults;

    public bool RethrowFaults { get; set; } = true;

    public Scene Scene => Engine.Scene;

    public void Step(float frameTime = DefaultFrameTime)
    {
        Engine.Frame(frameTime);
        if (!RethrowFaults || faults.Count == faultsSeen)
            return;
        var fresh = faults.Skip(faultsSeen).ToArray();
        faultsSeen = faults.Count;
        throw new AggregateException("A frame callback failed.", fresh);
    }

    public void Step(int frames, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < frames; i++)
            Step(frameTime);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Advance(float seconds, float frameTime = DefaultFrameTime)
    {
        var frames = (int)Math.Ceiling(seconds / frameTime - 1e-4);
        Step(frames, frameTime);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; after <paramref name="maxSeconds"/> of frames
    /// it gives up with a message naming <paramref name="awaited"/>, written to follow "waited for": "betting to open".</summary>
    public void StepUntil(string awaited, Func<bool> condition, float maxSeconds = 30f, float frameTime = DefaultFrameTime)
    {
        var limit = (int)Math.Ceiling(maxSeconds / frameTime);
        for (var i = 0; i < limit; i++)
        {
            if (condition())
                return;
            Step(frameTime);
        }

        if (!condition())
            throw new TimeoutException($"Waited {maxSeconds} s of frames for {awaited}; it did not happen.");
    }

    /// <summary>Presses and releases the pointer at the centre of <paramref name="node"/> in one frame.</summary>
    public void Click(Node node)
    {
        var point = Engine.Pointer.ScreenPointOf(node);
        Engine.Pointer.Down(point);
        Engine.Pointer.Up(point);
        Step();
    }

    public void Press(Node node)
    {
        Engine.Pointer.Down(Engine.Pointer.ScreenPointOf(node));
        Step();
    }

    public void Release(Node node)
    {
        Engine.Pointer.Up(Engine.Pointer.ScreenPointOf(node));
        Step();
    }

    /// <summary>Presses a key and steps one frame, so that its effect is seen on return.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Engine.Keyboard.Press(key, modifiers);
        Step();
    }

    /// <summary>Presses a pad's button and lets it go: one frame with it held, whose presses are seen on
    /// return, and one frame with the pad at rest.</summary>
    public void PressPad(PadButton button)
    {
        Engine.Pad.Read(PadState.Holding(button));
        Step();
        Engine.Pad.Read(PadState.None);
        Step();
    }

    /// <summary>Types text and steps one frame.</summary>
    public void TypeText(string text)
    {
        Engine.Keyboard.Type(text);
        Step();
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(previousContext);
        Engine.Prefs.Dispose();
        if (ownDataDirectory != null)
            Directory.Delete(ownDataDirectory, recursive: true);
    }
}
