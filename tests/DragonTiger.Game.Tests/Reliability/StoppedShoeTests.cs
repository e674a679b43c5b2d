using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Reliability;

// A game killed (SIGKILL) in the middle of a classic shoe, with the player's stakes down, and started again.
public sealed class StoppedShoeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-stopped-shoe-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Log => Path.Combine(folder, RoundLogFile.FileName);

    private int LoggedLines => File.Exists(Log) ? File.ReadLines(Log).Count() : 0;

    [Fact]
    public void The_next_start_ends_the_killed_shoe_with_its_seed_and_every_round_of_the_log_verifies()
    {
        using (var prefs = new Preferences(folder, TextWriter.Null))
            TableRules.Choose(prefs, classic: true);
        KillWithStakesDown();
        var killedShoe = File.ReadLines(Log).Select(Parse).ToList();
        Assert.All(killedShoe, r => Assert.Null(r.ServerSeed));
        using (var prefs = new Preferences(folder, TextWriter.Null))
            Assert.True(prefs.GetInt("GoldKey") < killedShoe[^1].GoldAfter, "the stakes down when the game was killed are lost");

        var (exitCode, _, errors) = GameProcess.Play(folder, seed: 8, rounds: 2);

        Assert.True(exitCode == 0, string.Join('\n', errors));
        var lines = File.ReadAllLines(Log);
        Assert.True(RoundLogFormat.TryRead(lines[killedShoe.Count], out _, out var end, out var error), error);
        Assert.Equal((killedShoe[0].Round, killedShoe[0].Commitment), (end!.Shoe, end.Commitment));
        var check = RoundLogCheck.Check(RoundLogFile.ReadLines(Log, _ => { }));
        Assert.Equal($"{lines.Length - 1} rounds verified", check.Summary);
    }

    private static RoundRecord Parse(string line) =>
        RoundLogFormat.TryRead(line, out var record, out _, out var error) ? record! : throw new InvalidDataException(error);

    // Plays until a round of the shoe is logged and a later one has a stake down, then kills the game there.
    private void KillWithStakesDown()
    {
        using var game = GameProcess.Start(folder, seed: 7);
        var stderr = game.StandardError.ReadToEndAsync();
        var last = int.MaxValue;
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (game.StandardOutput.ReadLine() is { } line && DateTime.UtcNow < deadline)
        {
            var balance = GameProcess.ParseBalance(line);
            if (balance < last && LoggedLines >= 2)
                break;
            last = balance;
        }

        game.Kill();
        game.WaitForExit();
        Assert.True(LoggedLines >= 2, $"no stake down after two logged rounds: {stderr.Result}");
    }
}
