using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Prefs;
using DragonTiger.Engine.Timing;

namespace DragonTiger.Engine.Hosting;

/// <summary>What a host decides for the engine it runs.</summary>
public sealed record EngineSetup
{
    /// <summary>Folder of the resource store (the shipped "Resources" folder).</summary>
    public required string ResourceRoot { get; init; }

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 1080;

    /// <summary>Builds the audio back end once the engine's clock exists.</summary>
    public required Func<FrameTime, IAudioBackend> Audio { get; init; }

    public required Func<MainThreadQueue, SystemTimers> Timers { get; init; }

    /// <summary>The player's preferences, opened by the host before anything else, so that a data folder
    /// another game holds is refused before a window opens. The host disposes it once the engine is done.</summary>
    public required Preferences Prefs { get; init; }

    /// <summary>The system's file manager and clipboard; by default a <see cref="RecordingShell"/>.</summary>
    public ISystemShell Shell { get; init; } = new RecordingShell();

    /// <summary>Where the resource store is shipped beside the executable.</summary>
    public static string DefaultResourceRoot => Path.Combine(AppContext.BaseDirectory, "Resources");
}
