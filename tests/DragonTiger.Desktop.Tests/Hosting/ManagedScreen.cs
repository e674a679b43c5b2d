using System.Collections.Concurrent;
using System.Diagnostics;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>A virtual screen of its own with a window manager (openbox) on it, for what only a window
/// manager does: minimising a window. The other window tests keep a bare screen, where nothing takes the
/// focus or moves a window behind their back.</summary>
public sealed class ManagedScreen : IDisposable
{
    private readonly VirtualScreen screen = new();
    private readonly Lazy<Process> manager;
    private readonly ConcurrentQueue<string> managerSaid = new();

    public ManagedScreen()
    {
        manager = new Lazy<Process>(() =>
        {
            var start = new ProcessStartInfo(OpenboxPath!, ["--sm-disable"]) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["DISPLAY"] = screen.Display;
            var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { } said)
                    managerSaid.Enqueue(said);
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            WaitForManager(process);
            return process;
        });
    }

    public static string? OpenboxPath { get; } = ChildProcess.FindOnPath("openbox");

    /// <summary>The display name, starting the screen and its window manager on first use.</summary>
    public string Display
    {
        get
        {
            _ = manager.Value;
            return screen.Display;
        }
    }

    public void Dispose()
    {
        if (manager.IsValueCreated)
        {
            ChildProcess.Stop(manager.Value, ChildProcess.Terminate);
            manager.Value.Dispose();
        }

        screen.Dispose();
    }

    // A window manager announces itself on the root window; until then a minimise request goes nowhere.
    private void WaitForManager(Process process)
    {
        var clock = Stopwatch.StartNew();
        while (!WindowControl.HasWindowManager(screen.Display))
        {
            if (process.HasExited || clock.Elapsed > TimeSpan.FromSeconds(20))
                throw new InvalidOperationException($"openbox did not start on the virtual screen {screen.Display}"
                    + (process.HasExited ? $" (exit code {process.ExitCode})" : "") + ": " + string.Join(" / ", managerSaid));
            Thread.Sleep(50);
        }
    }
}

/// <summary>A test that needs a window manager on its screen: skipped, with the reason, where Xvfb, xdotool
/// or openbox (or PulseAudio, when it plays sound) is missing.</summary>
public sealed class ManagedScreenFactAttribute : FactAttribute
{
    public ManagedScreenFactAttribute(bool needsPulseAudio = false)
    {
        Skip = XvfbFactAttribute.MissingTool(needsXdotool: true)
            ?? (ManagedScreen.OpenboxPath is null ? "openbox is not installed (apt-get install openbox)" : null)
            ?? (needsPulseAudio ? Audio.PulseAudioFactAttribute.MissingTool() : null);
    }
}
