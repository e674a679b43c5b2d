/*
 * Runs the game with --verify or --verify-log and no display, and checks its exit code and its
 * exact output. Code 0 means the rounds verified, 1 that the log's content failed, and 2 that the
 * arguments or the path were unusable. The logs come from a headless player process, from one
 * round built in memory, or from special files made to be refused. Each test works in its own
 * temporary folder.
 */
using System.Diagnostics;
using System.Text;
using DragonTiger.Desktop.CommandLine;
using DragonTiger.Desktop.Tests.Hosting;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;

namespace DragonTiger.Desktop.Tests.CommandLine;

public sealed class RoundVerificationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-verify-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The headless player is told only the folder, so its log is found under the file name the
    /// game itself uses.
    /// </summary>
    private string Log => Path.Combine(folder, RoundLogFile.FileName);

    // The game headless in the test console, with a seeded player, through the payout of the given rounds.
    private void PlayHeadless(int rounds)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to the host it runs on; without it, dotnet
        // is looked up on PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "DragonTiger.Game.Tests.Player.dll"), folder, "2412", rounds.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var player = Process.Start(start)!;
        // Standard error is read in the background while standard output is read to its end.
        // Reading one after the other could hang both processes once the child filled the pipe
        // nobody was reading.
        var errors = player.StandardError.ReadToEndAsync();
        player.StandardOutput.ReadToEnd();
        player.WaitForExit();
        Assert.True(player.ExitCode == 0, errors.Result);
    }

    [Fact]
    public void The_log_of_a_200_round_headless_run_verifies_and_one_edited_card_fails_it()
    {
        PlayHeadless(200);

        // The round under way when the run ended, left with no stakes, is logged too.
        using (var app = DesktopApp.Run(null, "--verify-log", Log))
        {
            Assert.Equal(0, app.ExitCode);
            Assert.Equal("201 rounds verified", Assert.Single(app.Output));
            Assert.Empty(app.Errors);
        }

        var lines = File.ReadAllLines(Log);
        var record = RoundLogFormat.TryRead(lines[136], out var parsed, out _, out _) ? parsed! : throw new InvalidDataException(lines[136]);
        // The replacement must differ from the card dealt: a 2S becomes 3S and anything else
        // becomes 2S. A fixed card could match the deal and leave the log valid.
        var other = record.Dragon == "2S" ? "3S" : "2S";
        lines[136] = LineText(record with { Dragon = other });
        File.WriteAllLines(Log, lines);

        using (var app = DesktopApp.Run(null, "--verify-log", Log))
        {
            Assert.Equal(1, app.ExitCode);
            Assert.Equal($"line 137 (round 137): the dragon card is {other}, the seeds deal {record.Dragon}", Assert.Single(app.Output));
        }
    }

    /// <summary>
    /// Fixed seeds with fixed answers catch a change to the dealing scheme that the game and the
    /// verifier share, which a freshly played log would not show.
    /// </summary>
    [Fact]
    public void Verify_prints_the_commitment_and_the_cards_with_no_window()
    {
        using var app = DesktopApp.Run(null, "--verify", "f9a1c0b2d4e5f60718293a4b5c6d7e8f90112233445566778899aabbccddeeff", "lucky~7", "42");

        Assert.Equal(0, app.ExitCode);
        Assert.Equal(["commitment 69c48bd20c21f2dbf1f12e79614b9ab5eb55eed47451e8fca482bdf120cb2cae", "dragon 4S", "tiger 14H"], app.Output);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_torn_last_line_is_one_line_on_standard_error_and_the_rest_verifies()
    {
        var line = LoggedRound();
        // One whole line with its newline, then the first 30 characters of the same line with
        // none, as an interrupted write would leave it.
        File.WriteAllText(Log, line + "\n" + line[..30]);

        using var app = DesktopApp.Run(null, "--verify-log", Log);

        Assert.Equal(0, app.ExitCode);
        Assert.Equal("1 round verified", Assert.Single(app.Output));
        Assert.EndsWith("line 2 was cut short (the game stopped while writing it); it is skipped", Assert.Single(app.Errors));
    }

    // One house round's line, with no stakes.
    private static string LoggedRound()
    {
        // The server seed is made on each call, so the cards and the winner are worked out from it
        // instead of written down. With no stakes, payout or gift, the gold stays at 5000.
        var first = new RoundSeeds(SeedScheme.NewServerSeed(), "client", 1);
        var (dragon, tiger) = SeedScheme.CardsAt(SeedScheme.Deal(first), 1);
        var winner = RoundRules.Winner(false, (dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit));
        return LineText(new RoundRecord
        {
            Round = 1,
            Rules = RoundRecord.HouseRules,
            ServerSeed = first.ServerSeed,
            Commitment = first.Commitment,
            ClientSeed = "client",
            Dragon = CardCode.Of(dragon),
            Tiger = CardCode.Of(tiger),
            Winner = RoundResults.Code(winner).ToString(),
            Stakes = default,
            Paid = 0,
            Gift = 0,
            GoldBefore = 5000,
            GoldAfter = 5000,
            Time = DateTime.UtcNow,
            Abandoned = false,
        });
    }

    /// <summary>
    /// Each case is a function because the test's folder does not exist yet when this static table
    /// is built. The {0} in the message is filled with the path the function returns. Reading
    /// /dev/zero would never end, and opening a pipe with no writer would block, so a game that
    /// tried either would run into the exit timeout.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> NoLogs => new()
    {
        { "a folder", folder => folder, "'{0}' is a folder, not a round log" },
        { "a named pipe", folder => MakeFifo(Path.Combine(folder, RoundLogFile.FileName)), "'{0}' is no round log: it is empty, or not a regular file (a named pipe, a device)" },
        { "a device", _ => "/dev/zero", "'{0}' is no round log: it is empty, or not a regular file (a named pipe, a device)" },
        { "a link to a device", folder => Link(Path.Combine(folder, RoundLogFile.FileName), "/dev/zero"), "'{0}' is no round log: it is empty, or not a regular file (a named pipe, a device)" },
    };

    [Theory]
    [MemberData(nameof(NoLogs))]
    public void A_log_that_is_no_regular_file_is_a_usage_error_and_never_read(string what, Func<string, string> make, string error)
    {
        var path = make(folder);

        using var app = DesktopApp.Run(null, "--verify-log", path);

        // Assert.True takes a message, so a failure names the kind of file.
        Assert.True(app.ExitCode == 2, what);
        Assert.Equal($"DragonTiger.Desktop: {string.Format(System.Globalization.CultureInfo.InvariantCulture, error, path)}. {DesktopOptions.Usage}", Assert.Single(app.Errors));
    }

    [Fact]
    public void A_huge_log_is_read_a_line_at_a_time_and_a_line_over_the_cap_fails_naming_it()
    {
        var round = LoggedRound();
        using (var file = File.Create(Log))
        {
            file.Write(System.Text.Encoding.UTF8.GetBytes(round + "\n\n"));
            file.SetLength(1100L * 1024 * 1024); // 1.1 GB of zeros, with no newline: sparse, so it costs no disk
        }

        using var app = DesktopApp.Run(null, "--verify-log", Log);

        Assert.Equal(1, app.ExitCode);
        Assert.Equal($"line 3 is longer than {RoundLogFormat.MaxLineBytes} bytes, longer than any line of the round log", Assert.Single(app.Output));
        Assert.Empty(app.Errors);
    }

    private static string MakeFifo(string path)
    {
        // The wait makes sure the pipe exists before the game is given its path.
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        return path;
    }

    private static string Link(string path, string target)
    {
        File.CreateSymbolicLink(path, target);
        return path;
    }

    /// <summary>
    /// The arguments are split at each space, so none of them may contain one. The seeds in the
    /// second and third cases have the required 64 characters, so the check gets past them to the
    /// nonce.
    /// </summary>
    [Theory]
    [InlineData("--verify 0123 client 1", "--verify needs a server seed of 64 lowercase hex characters, not '0123'")]
    [InlineData("--verify 0000000000000000000000000000000000000000000000000000000000000000 client", "--verify needs a server seed, a client seed and a nonce")]
    [InlineData("--verify 0000000000000000000000000000000000000000000000000000000000000000 client 0", "--verify needs a nonce from 1, not '0'")]
    [InlineData("--verify-log /no/such/rounds.jsonl", "no round log '/no/such/rounds.jsonl'")]
    public void Bad_seeds_or_a_missing_log_are_usage_errors(string arguments, string error)
    {
        using var app = DesktopApp.Run(null, arguments.Split(' '));

        Assert.Equal(2, app.ExitCode);
        Assert.Equal($"DragonTiger.Desktop: {error}. {DesktopOptions.Usage}", Assert.Single(app.Errors));
    }

    /// <summary>
    /// The formatted line ends in a newline; it is removed because WriteAllLines and the other
    /// callers add their own.
    /// </summary>
    private static string LineText(RoundRecord record) => Encoding.UTF8.GetString(RoundLogFormat.Line(record)).TrimEnd('\n');
}
