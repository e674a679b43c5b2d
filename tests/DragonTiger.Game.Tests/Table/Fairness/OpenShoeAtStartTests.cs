/*
 * Checks how the game recovers a classic shoe that an earlier run stopped in the middle of. The
 * test puts the shoe's two seedless round lines and its seeds in place before the game starts,
 * then expects the start to append the end line, forget the kept seeds and leave a log that
 * verifies. Last, it opens the history pop and reads the check shown for the latest round.
 */
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Table.Fairness;

public sealed class OpenShoeAtStartTests
{
    [Fact]
    public void A_shoe_an_earlier_run_left_open_is_ended_at_start_and_the_history_pop_passes_its_rounds()
    {
        var (rounds, end) = LoggedRounds.StoppedShoe(4, 2, 5000, new RoundStakes(100, 0, 0));
        string log = "";
        using var game = new StartedGame(beforeStart: host =>
        {
            log = Path.Combine(Path.GetDirectoryName(host.Engine.Prefs.FilePath)!, RoundLogFile.FileName);
            File.WriteAllLines(log, rounds.Select(LoggedRounds.Text));
            // The stopped state has two halves: round lines without a seed in the log, and the
            // seeds in the preferences, from which the start can write the end line.
            OpenShoe.Keep(host.Engine.Prefs, new RoundSeeds(end.ServerSeed, end.ClientSeed, end.Shoe));
        });

        var lines = File.ReadAllLines(log);
        Assert.Equal(3, lines.Length);
        Assert.True(RoundLogFormat.TryRead(lines[2], out _, out var written, out var error), error);
        // The end line is stamped when it is written, so its time is taken from the line itself
        // and the other fields are compared.
        Assert.Equal(end with { Time = written!.Time }, written);
        Assert.Null(OpenShoe.Kept(game.Host.Engine.Prefs));
        Assert.Equal("2 rounds verified", RoundLogCheck.Check(RoundLogFile.ReadLines(log, _ => { })).Summary);

        _ = Layer.inst!.OpenUniDialogAsync(HistoryPopTemplate.Name, VIEWTYPE.Pop);
        game.StepUntil("the history pop to open", () => Layer.inst.GetTopView() is HistoryPop);
        var check = game.Find("checkRow").Parent!.GetComponent<RoundCheckPanel>()!;
        // The latest round is the shoe's second, at position 2 * 1 + 1 = 3, so it took cards 3 and
        // 4.
        Assert.Equal($"Shoe 4, cards 3–4: Dragon {CardCode.Named(rounds[1].Dragon)}, Tiger {CardCode.Named(rounds[1].Tiger)}", check.roundText.Text);
        Assert.Equal("✓ The seed gives its commitment and its cards", check.verdictText.Text);
    }
}
