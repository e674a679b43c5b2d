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
/// developer keep it on although the game switches it off at start-up. Warnings and errors also go to the
/// warning sinks, on or off: what went wrong in play is worth keeping even when the chatter is not.
/// </summary>
public sealed class Log
{
    private readonly List<Action<LogEntry>> sinks = [];
    private readonly List<Action<LogEntry>> warningSinks = [];
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set => enabled = value || KeepOn;
    }

    public bool KeepOn { get; set; }

    public void AddSink(Action<LogEntry> sink) => sinks.Add(sink);

    /// <summary>Receives every warning and error, whether the log is on or off.</summary>
    public void AddWarningSink(Action<LogEntry> sink) => warningSinks.Add(sink);

    public void Message(string text) => Write(LogLevel.Message, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    private void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        if (level != LogLevel.Message)
        {
            foreach (var sink in warningSinks)
                sink(entry);
        }

        if (!enabled)
            return;
        foreach (var sink in sinks)
            sink(entry);
    }
}
