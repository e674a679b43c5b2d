/*
 * Checks LogFile against real files in a temporary folder: what it keeps, when it rotates and how
 * it gives up. Entries reach it through a followed Log or straight through Write, and trouble is
 * expected as text in the diagnostics writer, not as an exception. The rotation tests first fill
 * the file to just under or over LogFile.MaxBytes, so that the rotation falls at a known step.
 * xUnit makes a new instance for each test, so the folder and the diagnostics start empty.
 */
using DragonTiger.Desktop.Hosting;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Prefs;
using DragonTiger.Engine.Tests.Platform;

namespace DragonTiger.Desktop.Tests.Hosting;

public sealed class LogFileTests : IDisposable
{
    private const string Time = @"\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}\.\d{3}Z";

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-logfile-").FullName;
    private readonly StringWriter diagnostics = new();

    private string FilePath => Path.Combine(folder, "dragon-tiger.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Warnings_and_errors_are_kept_with_their_utc_time_while_the_chatty_log_is_off()
    {
        // Enabled silences Message alone as far as the file goes: of the three entries below, two
        // arrive.
        var log = new Log { Enabled = false };
        using (var file = new LogFile(FilePath, diagnostics))
        {
            file.Follow(log);
            log.Message("scene loaded");
            log.Warning("The picture \"title.png\" cannot be used; it is drawn as nothing.");
            log.Error("System.InvalidOperationException: boom");
        }

        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(2, lines.Length);
        Assert.Matches($"^{Time} \\[Warning\\] The picture \"title.png\" cannot be used; it is drawn as nothing\\.$", lines[0]);
        Assert.Matches($"^{Time} \\[Error\\] System.InvalidOperationException: boom$", lines[1]);
        Assert.Equal("", diagnostics.ToString());
    }

    [Fact]
    public void A_line_that_would_take_the_file_past_1_MiB_starts_a_new_one_and_the_old_becomes_dot_1()
    {
        // Each 'a' is one byte, so ten bytes are left. The time stamp alone takes 24, so the first
        // entry cannot fit, while opening the file leaves it as it is.
        File.WriteAllText(FilePath, new string('a', (int)LogFile.MaxBytes - 10));
        File.WriteAllText(FilePath + ".1", "older still");
        using var file = new LogFile(FilePath, diagnostics);
        Assert.Equal(LogFile.MaxBytes - 10, new FileInfo(FilePath).Length);

        file.Write(new LogEntry(LogLevel.Warning, "one too many"));
        file.Write(new LogEntry(LogLevel.Warning, "and on"));

        // The length shows that the full file took the place of "older still", and that no part of
        // the new entry went into it first.
        Assert.Equal(LogFile.MaxBytes - 10, new FileInfo(file.PreviousPath).Length);
        // Cuts the time and level off each line: the text begins two characters after the first
        // ']', past the bracket and the space. Both entries in one file mean that the second
        // caused no further rotation.
        Assert.Equal(["one too many", "and on"], File.ReadAllLines(FilePath).Select(line => line[(line.IndexOf(']') + 2)..]));
    }

    [Fact]
    public void A_file_already_past_1_MiB_is_rotated_at_start_and_a_huge_text_is_cut_to_fit()
    {
        File.WriteAllText(FilePath, new string('a', (int)LogFile.MaxBytes + 1));
        using var file = new LogFile(FilePath, diagnostics);

        // Read before any Write, so the constructor itself has moved the old file away and begun
        // an empty one.
        Assert.Equal(0, new FileInfo(FilePath).Length);
        Assert.Equal(LogFile.MaxBytes + 1, new FileInfo(file.PreviousPath).Length);

        // '€' takes three bytes in UTF-8, so this text is three times the limit in bytes though
        // its character count only equals it. A cut that counted characters would leave the file
        // too long.
        file.Write(new LogEntry(LogLevel.Error, new string('€', (int)LogFile.MaxBytes)));
        Assert.InRange(new FileInfo(FilePath).Length, 1, LogFile.MaxBytes);
        Assert.EndsWith(" (cut)", File.ReadAllText(FilePath).TrimEnd());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_given_up_with_one_line_and_nothing_thrown()
    {
        // A folder standing where the old log should go blocks the rotation, and the ten bytes
        // left below make the first entry need one.
        Directory.CreateDirectory(FilePath + ".1");
        File.WriteAllText(FilePath, new string('a', (int)LogFile.MaxBytes - 10));
        using var file = new LogFile(FilePath, diagnostics);

        file.Write(new LogEntry(LogLevel.Warning, "needs a rotation, which cannot happen"));
        file.Write(new LogEntry(LogLevel.Warning, "after it"));

        // One line for two writes: the first failure is reported and the second entry is dropped
        // in silence.
        var line = Assert.Single(diagnostics.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The log file {FilePath} cannot be written (", line);
        Assert.EndsWith("the game goes on without it.", line);
        // The log that could not be moved is neither emptied nor added to.
        Assert.Equal(LogFile.MaxBytes - 10, new FileInfo(FilePath).Length);
    }

    [Fact]
    public void A_folder_that_does_not_exist_is_one_line_too()
    {
        using var file = new LogFile(Path.Combine(folder, "gone", "dragon-tiger.log"), diagnostics);
        file.Write(new LogEntry(LogLevel.Warning, "lost"));

        Assert.Single(diagnostics.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_file_lies_beside_the_preferences_and_there_is_none_when_the_game_plays_from_memory()
    {
        using (var prefs = new Preferences(folder, diagnostics))
        using (var file = LogFile.Beside(prefs, "dragon-tiger", diagnostics))
            Assert.Equal(FilePath, file?.FilePath);

        // Preferences without a folder have no place to put a log beside, so the answer is null
        // and callers have to allow for it.
        using var memory = new Preferences(null, diagnostics);
        Assert.Null(LogFile.Beside(memory, "dragon-tiger", diagnostics));
    }

    /// <summary>
    /// MemberData looks the name up on this class, so the shared list is passed on from here.
    /// </summary>
    public static TheoryData<string> Kinds => NonRegularFiles.Kinds;

    // A pipe used to block the game before its window, and a link to /dev/full to abort it at the first
    // warning: the failed write's close wrote again, threw, and left a closed stream behind.
    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_log_that_is_not_a_regular_file_is_one_line_at_once_and_every_warning_after_it_is_dropped(string kind)
    {
        NonRegularFiles.Make(kind, FilePath);

        // Opening a pipe can block its thread for good. On a pool thread with a time limit, a hang
        // becomes a failed test instead of a stuck run.
        var file = await Task.Run(() => new LogFile(FilePath, diagnostics)).WaitAsync(TimeSpan.FromSeconds(10));
        file.Write(new LogEntry(LogLevel.Warning, "the first payout's"));
        file.Write(new LogEntry(LogLevel.Error, "and after it"));
        // Disposed by hand before the diagnostics are read, so a throw or a second line from
        // closing counts as well.
        file.Dispose();

        var line = Assert.Single(diagnostics.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The log file {FilePath} cannot be written (", line);
    }

    [SkippableFact]
    public void On_a_full_disk_the_first_write_that_fails_is_one_line_and_the_writes_after_it_throw_nothing()
    {
        using var disk = FullDisk.Make(Path.Combine(folder, "disk"));
        // Make gives null where mounting is not possible. Skip.If ends the test there, so the path
        // below always has a disk.
        Skip.If(disk is null, "no small file system can be mounted here to fill");
        var path = Path.Combine(disk.Path, "dragon-tiger.log");
        // Declared after the disk and so disposed before it: the log is closed while its file
        // system is still there.
        using var file = new LogFile(path, diagnostics);

        file.Write(new LogEntry(LogLevel.Warning, "no room for this"));
        file.Write(new LogEntry(LogLevel.Warning, "nor this"));

        var line = Assert.Single(diagnostics.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The log file {path} cannot be written (", line);
    }
}
