namespace DragonTiger.Desktop.Hosting;

/// <summary>What a registration gives the window: the scene to load first, what F9 does (the developer
/// panel; nothing when the scenes have none; called in the frame, like every key), and whom to tell when
/// the window gains or loses focus (told only once the window has had focus at all).</summary>
public sealed record HostedScenes(
    string FirstScene,
    Action? DeveloperKey = null,
    Action<bool>? FocusChanged = null);
