/*
 * Starts two game processes on one temporary data folder and expects one to exit with an error
 * naming the folder while the other plays on. The surviving process is stopped by closing its
 * input, and the last balance it printed must equal the gold stored in the folder's preferences.
 * That comparison only holds once the process has exited, so the order of the steps matters.
 */
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Tests.Reliability;

// Two copies of the game on one data folder used to each keep the balance they had read and overwrite the
// file with it, so one copy's bets vanished or gold appeared from nowhere.
public sealed class TwoGamesTests : IDisposable
{
    private const int Announcements = 5;

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-two-games-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task Of_two_games_started_at_once_on_one_folder_one_plays_and_the_other_says_so_and_exits()
    {
        // Both play until told to stop, so they overlap however slowly either one starts.
        using var a = GameProcess.StartUntilInputCloses(folder, seed: 5);
        using var b = GameProcess.StartUntilInputCloses(folder, seed: 6);
        try
        {
            // The delay turns a hang into the assertion message below instead of an endless wait.
            await Task.WhenAny(a.WaitForExitAsync(), b.WaitForExitAsync(), Task.Delay(TimeSpan.FromMinutes(1)));
            var refused = a.HasExited ? a : b.HasExited ? b : null;
            Assert.True(refused is not null, "neither game refused the folder within a minute");
            var playing = refused == a ? b : a;

            Assert.NotEqual(0, refused.ExitCode);
            Assert.Equal($"Dragon Tiger is already running with the data folder {folder}.", Assert.Single(Lines(await refused.StandardError.ReadToEndAsync())));
            Assert.Empty(Lines(await refused.StandardOutput.ReadToEndAsync()));

            // Reading the error stream starts before the output loop, so a full error pipe cannot
            // block the playing game.
            var stderr = playing.StandardError.ReadToEndAsync();
            var balances = new List<string>();
            // The loop also ends at null, the end of the output; a game that quits early is then
            // reported by the count check.
            while (balances.Count < Announcements && await playing.StandardOutput.ReadLineAsync() is { } balance)
                balances.Add(balance);
            playing.StandardInput.Close();
            balances.AddRange(Lines(await playing.StandardOutput.ReadToEndAsync()));
            await playing.WaitForExitAsync();

            Assert.Equal(0, playing.ExitCode);
            Assert.Equal("", await stderr);
            Assert.True(balances.Count >= Announcements, $"the playing game ended after announcing {balances.Count} balances");
            using var prefs = new Preferences(folder, TextWriter.Null);
            Assert.Equal(GameProcess.ParseBalance(balances[^1]), prefs.GetInt(PrefKeys.GoldKey));
        }
        finally
        {
            // After a failed assertion a game may still be running and holding the folder that
            // Dispose deletes.
            foreach (var game in new[] { a, b }.Where(game => !game.HasExited))
                game.Kill();
        }
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
