/*
 * Runs the real game against a PulseAudio server frozen by a pause signal, once before the game
 * starts and once after it has reached its home view. Each test owns its server and its game,
 * follows the game by its log lines, ends it with a terminate signal and expects exit code 0. The
 * game is declared after the server, so it is disposed first.
 */
using DragonTiger.Desktop.Tests.Hosting;
using DragonTiger.Desktop.Tests.Playthrough;

namespace DragonTiger.Desktop.Tests.Audio;

/// <summary>The game with a sound server that takes connections and never answers them (stopped with
/// SIGSTOP): it draws, plays silent with one line, and closes at once.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class StoppedSoundServerTests(VirtualScreen screen) : IDisposable
{
    private const string NotOpened = "The audio device did not open within 2 s (has the sound server stopped?): the game runs without sound.";

    /// <summary>
    /// xUnit builds a new instance for each test, so the two tests share neither saved data nor
    /// frames.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-stopped-server-").FullName;

    private ScreenshotFolder Frames { get; } = new(Directory.CreateTempSubdirectory("dragon-tiger-stopped-frames-").FullName);

    [XvfbFact(needsPulseAudio: true)]
    public void Stopped_before_the_start_the_window_draws_at_once_and_the_game_plays_silent_and_closes()
    {
        using var sound = new PulseAudioServer();
        sound.Signal(ChildProcess.Pause);
        using var app = DesktopApp.StartWithLog(screen.Display, sound.Connect, "--data-dir", Path.Combine(folder, "data"), "--screenshot-dir", Frames.Folder);

        Frames.WaitFrames();
        // The wait searches the log from its first line, so a message written while the frames
        // were awaited is still found.
        app.WaitForLogLine(NotOpened);
        app.WaitForLogLine("TopView: HomeView");
        app.Signal(ChildProcess.Terminate);

        Assert.Equal(0, app.WaitForExit());
        Assert.Single(app.Errors, line => line.Contains("audio device", StringComparison.Ordinal));
    }

    [XvfbFact(needsPulseAudio: true)]
    public void Stopped_while_the_game_plays_a_close_does_not_wait_for_it()
    {
        using var sound = new PulseAudioServer();
        using var app = DesktopApp.StartWithLog(screen.Display, sound.Connect, "--data-dir", Path.Combine(folder, "data"));
        app.WaitForLogLine("TopView: HomeView");
        sound.Signal(ChildProcess.Pause);

        app.Signal(ChildProcess.Terminate);

        Assert.Equal(0, app.WaitForExit());
        // The server still answered while the game started, so stopping it later must not bring up
        // the message about a device that did not open.
        Assert.DoesNotContain(app.Errors, line => line.Contains("audio device", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(Frames.Folder, recursive: true);
    }
}
