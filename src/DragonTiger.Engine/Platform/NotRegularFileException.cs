namespace DragonTiger.Engine.Platform;

/// <summary>A path that leads to a folder, a pipe, a device or a socket where a file was to be opened.</summary>
public sealed class NotRegularFileException(string message) : IOException(message);
