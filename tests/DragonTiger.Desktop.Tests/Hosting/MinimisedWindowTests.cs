using DragonTiger.Desktop.Tests.Audio;
using DragonTiger.Desktop.Tests.Playthrough;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>A minimised game still runs: a signal ends it, and the music plays on when the player keeps it
/// playing in the background. Minimising takes a window manager, so these run on a screen of their own.</summary>
public sealed class MinimisedWindowTests(ManagedScreen screen) : IClassFixture<ManagedScreen>, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-minimised-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private ScreenshotFolder Frames { get; } = new(Directory.CreateTempSubdirectory("dragon-tiger-minimised-frames-").FullName);

    [ManagedScreenFact]
    public void SIGTERM_ends_a_minimised_game()
    {
        using var app = DesktopApp.StartWithLog(screen.Display, "--data-dir", DataFolder, "--screenshot-dir", Frames.Folder);
        MinimiseAtHome(app);

        app.Signal(ChildProcess.Terminate);

        Assert.Equal(0, app.WaitForExit());
    }

    [ManagedScreenFact(needsPulseAudio: true)]
    public void The_music_plays_on_while_minimised_when_the_player_keeps_it_in_the_background()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "prefs.json"), """{"string": {"BgmInBackground": "True"}}""");
        using var sound = new PulseAudioServer();
        using var app = DesktopApp.StartWithLog(screen.Display, sound.Connect, "--data-dir", DataFolder, "--screenshot-dir", Frames.Folder);
        MinimiseAtHome(app);

        // The span to listen to, not a wait for anything: the game draws no frame to wait on while minimised.
        var recording = sound.Record(() => Thread.Sleep(1500));

        var quietest = Enumerable.Range(0, recording.Length / (PulseAudioServer.SampleRate / 5))
            .Min(i => Heard.Rms(recording.AsSpan(i * PulseAudioServer.SampleRate / 5, PulseAudioServer.SampleRate / 5)));
        Assert.True(quietest > 0.003, $"the music falls silent while the window is minimised (RMS {quietest:F4} in its quietest fifth of a second)");
        app.Signal(ChildProcess.Terminate);
        Assert.Equal(0, app.WaitForExit());
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(Frames.Folder, recursive: true);
    }

    private void MinimiseAtHome(DesktopApp app)
    {
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");
        // The focus first, seen by the game in a frame it draws: a window that never had it is never counted
        // as gone to the background.
        WindowControl.Focus(screen.Display, window);
        Frames.WaitFrames();
        WindowControl.Minimise(screen.Display, window);
        app.WaitForLogLine("In background: True", home.Index);
    }
}
