using System.Runtime.InteropServices;
using System.Text;
using DragonTiger.Game.App;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>What "Copy details" puts on the clipboard for a bug report: the game's version, the system, the
/// data folder and the last lines of the log file in it. The log is read while the game still writes it.</summary>
public static class BugReportDetails
{
    /// <summary>The desktop host's log file in the data folder.</summary>
    public const string LogFileName = "dragon-tiger.log";

    public const int LogLines = 20;

    /// <param name="dataFolder">The data folder, or null when the game plays from memory.</param>
    public static string Compose(string? dataFolder)
    {
        var text = new StringBuilder()
            .AppendLine(GameVersion.Line)
            .AppendLine($"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})")
            .AppendLine("Data folder: " + (dataFolder ?? "none (playing from memory)"));
        if (dataFolder is null)
            return text.ToString();
        var log = Path.Combine(dataFolder, LogFileName);
        text.AppendLine($"Last lines of {LogFileName}:");
        try
        {
            foreach (var line in LastLines(log, LogLines))
                text.AppendLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            text.AppendLine($"(cannot be read: {e.Message})");
        }

        return text.ToString();
    }

    private static Queue<string> LastLines(string path, int count)
    {
        var lines = new Queue<string>(count + 1);
        if (!File.Exists(path))
            return lines;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(file, Encoding.UTF8);
        while (reader.ReadLine() is { } line)
        {
            lines.Enqueue(line);
            if (lines.Count > count)
                lines.Dequeue();
        }

        return lines;
    }
}
