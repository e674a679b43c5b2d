using System.Diagnostics;
using DragonTiger.AssetForge.Tests.Audio;
using DragonTiger.Desktop.Tests.Hosting;

namespace DragonTiger.Desktop.Tests.Audio;

/// <summary>
/// A PulseAudio daemon of the tests' own, with one null sink "cap" as its default output, whose monitor
/// can be recorded. Its socket, cookie and state live in a private folder, so it meets no other server
/// and leaves nothing behind; it starts on first use and is stopped on dispose.
/// </summary>
public sealed class PulseAudioServer : IDisposable
{
    public const int SampleRate = 44100;

    private const string Sink = "cap";
    private const int WavHeader = 44;

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);

    private readonly Lazy<(Process Daemon, string Folder)> daemon = new(Launch);
    private int recordings;

    public static string? PulseAudioPath { get; } = ChildProcess.FindOnPath("pulseaudio");

    public static string? ParecordPath { get; } = ChildProcess.FindOnPath("parecord");

    public static string? PactlPath { get; } = ChildProcess.FindOnPath("pactl");

    /// <summary>Points a client (a player, a recorder) at this server and only this one.</summary>
    public void Connect(ProcessStartInfo client) => Connect(client, daemon.Value.Folder);

    /// <summary>Records the sink while <paramref name="play"/> runs, and 0.3 s of samples more, so the last
    /// that left the players reach the file. Mono at <see cref="SampleRate"/>, like the clips.</summary>
    public float[] Record(Action play)
    {
        var file = Path.Combine(daemon.Value.Folder, $"recording-{++recordings}.wav");
        // A short latency: the null sink paces itself by its slowest reader, and at parecord's default it
        // runs over a second behind, so what a player sends just before it exits would never be rendered.
        var start = new ProcessStartInfo(ParecordPath!,
            ["-d", Sink + ".monitor", "--latency-msec=20", "--file-format=wav", "--format=s16le", $"--rate={SampleRate}", "--channels=1", file])
        {
            RedirectStandardError = true,
        };
        Connect(start);
        using var recorder = Process.Start(DefaultInterrupt.Apply(start))!;
        var errors = recorder.StandardError.ReadToEndAsync();
        try
        {
            // The monitor delivers silence while nothing plays; once some has arrived, recording has begun.
            WaitFor(() => File.Exists(file) && new FileInfo(file).Length > WavHeader + SampleRate / 10 * 2,
                () => recorder.HasExited, () => "parecord did not start recording");
            play();
            var played = new FileInfo(file).Length;
            WaitFor(() => new FileInfo(file).Length >= played + SampleRate * 2 * 3 / 10, () => recorder.HasExited,
                () => "parecord stopped recording");
        }
        finally
        {
            // An interrupted parecord finishes the WAV header; a killed one would leave it unfinished.
            ChildProcess.Stop(recorder, ChildProcess.Interrupt);
        }

        Assert.True(recorder.ExitCode == 0, $"parecord failed: {errors.Result}");
        return WavFile.Read(file).Samples;
    }

    /// <summary>Sends the daemon a signal: <see cref="ChildProcess.Pause"/> makes a server that accepts
    /// connections and never answers them, as a hung or suspended one does.</summary>
    public void Signal(int signal) => ChildProcess.Signal(daemon.Value.Daemon, signal);

    public void Dispose()
    {
        if (!daemon.IsValueCreated)
            return;
        var (process, folder) = daemon.Value;
        // A paused daemon takes no notice of the request to end until it runs again.
        ChildProcess.Signal(process, ChildProcess.Continue);
        ChildProcess.Stop(process, ChildProcess.Terminate);
        process.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static (Process, string) Launch()
    {
        var folder = Directory.CreateTempSubdirectory("dragon-tiger-pulse-").FullName;
        // -n: no default script, only the two modules below; anonymous clients, so none needs the cookie
        // to connect; never exiting by itself, nor when a client asks, until the fixture stops it.
        var start = new ProcessStartInfo(PulseAudioPath!,
        [
            "-n", "--daemonize=no", "--system=false", "--exit-idle-time=-1", "--disallow-exit", "--use-pid-file=no",
            "--log-target=stderr", $"--load=module-null-sink sink_name={Sink} rate={SampleRate}",
            $"--load=module-native-protocol-unix auth-anonymous=1 socket={SocketOf(folder)}",
        ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Runtime files, cookie and state go to the private folder, never the user's own.
        start.Environment["HOME"] = folder;
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        start.Environment["XDG_CONFIG_HOME"] = folder;
        // With a display or a session bus at hand the daemon would reach out to them, even start a bus of its own.
        foreach (var outside in (string[])["PULSE_SERVER", "DISPLAY", "WAYLAND_DISPLAY", "DBUS_SESSION_BUS_ADDRESS"])
            start.Environment.Remove(outside);
        var process = Process.Start(start)!;
        var log = new List<string>();
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (log)
                log.Add(e.Data ?? "");
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            WaitFor(() => File.Exists(SocketOf(folder)) && SetDefaultSink(folder), () => process.HasExited,
                () =>
                {
                    lock (log)
                        return "PulseAudio did not start: " + string.Join('\n', log);
                });
        }
        catch
        {
            ChildProcess.Stop(process, ChildProcess.Terminate);
            Directory.Delete(folder, recursive: true);
            throw;
        }

        return (process, folder);
    }

    // The null sink is the only one, so already the default; saying so keeps the players off any other.
    private static bool SetDefaultSink(string folder)
    {
        var start = new ProcessStartInfo(PactlPath!, ["set-default-sink", Sink])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Connect(start, folder);
        using var pactl = Process.Start(start)!;
        pactl.StandardOutput.ReadToEnd();
        pactl.StandardError.ReadToEnd();
        pactl.WaitForExit();
        return pactl.ExitCode == 0;
    }

    private static void Connect(ProcessStartInfo client, string folder)
    {
        client.Environment["PULSE_SERVER"] = "unix:" + SocketOf(folder);
        // A client creates a cookie where it looks for one: keep that in the private folder too.
        client.Environment["PULSE_COOKIE"] = Path.Combine(folder, "cookie");
        client.Environment.Remove("PULSE_SINK");
        client.Environment.Remove("PULSE_SOURCE");
    }

    private static string SocketOf(string folder) => Path.Combine(folder, "native");

    private static void WaitFor(Func<bool> ready, Func<bool> failed, Func<string> failure)
    {
        var clock = Stopwatch.StartNew();
        while (!ready())
        {
            if (failed() || clock.Elapsed > StartTimeout)
                throw new InvalidOperationException(failure());
            Thread.Sleep(50);
        }
    }
}

/// <summary>A test that plays sound into a real audio server: skipped, with the reason, where PulseAudio
/// or its recorder is missing.</summary>
public sealed class PulseAudioFactAttribute : FactAttribute
{
    public PulseAudioFactAttribute()
    {
        Skip = MissingTool();
    }

    /// <summary>Why such a test cannot run here, or null when it can.</summary>
    public static string? MissingTool()
    {
        if (PulseAudioServer.PulseAudioPath is null)
            return "PulseAudio is not installed (apt-get install pulseaudio)";
        if (PulseAudioServer.ParecordPath is null || PulseAudioServer.PactlPath is null)
            return "parecord and pactl are not installed (apt-get install pulseaudio-utils)";
        return null;
    }
}
