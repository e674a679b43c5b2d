/*
 * Writes a log of 120 earlier rounds beside the preferences, starts the game over it and lets two
 * more rounds be played, then compares the chart's marks and the exported file with the known
 * records. The constructor chains the records, each starting from the gold the last one left, and
 * stores them in beforeStart, so the game finds them when it starts.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Tests.Table.Fairness;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Screens.Session;

/// <summary>My session's chart as the player opens it, over a round log that earlier runs left: this
/// session's rounds alone, the toggle to the log's last 100 with their gifts and biggest win, and the export
/// of the whole log beside it.</summary>
public sealed class BalanceChartTests : IDisposable
{
    private const int EarlierRounds = 120;
    private const int PlayedNow = 2;

    private readonly List<RoundRecord> earlier = [];
    private readonly StartedGame game;

    public BalanceChartTests()
    {
        var gold = 5000;
        for (var nonce = 1; nonce <= EarlierRounds; nonce++)
        {
            // Even rounds stake 100 in the first place; odd ones stake 40 × (nonce % 7) in the
            // second, which is 0 for round 7 and 80 for round 9. Rounds 30, 60, 90 and 120 carry a
            // gift.
            var record = LoggedRounds.House(nonce, gold, nonce % 2 == 0 ? new RoundStakes(100, 0, 0) : new RoundStakes(0, 40 * (nonce % 7), 0), gift: nonce % 30 == 0 ? 1000 : 0);
            earlier.Add(record);
            gold = record.GoldAfter;
        }

        game = new StartedGame(beforeStart: host =>
        {
            // Gold and round number are set to where the log ends, so the new rounds continue it.
            host.Engine.Prefs.SetInt(PrefKeys.GoldKey, gold);
            host.Engine.Prefs.SetInt(PrefKeys.RoundNonce, EarlierRounds);
            File.WriteAllLines(Path.Combine(Folder(host.Engine.Prefs.FilePath), RoundLogFile.FileName), earlier.Select(LoggedRounds.Text));
        });
    }

    public void Dispose() => game.Dispose();

    private static string Folder(string? prefsFile) => Path.GetDirectoryName(prefsFile)!;

    private Node Plot => game.Find("balanceLine");

    private int Marks(string name) => Plot.Children.Count(c => c.Name == name);

    [Fact]
    public void The_chart_shows_this_session_or_the_logs_last_100_and_the_export_writes_the_whole_log()
    {
        game.Click("startBtn");
        game.StepUntil($"{PlayedNow} rounds this session", () => RoundLedger.Instance.ThisRun.Count == PlayedNow, maxSeconds: 60f);
        _ = Layer.inst!.OpenUniDialogAsync("SessionPop", VIEWTYPE.Pop);
        game.StepUntil("my session to open", () => game.Host.Scene.Find("SessionPop") is not null);
        game.Advance(0.4f);

        // Unstaked rounds: the gold holds, one point before them and one after each.
        Assert.Equal("Balance this session", game.Get<Label>("balanceCaption").Text);
        Assert.Equal(PlayedNow, Marks("segment"));
        Assert.Equal((0, 0), (Marks("gift"), Marks("biggestWin")));

        game.Click("balanceToggleBtn");
        game.Advance(0.1f);

        // Skips 120 + 2 - 100 = 22, leaving the 98 earlier rounds from 23 on; with the two just
        // played they make the 100.
        var last100 = earlier.Skip(EarlierRounds + PlayedNow - 100).ToList();
        Assert.Equal("The log's last 100 rounds", game.Get<Label>("balanceCaption").Text);
        Assert.Equal(100, Marks("segment"));
        Assert.Equal(last100.Count(r => r.Gift > 0), Marks("gift"));
        // The two new rounds are unstaked and net 0, so they cannot beat a winning round among the
        // earlier ones.
        var best = last100.Max(r => r.Paid - r.Stakes.Sum);
        Assert.Equal($"Biggest win +{best}", game.Get<Label>("biggestWinNote").Text);

        game.Click("exportBtn");
        game.Advance(0.1f);

        var folder = Folder(game.Host.Engine.Prefs.FilePath);
        var csv = Assert.Single(Directory.GetFiles(folder, "rounds-*.csv"));
        // One line besides the 120 + 2 rounds, 123 in all.
        Assert.Equal(1 + EarlierRounds + PlayedNow, File.ReadAllLines(csv).Length);
        // The layer's first child is passed over; each child after it must have a TextTip to be
        // read.
        Assert.Contains("Rounds saved to " + csv, game.Find("TipLayer").Children.Skip(1).Select(tip => tip.GetComponent<TextTip>()!.textLabel!.Text));
    }
}
