using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Timing;

namespace DragonTiger.Engine.Hosting;

/// <summary>What a host decides for the engine it runs.</summary>
public sealed record EngineSetup
{
    /// <summary>The game's name for its own folders, such as the one that keeps the player's preferences.</summary>
    public required string ApplicationName { get; init; }

    /// <summary>Folder of the resource store (the shipped "Resources" folder).</summary>
    public required string ResourceRoot { get; init; }

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 1080;

    /// <summary>Builds the audio back end once the engine's clock exists.</summary>
    public required Func<FrameTime, IAudioBackend> Audio { get; init; }

    public required Func<MainThreadQueue, SystemTimers> Timers { get; init; }

    /// <summary>Folder of the player's preferences file; by default the user's data folder for
    /// <see cref="ApplicationName"/>.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Where the preferences store says what it did about a damaged or unwritable file.</summary>
    public TextWriter Diagnostics { get; init; } = Console.Error;

    /// <summary>Where the resource store is shipped beside the executable.</summary>
    public static string DefaultResourceRoot => Path.Combine(AppContext.BaseDirectory, "Resources");
}
