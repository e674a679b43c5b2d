using System.Globalization;
using System.Text;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Prefs;

namespace DragonTiger.Desktop.Hosting;

/// <summary>
/// The log a player can send with a bug report: the engine log's warnings and errors (faults among them),
/// whether the log is on or off, one line each after its UTC time, appended to "&lt;application&gt;.log" in
/// the data folder. Every line is flushed as it is written, so a crash keeps the lines before it. The file
/// stays under <see cref="MaxBytes"/>: when it would pass that, at start or while the game runs, it
/// becomes "&lt;application&gt;.log.1" (replacing the one before) and a new file begins. A file that cannot
/// be written is given up with one line on the diagnostics writer; the game never hears of it.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long MaxBytes = 1024 * 1024;

    // Longer texts are cut, so that one line always fits a fresh file (UTF-8 takes at most three bytes a char).
    private const int MaxTextLength = 64 * 1024;

    private readonly object gate = new();
    private readonly TextWriter diagnostics;
    private FileStream? stream;

    /// <summary>Opens (or continues) the log file at <paramref name="path"/>; see <see cref="Beside"/>.</summary>
    public LogFile(string path, TextWriter diagnostics)
    {
        FilePath = path;
        this.diagnostics = diagnostics;
        Guard(() =>
        {
            stream = OpenForAppend();
            RotateIfPast(0);
        });
    }

    public string FilePath { get; }

    /// <summary>The previous file, kept once the log has been rotated.</summary>
    public string PreviousPath => FilePath + ".1";

    /// <summary>The log file in the folder of <paramref name="prefs"/>; null when the game plays from memory,
    /// so nothing is written where no data folder was found.</summary>
    public static LogFile? Beside(Preferences prefs, string applicationName, TextWriter diagnostics) =>
        Path.GetDirectoryName(prefs.FilePath) is { Length: > 0 } folder
            ? new LogFile(Path.Combine(folder, applicationName + ".log"), diagnostics)
            : null;

    /// <summary>From here on the warnings and errors of <paramref name="log"/> go to the file.</summary>
    public void Follow(Log log) => log.AddWarningSink(Write);

    public void Write(LogEntry entry)
    {
        var text = entry.Text.Length > MaxTextLength ? entry.Text[..MaxTextLength] + " (cut)" : entry.Text;
        var time = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var line = Encoding.UTF8.GetBytes($"{time} [{entry.Level}] {text}{Environment.NewLine}");
        lock (gate)
        {
            if (stream is null)
                return;
            Guard(() =>
            {
                RotateIfPast(line.Length);
                stream!.Write(line);
            });
        }
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    private void RotateIfPast(int incoming)
    {
        if (stream!.Length + incoming <= MaxBytes)
            return;
        // Closed first: Windows renames no open file.
        Close();
        File.Move(FilePath, PreviousPath, overwrite: true);
        stream = OpenForAppend();
    }

    // Shared for reading and renaming, so a player can open or move the file while the game runs. Unbuffered:
    // each line goes out in one write, and closing has nothing left to write, so a full disk fails one write
    // and never the close after it.
    private FileStream OpenForAppend() =>
        RegularFile.Open(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    // The stream is dropped before it is closed, so a close that fails leaves no closed stream to write to.
    private void Close()
    {
        var closing = stream;
        stream = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void Guard(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close();
            diagnostics.WriteLine($"The log file {FilePath} cannot be written ({e.Message}); the game goes on without it.");
            diagnostics.Flush();
        }
    }
}
