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
    public static DesktopApp Start(string? display, params string[] args)
    {
        var start = new ProcessStartInfo(Executable, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;
        var app = new DesktopApp(Process.Start(start)!);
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

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    private static void Collect(List<string> lines, string? line)
    {
        if (line is null)
            return;
        lock (lines)
            lines.Add(line);
    }
}
