namespace DragonTiger.Desktop.Hosting;

/// <summary>What a registration gives the window: the scene to load first, and what F9 does (the
/// developer panel; nothing when the scenes have none).</summary>
public sealed record HostedScenes(string FirstScene, Action? DeveloperKey = null);
