using System.Numerics;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>The game run from a copy of itself whose home-screen title picture is cut off past its header
/// (so it reads as a picture and fails to decode), with a text file given as its font: it plays on, says
/// once in its log that each file cannot be used, and raylib's own warning joins that log instead of
/// standard output. The warnings are kept in the log file of the data folder too.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class UnusableFilesWindowTests(VirtualScreen screen) : IDisposable
{
    private static readonly Vector2 StartButton = new(0f, -410f);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-unusable-").FullName;

    [XvfbFact]
    public void A_picture_and_a_font_that_cannot_be_used_are_one_warning_each_and_the_game_plays_on()
    {
        var game = Path.Combine(folder, "game");
        CopyFolder(AppContext.BaseDirectory, game);
        var picture = Path.Combine(game, "Resources", "Textures", "home", "title.png");
        using (var cut = File.OpenWrite(picture))
            cut.SetLength(200);
        var font = Path.Combine(folder, "notes.ttf");
        File.WriteAllText(font, "not a font\n");
        var shot = Path.Combine(folder, "shot.png");

        using (var app = DesktopApp.StartWithLog(
            screen.Display,
            start => start.FileName = Path.Combine(game, Path.GetFileName(DesktopApp.Executable)),
            "--font", font, "--screenshot", shot, "--at", "2", "--data-dir", Path.Combine(folder, "data")))
        {
            Assert.True(app.WaitForExit() == 0, string.Join("\n", app.Errors.Concat(app.Output)));
            Assert.Empty(app.Output);
            Assert.Contains("[Warning] raylib: IMAGE:", Assert.Single(app.Errors, line => line.Contains("raylib:")));
            Assert.StartsWith("[Warning] ", Assert.Single(app.Errors, line => line.Contains($"\"{picture}\"")));
            Assert.StartsWith("[Warning] ", Assert.Single(app.Errors, line => line.Contains($"\"{font}\"")));
        }

        // The player's log file holds the warnings, and none of the chatter the log shows on standard error.
        var logFile = File.ReadAllLines(Path.Combine(folder, "data", "dragon-tiger.log"));
        Assert.Contains("[Warning] ", Assert.Single(logFile, line => line.Contains($"\"{picture}\"")));
        Assert.Contains(logFile, line => line.Contains("[Warning] raylib: IMAGE:"));
        Assert.All(logFile, line => Assert.DoesNotContain("[Message]", line));

        using var screenshot = new Screenshot(shot);
        Assert.InRange(screenshot.CountWhere(StartButton + new Vector2(-200f, 0f), new Vector2(60f, 60f), p => p.R > 120 && p.R > p.G * 2), 300, int.MaxValue);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // Permissions come along, so the copied launcher stays runnable.
            File.Copy(file, copy);
        }
    }
}
