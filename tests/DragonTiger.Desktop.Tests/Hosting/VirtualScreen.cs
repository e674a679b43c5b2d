using System.Diagnostics;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>An Xvfb server of the tests' own, on the first free display number, stopped on dispose.</summary>
public sealed class VirtualScreen : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);

    private readonly Lazy<(Process Server, string Display)> server = new(Launch);

    public static string? XvfbPath { get; } = ChildProcess.FindOnPath("Xvfb");

    public static string? XdotoolPath { get; } = ChildProcess.FindOnPath("xdotool");

    /// <summary>The display name (":N"), starting the server on first use.</summary>
    public string Display => server.Value.Display;

    public void Dispose()
    {
        if (!server.IsValueCreated)
            return;
        // Asked politely, Xvfb removes its lock file and socket, which a kill would leave behind.
        var process = server.Value.Server;
        ChildProcess.Stop(process, ChildProcess.Terminate);
        process.Dispose();
    }

    private static (Process, string) Launch()
    {
        // Xvfb picks a free display number itself and writes it to the given descriptor once it listens:
        // choosing one here by looking for lock files races the other test runs on the machine, and a loser
        // could take a display whose server belongs to another run.
        var process = Process.Start(new ProcessStartInfo(XvfbPath!, ["-displayfd", "1", "-screen", "0", "1280x1200x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var number = process.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartTimeout) || !int.TryParse(number.Result, out var display))
        {
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
            throw new InvalidOperationException("Xvfb did not start.");
        }

        return (process, $":{display}");
    }
}

[CollectionDefinition(Name)]
public sealed class VirtualScreenCollection : ICollectionFixture<VirtualScreen>
{
    public const string Name = "Virtual screen";
}

/// <summary>A test that needs a real window: skipped, with the reason, where Xvfb (or xdotool, or PulseAudio) is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute(bool needsXdotool = false, bool needsPulseAudio = false)
    {
        Skip = MissingTool(needsXdotool) ?? (needsPulseAudio ? Audio.PulseAudioFactAttribute.MissingTool() : null);
    }

    /// <summary>Why such a test cannot run here, or null when it can.</summary>
    public static string? MissingTool(bool needsXdotool)
    {
        if (VirtualScreen.XvfbPath is null)
            return "Xvfb is not installed (apt-get install xvfb)";
        if (needsXdotool && VirtualScreen.XdotoolPath is null)
            return "xdotool is not installed (apt-get install xdotool)";
        return null;
    }
}

/// <summary>The theory form of <see cref="XvfbFactAttribute"/>.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute(bool needsXdotool = false)
    {
        Skip = XvfbFactAttribute.MissingTool(needsXdotool);
    }
}
