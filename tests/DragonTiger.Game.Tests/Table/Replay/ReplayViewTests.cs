/*
 * Drives the replay from the history pop-up as a player would: play a staked round, press H, click
 * the replay button. PlayRoundWithStake and OpenHistory bring each test to that point and must run
 * in that order, as the replay needs a logged round. The tests then follow the replay to its end,
 * cut it short, or see it refused with a tip.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Replay;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Replay;

public sealed class ReplayViewTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up afresh on each use, because the table node appears only after the start button has
    /// been clicked.
    /// </summary>
    private GameManager Table => game.Get<GameManager>("Table");

    private int Gold => game.Host.Engine.Prefs.GetInt(PrefKeys.GoldKey, 0);

    // The round on the table after it goes on with no stake, so the gold moves only if the replay moves it.
    [Fact]
    public void The_last_round_replays_with_its_cards_and_stakes_and_leaves_the_gold_alone()
    {
        PlayRoundWithStake();
        // The ledger's newest line is the round just played, and the replay is measured against
        // it.
        var logged = RoundLedger.Instance.Recent[^1];
        OpenHistory();
        var gold = Gold;
        var goldEvents = 0;
        // Counting the events also catches a replay that moves the gold and puts it back, which
        // comparing the two amounts would miss.
        EventBus.AddEventListener(GameEvents.UpdateGold.Name, _ => goldEvents++, this, false);

        game.Click("replayBtn");
        // The view is found by its template's name, and its absence from the scene is how the
        // tests tell that it has closed.
        game.StepUntil("the replay to open", () => game.Host.Scene.Find(ReplayViewTemplate.Name) is not null);
        var replay = game.Get<ReplayView>(ReplayViewTemplate.Name);
        Assert.Equal($"Replay of round {logged.Round}", game.Get<Label>("replayTitle").Text);
        Assert.Equal(logged.Stakes.Dragon.ToString(), game.Get<Label>("replayDragonStakeText").Text);
        game.StepUntil("the replay to end", () => replay.Finished, maxSeconds: 10f);

        Assert.Equal([logged.Dragon, logged.Tiger], replay.Cards.Select(c => CardCode.Of(c.Value, c.Suit)));
        Assert.All(replay.Cards, c => Assert.True(c.Node.GetChild(0).ActiveSelf, "face up"));
        // A lost stake goes to the house; a won one gets its winnings from it and goes home with them.
        Assert.Equal(logged.Paid > 0 ? 2 : 1, replay.LegsPlayed);
        // Neither the stored gold nor the number of gold events has changed since the history was
        // opened.
        Assert.Equal((gold, 0), (Gold, goldEvents));
        Assert.True(game.Host.Engine.Time.Paused, "the live table holds still under the replay");
        Assert.Equal("Close", replay.skipCaption.Text);

        game.Host.Engine.Keyboard.Press(Key.Escape);
        game.StepUntil("the replay to close", () => game.Host.Scene.Find(ReplayViewTemplate.Name) is null, maxSeconds: 1f);
        // Escape closes just the replay; the history it was opened from is still there.
        Assert.NotNull(game.Host.Scene.Find("HistoryPop"));
        Assert.False(game.Host.Engine.Time.Paused, "the table plays on");
    }

    [Fact]
    public void Skip_ends_a_replay_under_way()
    {
        PlayRoundWithStake();
        OpenHistory();
        game.Click("replayBtn");
        game.StepUntil("the replay to open", () => game.Host.Scene.Find(ReplayViewTemplate.Name) is not null);
        game.Advance(1f);
        var replay = game.Get<ReplayView>(ReplayViewTemplate.Name);
        // The replay must still be running here, or the click below would only test closing a
        // finished one.
        Assert.False(replay.Finished);

        game.Host.Click(replay.skipBtn);
        game.StepUntil("the replay to close", () => game.Host.Scene.Find(ReplayViewTemplate.Name) is null, maxSeconds: 1f);
    }

    [Fact]
    public void A_classic_round_of_a_shoe_still_dealing_says_its_seed_is_secret()
    {
        // Stored before the game starts, so the round is dealt from a shoe. One round does not end
        // that shoe, so its seed is not yet in the log.
        game.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        PlayRoundWithStake();
        OpenHistory();

        game.Click("replayBtn");
        game.StepUntil("a tip to say why", () => game.Host.Scene.Find("TextTip") is not null, maxSeconds: 2f);

        Assert.Equal("Its seed stays secret until its shoe ends; it can be replayed then.", game.Get<Label>("text").Text);
        // The tip takes the place of the replay: no view was opened.
        Assert.Null(game.Host.Scene.Find(ReplayViewTemplate.Name));
    }

    private void PlayRoundWithStake()
    {
        game.Click("startBtn");
        // The node is looked for first because Table needs it to exist; && keeps the window from
        // being read too early.
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && Table.Window.IsOpen);
        game.Click("dragonBet");
        // Noted while betting is open, before the round's line is written, so any rise in the
        // version means that line is in. The version is compared because the wait needs a change,
        // not a particular value.
        var version = RoundLedger.Instance.Version;
        game.StepUntil("the round's line", () => RoundLedger.Instance.Version > version, maxSeconds: 40f);
    }

    private void OpenHistory()
    {
        game.Host.Engine.Keyboard.Press(Key.H);
        // The pop-up counts as open only at full scale, so the next click does not land while it
        // is still growing.
        game.StepUntil("the history to open", () => game.Host.Scene.Find("HistoryPop") is { LocalScale.X: 1f });
    }
}
