/*
 * Starts the game on broken preferences, an unusable data folder or an odd round log, and checks
 * that it still plays, pays and exits with 0. Each test prepares the folder, runs a GameProcess on
 * it, and compares the balances the game printed and its error lines with what is left on disk.
 * StoredGold reads the saved balance back through a fresh Preferences, and ReadOnlyFolder takes
 * away write access for one test and restores it before the folder is deleted.
 */
using System.Diagnostics;
using DragonTiger.Engine.Prefs;
using DragonTiger.Engine.Tests.Platform;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Tests.Reliability;

// The game started on damaged or unwritable preferences. It runs in its own process, so what it says on
// standard error is exactly what a player would see; each start plays two rounds through their payout.
public sealed class BadStoredDataTests : IDisposable
{
    private const int Rounds = 2;

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-bad-data-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string PrefsFile => Path.Combine(folder, Preferences.FileName);

    /// <summary>
    /// Where GoldKey cannot be read as a whole number the game starts with 5000. The fifth case
    /// shows that values are judged one by one: its gold is sound and stays 1234 although two other
    /// entries have the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{ this is not JSON", 5000)]
    [InlineData("{\n  \"int\": {\n    \"GoldKey\": 1234", 5000)]
    [InlineData("{\"int\": {\"GoldKey\": \"1234\"}}", 5000)]
    [InlineData("{\"int\": {\"GoldKey\": 12.5}}", 5000)]
    [InlineData("{\"int\": {\"GoldKey\": 1234}, \"float\": {\"BgmVolume\": \"loud\"}, \"string\": {\"SfxSwitch\": 1}}", 1234)]
    [InlineData("[1234]", 5000)]
    public void A_damaged_file_is_moved_aside_with_one_line_and_the_game_plays_on_what_could_be_read(string contents, int startingGold)
    {
        File.WriteAllText(PrefsFile, contents);

        var (exitCode, balances, errors) = GameProcess.Play(folder, seed: 1, Rounds);

        Assert.Equal(0, exitCode);
        Assert.Equal(startingGold, balances[0]);
        var line = Assert.Single(errors);
        Assert.Contains("is damaged", line);
        // Exactly one copy is set aside, and the error line must end with its path so that the
        // player can find it.
        var aside = Assert.Single(Directory.GetFiles(folder, Preferences.FileName + ".corrupt-*"));
        Assert.EndsWith("the original file is now " + aside, line);
        Assert.Equal(contents, File.ReadAllText(aside));
        // The last balance printed must be the one saved, so a new, readable file has taken the
        // damaged one's place.
        Assert.Equal(balances[^1], StoredGold(folder));
    }

    [Fact]
    public void A_balance_below_0_in_the_file_plays_as_0_with_one_line()
    {
        File.WriteAllText(PrefsFile, "{\"int\": {\"GoldKey\": -500}}");

        var (exitCode, balances, errors) = GameProcess.Play(folder, seed: 4, Rounds);

        Assert.Equal(0, exitCode);
        Assert.Equal(0, balances[0]);
        Assert.Contains("below 0", Assert.Single(errors));
        // The file is well formed and only its value is out of range, so it is not moved aside.
        Assert.Empty(Directory.GetFiles(folder, Preferences.FileName + ".corrupt-*"));
    }

    [Fact]
    public void A_data_folder_that_cannot_exist_says_once_that_progress_will_not_be_saved_and_the_game_plays_on()
    {
        var blocker = Path.Combine(folder, "data");
        File.WriteAllText(blocker, "a file where the data folder belongs");

        // The path runs through an ordinary file, so the folder cannot be created by any user,
        // root included.
        var (exitCode, balances, errors) = GameProcess.Play(Path.Combine(blocker, "dragon-tiger"), seed: 2, Rounds);

        Assert.Equal(0, exitCode);
        Assert.Contains("progress will not be saved", Assert.Single(errors));
        Assert.Equal(5000, balances[0]);
        // The first entry is the starting balance, so a longer list shows that it changed during
        // play.
        Assert.True(balances.Count > 2, "the player's bets were never announced");
        Assert.Equal("a file where the data folder belongs", File.ReadAllText(blocker));
    }

    // Permission bits do not stop root, so as root the folder is made read-only with a read-only bind mount.
    [SkippableFact]
    public void A_read_only_data_folder_keeps_the_players_file_as_it_was_and_plays_from_its_balance()
    {
        File.WriteAllText(PrefsFile, "{\"int\": {\"GoldKey\": 1234}}");
        var before = File.ReadAllBytes(PrefsFile);
        // The player's file has to be written before this. The using declaration restores access
        // when the method ends, before the class's Dispose deletes the folder, which would fail
        // while it is read-only.
        using var readOnly = ReadOnlyFolder.Make(folder);
        Skip.If(readOnly is null, "no way to make a folder read-only here: running as root, and bind mounts are not allowed");

        var (exitCode, balances, errors) = GameProcess.Play(folder, seed: 3, Rounds);

        Assert.Equal(0, exitCode);
        Assert.Contains("progress will not be saved", Assert.Single(errors));
        Assert.Equal(1234, balances[0]);
        Assert.True(balances.Count > 2, "the player's bets were never announced");
        Assert.Equal(before, File.ReadAllBytes(PrefsFile));
        // Nothing may be left beside the player's file, such as a copy set aside.
        Assert.Equal([PrefsFile], Directory.GetFiles(folder));
    }

    public static TheoryData<string> Kinds => NonRegularFiles.Kinds;

    // A pipe in the round log's place froze the table at its first payout, and a link to /dev/zero read
    // zeros into memory until gigabytes were gone.
    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_round_log_that_is_not_a_regular_file_leaves_every_round_played_paid_and_saved(string kind)
    {
        NonRegularFiles.Make(kind, Path.Combine(folder, RoundLogFile.FileName));

        using var game = GameProcess.Start(folder, seed: 7, Rounds);
        // Both streams are read from the start, because a process that fills a pipe nobody reads
        // would block and never exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            // A hang is one of the failures looked for, so the wait has a limit. When it runs out
            // the wait throws, and the finally block ends the process.
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }

        Assert.Equal(0, game.ExitCode);
        Assert.Equal("", await errors);
        var balances = (await output).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(GameProcess.ParseBalance).ToList();
        Assert.True(balances.Count > 2, "the player's bets were never announced");
        Assert.Equal(balances[^1], StoredGold(folder));
    }

    /// <summary>
    /// Call this only after the game has exited, so that its last save is on disk. It also fails if
    /// the store reports anything while loading, which shows that the saved file is in order.
    /// </summary>
    private static int StoredGold(string folder)
    {
        var diagnostics = new StringWriter();
        using var prefs = new Preferences(folder, diagnostics);
        Assert.Equal("", diagnostics.ToString());
        return prefs.GetInt(PrefKeys.GoldKey);
    }

    // Undoes itself on dispose: permission bits, or the bind mount.
    private sealed class ReadOnlyFolder(string path, bool mounted) : IDisposable
    {
        /// <summary>
        /// Null means the folder could not be made read-only here, and the caller skips its test.
        /// </summary>
        public static ReadOnlyFolder? Make(string path)
        {
            if (!OperatingSystem.IsLinux())
                return null;
            if (Environment.UserName != "root")
            {
                // Without write permission on the folder no entry can be created, renamed or
                // deleted in it. Files already inside keep their own mode.
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                return new ReadOnlyFolder(path, mounted: false);
            }

            // The folder is first mounted onto itself, because read-only is set on a mount and a
            // plain folder is not one.
            if (!Run("mount", "--bind", path, path))
                return null;
            if (Run("mount", "-o", "remount,ro,bind", path, path))
                return new ReadOnlyFolder(path, mounted: true);
            // The first mount worked even though the second step failed, and it has to go or the
            // folder could not be deleted.
            Run("umount", path);
            return null;
        }

        public void Dispose()
        {
            // Undoes whichever way Make took. The mode set here gives the owner full access again,
            // which deleting the folder's contents needs.
            if (mounted)
                Run("umount", path);
            else if (OperatingSystem.IsLinux())
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        /// <summary>
        /// True only when the command ran and exited with 0.
        /// </summary>
        private static bool Run(string command, params string[] args)
        {
            try
            {
                using var process = Process.Start(new ProcessStartInfo(command, args) { RedirectStandardError = true })!;
                process.WaitForExit();
                return process.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // Process.Start throws this when the command cannot be started, for instance
                // because it is not installed. That counts as a failure like any other.
                return false;
            }
        }
    }
}
