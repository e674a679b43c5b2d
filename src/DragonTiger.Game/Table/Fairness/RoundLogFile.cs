namespace DragonTiger.Game.Table.Fairness;

/// <summary>
/// The round log, "rounds.jsonl" in the data folder: one line per round, appended and forced to disk before
/// the game goes on, so a crash costs at most the line being written. Past <see cref="MaxBytes"/> the file
/// becomes "rounds.jsonl.1" (replacing the one before) and a new one begins. A line cut short by a crash is
/// skipped when the file is read, with one line on the report; the next append cuts it off first, so that it
/// never runs into the line after it.
/// </summary>
public sealed class RoundLogFile(string path, Action<string> report)
{
    public const string FileName = "rounds.jsonl";
    public const long MaxBytes = 10L * 1024 * 1024;

    public string FilePath { get; } = path;

    public string PreviousPath => FilePath + ".1";

    /// <summary>The log in the data folder of the preferences at <paramref name="prefsFile"/>; none when the game
    /// plays from memory.</summary>
    public static RoundLogFile? Beside(string? prefsFile, Action<string> report) =>
        Path.GetDirectoryName(prefsFile) is { Length: > 0 } folder ? new RoundLogFile(Path.Combine(folder, FileName), report) : null;

    public void Append(RoundRecord record)
    {
        var line = RoundLogFormat.Line(record);
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length + line.Length > MaxBytes)
            File.Move(FilePath, PreviousPath, overwrite: true);
        using var stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        CutTornEnd(stream);
        stream.Seek(0, SeekOrigin.End);
        stream.Write(line);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>The complete lines of <paramref name="file"/>, numbered from 1; a last line with no newline
    /// after it is a torn one and is left out, with one line on <paramref name="report"/>.</summary>
    public static List<(int Number, string Text)> ReadLines(string file, Action<string> report)
    {
        var text = File.ReadAllText(file);
        var lines = text.Split('\n');
        var result = new List<(int, string)>(lines.Length);
        for (var i = 0; i < lines.Length - 1; i++)
            result.Add((i + 1, lines[i].TrimEnd('\r')));
        if (lines[^1].Length > 0)
            report($"{file}: line {lines.Length} was cut short (the game stopped while writing it); it is skipped");
        return result;
    }

    /// <summary>The last <paramref name="count"/> lines of the log, the rotated file's included, oldest first.</summary>
    public List<string> LastLines(int count)
    {
        var lines = new List<string>();
        foreach (var file in new[] { PreviousPath, FilePath })
        {
            if (File.Exists(file))
                lines.AddRange(ReadLines(file, report).Select(l => l.Text));
        }

        return lines.Count > count ? lines[^count..] : lines;
    }

    private void CutTornEnd(FileStream stream)
    {
        if (stream.Length == 0)
            return;
        stream.Seek(-1, SeekOrigin.End);
        if (stream.ReadByte() == '\n')
            return;
        var end = stream.Length - 1;
        while (end > 0)
        {
            stream.Seek(end - 1, SeekOrigin.Begin);
            if (stream.ReadByte() == '\n')
                break;
            end--;
        }

        stream.SetLength(end);
        report($"{FilePath}: its last line was cut short (the game stopped while writing it); it is dropped");
    }
}
