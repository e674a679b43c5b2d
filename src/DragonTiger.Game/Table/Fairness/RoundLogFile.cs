using System.Text;
using DragonTiger.Engine.Platform;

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

    public void Append(RoundRecord record) => Append(RoundLogFormat.Line(record));

    public void Append(ShoeEnd end) => Append(RoundLogFormat.Line(end));

    private void Append(byte[] line)
    {
        var stream = OpenForAppend();
        if (stream.Length + line.Length > MaxBytes)
        {
            stream.Dispose();
            File.Move(FilePath, PreviousPath, overwrite: true);
            stream = OpenForAppend();
        }

        using (stream)
        {
            CutTornEnd(stream);
            stream.Seek(0, SeekOrigin.End);
            stream.Write(line);
            stream.Flush(flushToDisk: true);
        }
    }

    /// <summary>The complete lines of <paramref name="file"/>, numbered from 1, read as they are asked for, so
    /// that a file of any size costs no more memory than a line; a last line with no newline after it is a torn
    /// one and is left out, with one line on <paramref name="report"/>. A line longer than
    /// <see cref="RoundLogFormat.MaxLineBytes"/> is no line of the log: <see cref="InvalidDataException"/> names it.</summary>
    public static IEnumerable<(int Number, string Text)> ReadLines(string file, Action<string> report)
    {
        using var stream = RegularFile.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        var buffer = new byte[64 * 1024];
        var line = new byte[RoundLogFormat.MaxLineBytes];
        var (length, number) = (0, 1);
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            for (var at = 0; at < read;)
            {
                var end = Array.IndexOf(buffer, (byte)'\n', at, read - at);
                var count = (end < 0 ? read : end) - at;
                if (length + count > line.Length)
                    throw new InvalidDataException($"line {number} is longer than {RoundLogFormat.MaxLineBytes} bytes, longer than any line of the round log");
                Array.Copy(buffer, at, line, length, count);
                length += count;
                if (end < 0)
                    break;
                yield return (number++, Encoding.UTF8.GetString(line, 0, length).TrimEnd('\r'));
                (length, at) = (0, end + 1);
            }
        }

        if (length > 0)
            report($"{file}: line {number} was cut short (the game stopped while writing it); it is skipped");
    }

    /// <summary>The last <paramref name="count"/> complete lines of the log, the rotated file's included, oldest
    /// first. Only the ends of the files are read, so a long log costs no more than a short one.</summary>
    public List<string> LastLines(int count)
    {
        var lines = Tail(FilePath, count);
        if (lines.Count < count)
            lines.InsertRange(0, Tail(PreviousPath, count - lines.Count));
        return lines;
    }

    // A generous share of bytes for each line wanted; a longer line is no line the game wrote.
    private List<string> Tail(string file, int count)
    {
        // A folder in the file's place is refused like any other file that is not a regular one.
        if (!Path.Exists(file))
            return [];
        using var stream = RegularFile.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var start = Math.Max(0, stream.Length - (long)count * 2048);
        stream.Seek(start, SeekOrigin.Begin);
        var lines = new StreamReader(stream).ReadToEnd().Split('\n').ToList();
        if (lines[^1].Length > 0)
            report($"{file}: its last line was cut short (the game stopped while writing it); it is skipped");
        lines.RemoveAt(lines.Count - 1);
        if (start > 0 && lines.Count > 0)
            lines.RemoveAt(0); // the read began inside it
        return lines.Count > count ? lines[^count..] : lines;
    }

    // Unbuffered: the line goes out in one write, and a round costs no buffer.
    private FileStream OpenForAppend() => RegularFile.Open(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);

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
