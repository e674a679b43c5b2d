/*
 * Checks that a warning sink gets the warning and the error, in order and without the plain
 * message, whether or not the log is enabled.
 */
using DragonTiger.Engine.Platform;

namespace DragonTiger.Engine.Tests.Platform;

public sealed class LogTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Warnings_and_errors_reach_the_warning_sinks_whether_the_log_is_on_or_off(bool enabled)
    {
        var log = new Log { Enabled = enabled };
        var all = new List<LogEntry>();
        var warnings = new List<LogEntry>();
        log.AddSink(all.Add);
        log.AddWarningSink(warnings.Add);

        log.Message("loaded");
        log.Warning("missing picture");
        log.Error("fault");

        Assert.Equal([new(LogLevel.Warning, "missing picture"), new(LogLevel.Error, "fault")], warnings);
        // A plain sink gets all three entries or, with the log off, none.
        Assert.Equal(enabled ? 3 : 0, all.Count);
    }
}
