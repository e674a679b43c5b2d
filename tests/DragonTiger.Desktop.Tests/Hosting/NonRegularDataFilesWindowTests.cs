using DragonTiger.Desktop.Hosting;
using DragonTiger.Engine.Prefs;
using DragonTiger.Engine.Tests.Platform;
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>Every file the game keeps in its data folder beside the preferences, replaced by a pipe or a
/// device: the window opens and draws, each file that cannot be written is one line, and the game ends
/// when asked. A pipe used to hold the game before its window (the log) or for good (the compile record).</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class NonRegularDataFilesWindowTests(VirtualScreen screen) : IDisposable
{
    private static readonly string[] Files = ["dragon-tiger.log", RoundLogFile.FileName, JitProfile.FileName, Preferences.LockFileName];

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-special-files-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XvfbTheory]
    [InlineData("named pipe")]
    [InlineData("link to /dev/full")]
    public void With_every_data_file_a_pipe_or_a_device_the_game_draws_and_ends_saying_one_line_for_each_it_cannot_write(string kind)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        foreach (var file in Files)
            NonRegularFiles.Make(kind, Path.Combine(data, file));
        var shot = Path.Combine(folder, "shot.png");

        using var app = DesktopApp.Start(screen.Display, "--data-dir", data, "--screenshot", shot, "--at", "2");

        Assert.True(app.WaitForExit() == 0, string.Join("\n", app.Errors));
        Assert.True(File.Exists(shot));
        Assert.StartsWith($"The log file {Path.Combine(data, "dragon-tiger.log")} cannot be written (it is not a regular file",
            Assert.Single(app.Errors, line => line.Contains("dragon-tiger.log")));
        Assert.Contains("progress will not be saved", Assert.Single(app.Errors, line => line.Contains(Preferences.LockFileName)));
    }
}
