using System.Diagnostics;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>The built desktop executable, run as a player would run it, with its output collected.</summary>
internal sealed class DesktopApp : IDisposable
{
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly List<string> output = [];
    private readonly List<string> errors = [];

    private DesktopApp(Process process)
    {
        this.process = process;
    }

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "DragonTiger.Desktop");

    public IReadOnlyList<string> Output
    {
        get
        {
            lock (output)
                return [.. output];
        }
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
                return [.. errors];
        }
    }

    /// <summary>Starts the executable; <paramref name="display"/> null runs it with no display at all.</summary>
    public static DesktopApp Start(string? display, params string[] args) => Start(display, withLog: false, args);

    /// <summary>As <see cref="Start(string?, string[])"/>, with <paramref name="setup"/> adding to the environment.</summary>
    public static DesktopApp Start(string? display, Action<ProcessStartInfo> setup, params string[] args) =>
        Start(display, withLog: false, args, setup);

    /// <summary>Starts the executable with the game's log kept on, on standard error, so a test can wait for
    /// the moments it names (see <see cref="WaitForLogLine"/>).</summary>
    public static DesktopApp StartWithLog(string display, params string[] args) => Start(display, withLog: true, args);

    /// <summary>As <see cref="StartWithLog(string, string[])"/>, with <paramref name="setup"/> adding to the
    /// environment (an audio server to play into, say).</summary>
    public static DesktopApp StartWithLog(string display, Action<ProcessStartInfo> setup, params string[] args) =>
        Start(display, withLog: true, args, setup);

    private static DesktopApp Start(string? display, bool withLog, string[] args, Action<ProcessStartInfo>? setup = null)
    {
        var start = new ProcessStartInfo(Executable, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (withLog)
            start.Environment["DRAGON_TIGER_LOG"] = "1";
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;
        setup?.Invoke(start);
        var app = new DesktopApp(Process.Start(DefaultInterrupt.Apply(start))!);
        app.process.OutputDataReceived += (_, e) => Collect(app.output, e.Data);
        app.process.ErrorDataReceived += (_, e) => Collect(app.errors, e.Data);
        app.process.BeginOutputReadLine();
        app.process.BeginErrorReadLine();
        return app;
    }

    public static DesktopApp Run(string? display, params string[] args)
    {
        var app = Start(display, args);
        app.WaitForExit();
        return app;
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(ExitTimeout))
        {
            process.Kill();
            Assert.Fail($"The game did not exit within {ExitTimeout.TotalSeconds} s.");
        }

        // The parameterless wait also drains the redirected streams.
        process.WaitForExit();
        return process.ExitCode;
    }

    public int ExitCode => process.ExitCode;

    public bool HasExited => process.HasExited;

    /// <summary>Sends the game a signal, as a terminal or a session's end would.</summary>
    public void Signal(int signal) => ChildProcess.Signal(process, signal);

    /// <summary>Whether a line of standard error after line <paramref name="after"/> holds <paramref name="text"/>.</summary>
    public bool HasLogged(string text, int after = -1) =>
        Errors.Skip(after + 1).Any(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Waits for the first line of standard error holding <paramref name="text"/> that comes after
    /// line <paramref name="after"/>, so a test can wait for the next time a moment repeats.</summary>
    public LogLine WaitForLogLine(string text, int after = -1) =>
        TryWaitForLogLine(text, after, ExitTimeout)
        ?? throw new Xunit.Sdk.XunitException($"The game never logged '{text}'" + (after >= 0 ? $" after line {after}" : "")
            + ". Its last lines:\n" + string.Join('\n', Errors.TakeLast(12)));

    /// <summary>As <see cref="WaitForLogLine"/>, but null once <paramref name="timeout"/> has passed or the game
    /// has ended without the line.</summary>
    public LogLine? TryWaitForLogLine(string text, int after, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var lines = Errors;
            for (var i = after + 1; i < lines.Count; i++)
            {
                if (lines[i].Contains(text, StringComparison.Ordinal))
                    return new LogLine(i, lines[i]);
            }

            if (process.HasExited || clock.Elapsed > timeout)
                return null;
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    public readonly record struct LogLine(int Index, string Text);

    private static void Collect(List<string> lines, string? line)
    {
        if (line is null)
            return;
        lock (lines)
            lines.Add(line);
    }
}
