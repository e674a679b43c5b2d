using System.Text.Json;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Tests.Reliability;

// Kills the game (SIGKILL) at random moments of play, thirty times over one data folder, so every start
// also reads the file the last kill left.
public sealed class CrashSafetyTests : IDisposable
{
    private const int Kills = 30;

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_game_killed_mid_play_leaves_a_whole_file_holding_the_last_balance_it_announced()
    {
        // Fixed seed: the same kill points on every run, from the first bets to some dozens of rounds in.
        var random = new Random(20261230);
        for (var kill = 0; kill < Kills; kill++)
        {
            var announced = PlayAndKill(seed: kill, announcements: random.Next(1, 250), thenMilliseconds: random.Next(0, 30));

            using (JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, Preferences.FileName))))
            {
            }

            var diagnostics = new StringWriter();
            int stored;
            using (var prefs = new Preferences(folder, diagnostics))
                stored = prefs.GetInt(PrefKeys.GoldKey, -1);
            Assert.Equal("", diagnostics.ToString());
            var log = Path.Combine(folder, RoundLogFile.FileName);
            Assert.Equal([Preferences.FileName, Preferences.LockFileName], Directory.GetFiles(folder).Where(f => f != log).Select(Path.GetFileName).Order());

            // Every round that reached the log checks out, across the kills; a line being written when the
            // game died is the only one left out.
            if (File.Exists(log))
            {
                var check = RoundLogCheck.Check(RoundLogFile.ReadLines(log, _ => { }));
                Assert.True(check.Passed, $"kill {kill}: {check.Summary}");
            }

            // The wallet saves, then announces: a kill between the two (a few kills in thirty) leaves one change
            // saved but unsaid, which must be one the game makes: a chip the balance covered, a win or a gift.
            var last = announced[^1];
            var unsaid = stored - last;
            var chip = unsaid is -20 or -50 or -100 or -200 && stored >= 0;
            Assert.True(unsaid == 0 || chip || (unsaid > 0 && unsaid % 20 == 0),
                $"kill {kill}: the game last announced {last}, the file holds {stored}");
        }
    }

    // Returns the balances the game announced, in order, before it was killed.
    private List<int> PlayAndKill(int seed, int announcements, int thenMilliseconds)
    {
        using var game = GameProcess.Start(folder, seed);
        var stderr = game.StandardError.ReadToEndAsync();

        // Read on apart from the kill, so the game never waits on a full pipe and is killed mid-play.
        var balances = new List<int>();
        using var announced = new SemaphoreSlim(0);
        var reader = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                lock (balances)
                    balances.Add(GameProcess.ParseBalance(line));
                announced.Release();
            }
        });

        for (var seen = 0; seen < announcements; seen++)
        {
            if (!announced.Wait(TimeSpan.FromSeconds(30)))
                Assert.Fail($"the game stopped announcing balances: {(game.HasExited ? stderr.Result : "still running")}");
        }

        Thread.Sleep(thenMilliseconds);
        game.Kill(); // SIGKILL: nothing of the game runs after it
        game.WaitForExit();
        reader.Wait();

        // The game's own start must have found a whole file too: it would have said so about a damaged one.
        Assert.Equal("", stderr.Result);
        return balances;
    }
}
