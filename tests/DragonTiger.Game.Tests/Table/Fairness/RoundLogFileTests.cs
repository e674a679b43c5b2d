/*
 * Exercises the round log as a file on disk: appending, reading back, recovery from a torn last
 * line, rotation by size and refusal of special files. Each test gets its own temporary folder and
 * a RoundLogFile whose messages collect in one shared list, so the number of reports is part of
 * what is asserted. Rounds are appended through the file object, while most reading goes through
 * the static ReadLines or plain file calls, which shows what is really on disk.
 */
using System.Text;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Tests.Platform;
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Tests.Table.Fairness;

public sealed class RoundLogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-rounds-").FullName;
    private readonly List<string> reports = [];
    private readonly RoundLogFile file;

    public RoundLogFileTests() => file = new RoundLogFile(Path.Combine(folder, RoundLogFile.FileName), reports.Add);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each round starts with the gold the one before it left, because the log check expects an
    /// unbroken balance from line to line.
    /// </summary>
    private List<RoundRecord> AppendRounds(int count, int firstNonce = 1, int gold = 5000)
    {
        var records = new List<RoundRecord>();
        for (var i = 0; i < count; i++)
        {
            var record = LoggedRounds.House(firstNonce + i, gold, new RoundStakes(20, 0, 0));
            file.Append(record);
            records.Add(record);
            gold = record.GoldAfter;
        }

        return records;
    }

    [Fact]
    public void A_torn_last_line_is_skipped_with_one_report_and_cut_off_before_the_next_line()
    {
        var written = AppendRounds(2);
        var torn = LoggedRounds.Text(LoggedRounds.House(3, written[^1].GoldAfter, default));
        // Forty characters with no line break stand for a write that stopped halfway.
        File.AppendAllText(file.FilePath, torn[..40]);

        var lines = RoundLogFile.ReadLines(file.FilePath, reports.Add).ToList();
        Assert.Equal([1, 2], lines.Select(l => l.Number));
        Assert.Equal("2 rounds verified", RoundLogCheck.Check(lines).Summary);
        Assert.Contains("line 3 was cut short", Assert.Single(reports), StringComparison.Ordinal);
        Assert.Equal(written.Select(LoggedRounds.Text), file.LastLines(100));
        // ReadLines gave the first report and LastLines, reading the same torn line for itself,
        // gives the second.
        Assert.Equal(2, reports.Count);

        // The game starts again and logs its next round: the torn bytes go, the rest verifies.
        reports.Clear();
        // Round 3 never became a whole line, so round 4 takes up the gold left by round 2; the
        // check accepts the gap in the nonces.
        file.Append(LoggedRounds.House(4, written[^1].GoldAfter, default));
        Assert.Contains("last line was cut short", Assert.Single(reports), StringComparison.Ordinal);
        Assert.Equal("3 rounds verified", RoundLogCheck.Check(RoundLogFile.ReadLines(file.FilePath, reports.Add)).Summary);
        // Still the one report from the append: the torn bytes are gone, so reading has nothing
        // more to say.
        Assert.Single(reports);
    }

    [Fact]
    public void A_line_reads_back_as_the_record_written()
    {
        // The seed mixes characters JSON must escape, the quote and the backslash, with + and <,
        // which must stay as they are.
        var classic = LoggedRounds.Shoe(7, 2, 5000, new RoundStakes(0, 50, 20)).Select(r => r with { ClientSeed = "a+b<\"c\\" }).ToList();
        foreach (var record in classic)
            file.Append(record);

        var read = RoundLogFile.ReadLines(file.FilePath, reports.Add).Select(l =>
        {
            Assert.True(RoundLogFormat.TryRead(l.Text, out var record, out _, out var error), error);
            return record!;
        });

        Assert.Equal(classic, read);
        // The first line of an unfinished shoe must not give away the server seed, since the rest
        // of the shoe could be worked out from it.
        Assert.DoesNotContain("serverSeed", File.ReadLines(file.FilePath).First(), StringComparison.Ordinal);
        Assert.Contains("\"clientSeed\":\"a+b<\\\"c\\\\\"", File.ReadLines(file.FilePath).First(), StringComparison.Ordinal);
    }

    [Fact]
    public void Past_ten_mebibytes_the_log_moves_to_its_rotated_name_and_a_new_one_begins()
    {
        // The file ends up 99 bytes short of the limit, too little room for a round's line, so the
        // first append rotates it and all three rounds land in the new file.
        var padding = new string('x', (int)RoundLogFile.MaxBytes - 100) + "\n";
        File.WriteAllText(file.FilePath, padding, Encoding.ASCII);

        var records = AppendRounds(3);

        Assert.Equal(padding.Length, new FileInfo(file.PreviousPath).Length);
        Assert.Equal(3, File.ReadLines(file.FilePath).Count());
        Assert.Equal(LoggedRounds.Text(records[^1]), file.LastLines(1).Single());
    }

    public static TheoryData<string, bool> SpecialLogs()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var kind in NonRegularFiles.Kinds)
        {
            cases.Add(kind, false);
            cases.Add(kind, true);
        }

        return cases;
    }

    // A pipe used to freeze the table at its first payout, and a link to /dev/zero or /dev/full to read
    // gigabytes of zeros into memory: neither file is opened now (the ledger says one line of it).
    [Theory]
    [MemberData(nameof(SpecialLogs))]
    public async Task A_log_or_rotated_log_that_is_not_a_regular_file_is_refused_at_once(string kind, bool rotated)
    {
        // Leaves a real one-line log, which is replaced below unless the special file is to take
        // the rotated name.
        AppendRounds(1);
        var special = rotated ? file.PreviousPath : file.FilePath;
        if (!rotated)
            File.Delete(special);
        NonRegularFiles.Make(kind, special);

        // Run on another task with a time limit, so that an open which blocks fails the test
        // instead of hanging it.
        if (!rotated)
            await Assert.ThrowsAsync<NotRegularFileException>(() => Task.Run(() => AppendRounds(1)).WaitAsync(NoWait));
        // The log holds fewer than 100 lines, so the read goes on to the rotated file and meets
        // the special file there too.
        await Assert.ThrowsAsync<NotRegularFileException>(() => Task.Run(() => file.LastLines(100)).WaitAsync(NoWait));

        Assert.Empty(reports);
        Assert.True(Path.Exists(special));
        if (rotated)
            Assert.Single(File.ReadAllLines(file.FilePath));
    }

    private static readonly TimeSpan NoWait = TimeSpan.FromSeconds(10);
}
