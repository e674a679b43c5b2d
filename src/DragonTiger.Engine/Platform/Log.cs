namespace DragonTiger.Engine.Platform;

public enum LogLevel
{
    Message,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>
/// The engine log. While <see cref="Enabled"/> is off nothing reaches the sinks. <see cref="KeepOn"/> lets a
/// developer keep it on although the game switches it off at start-up.
/// </summary>
public sealed class Log
{
    private readonly List<Action<LogEntry>> sinks = [];
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set => enabled = value || KeepOn;
    }

    public bool KeepOn { get; set; }

    public void AddSink(Action<LogEntry> sink) => sinks.Add(sink);

    public void Message(string text) => Write(LogLevel.Message, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    private void Write(LogLevel level, string text)
    {
        if (!enabled)
            return;
        foreach (var sink in sinks)
            sink(new LogEntry(level, text));
    }
}
