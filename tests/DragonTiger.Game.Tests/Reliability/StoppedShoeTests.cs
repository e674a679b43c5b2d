using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Reliability;

// A game killed (SIGKILL) in the middle of a classic shoe, with the player's stakes down, and started again.
public sealed class StoppedShoeTests : IDisposable
{
    private const int Attempts = 10;

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-stopped-shoe-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Log => Path.Combine(folder, RoundLogFile.FileName);

    private int LoggedLines => File.Exists(Log) ? File.ReadLines(Log).Count() : 0;

    [Fact]
    public void The_next_start_ends_the_killed_shoe_with_its_seed_and_every_round_of_the_log_verifies()
    {
        using (var prefs = new Preferences(folder, TextWriter.Null))
            TableRules.Choose(prefs, classic: true);
        var open = KillWithStakesDown();

        var (exitCode, _, errors) = GameProcess.Play(folder, seed: 8, rounds: 2);

        Assert.True(exitCode == 0, string.Join('\n', errors));
        var lines = File.ReadLines(Log).Select(Read).ToList();
        var end = Assert.IsType<ShoeEnd>(lines[open.Line]);
        Assert.Equal((open.Round.Round, open.Round.Commitment), (end.Shoe, end.Commitment));
        var check = RoundLogCheck.Check(RoundLogFile.ReadLines(Log, _ => { }));
        Assert.Equal($"{lines.Count(l => l is RoundRecord)} rounds verified", check.Summary);
    }

    private static object Read(string line) =>
        RoundLogFormat.TryRead(line, out var record, out var end, out var error) ? record ?? (object)end! : throw new InvalidDataException(error);

    // Plays until a round of a shoe is logged and a later one has a stake down, then kills the game there. The
    // game runs on for a moment after the stake is announced: should it log that round before the kill, it is
    // tried again (the next start ends the shoe left open). Returns the last round's line and how many lines the log then holds.
    private (RoundRecord Round, int Line) KillWithStakesDown()
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var logged = LoggedLines;
            using (var game = GameProcess.Start(folder, seed: 7 + attempt))
            {
                var stderr = game.StandardError.ReadToEndAsync();
                var last = int.MaxValue;
                while (game.StandardOutput.ReadLine() is { } line)
                {
                    var balance = GameProcess.ParseBalance(line);
                    if (balance < last && LoggedLines >= logged + 2)
                        break;
                    last = balance;
                }

                game.Kill();
                game.WaitForExit();
                Assert.True(LoggedLines >= logged + 2, $"the game stopped before two rounds were logged: {stderr.Result}");
            }

            var lastRound = File.ReadLines(Log).Select(Read).OfType<RoundRecord>().Last();
            int stored;
            using (var prefs = new Preferences(folder, TextWriter.Null))
                stored = prefs.GetInt(PrefKeys.GoldKey);
            if (lastRound.ServerSeed is null && stored < lastRound.GoldAfter)
                return (lastRound, LoggedLines);
        }

        throw new InvalidOperationException($"no kill in {Attempts} caught the game with stakes down mid-shoe");
    }
}
