namespace DragonTiger.AssetForge;

/// <summary>A problem the user can fix (a missing font, a bad argument); reported as one line.</summary>
public sealed class AssetForgeException(string message) : Exception(message);
