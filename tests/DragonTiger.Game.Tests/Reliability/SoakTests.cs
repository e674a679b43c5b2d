using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Tests.Player;

namespace DragonTiger.Game.Tests.Reliability;

// A thousand rounds of the real game from start-up with a seeded player, in frames of 1/16 s: large, and
// exact in binary, so the countdown still ends exactly on 0.
public sealed class SoakTests : IDisposable
{
    private const int Rounds = 1000;
    private const int StartingGold = 2000;
    private const float Frame = 1f / 16f;

    private readonly StartedGame game = new();
    private readonly ScriptedPlayer player = new(seed: 4711);
    private GoldLedger ledger = new(StartingGold);
    private readonly List<string> tips = [];
    private int lowestBalance = int.MaxValue;
    private bool settled;

    public void Dispose() => game.Dispose();

    private int StoredGold => game.Host.Engine.Prefs.GetInt(PrefKeys.GoldKey, 5000);

    [Fact]
    public void A_thousand_rounds_keep_the_gold_ledger_exact_and_leave_nothing_behind_after_each_round()
    {
        Play(Rounds);

        // The run must have met every case it is meant to: bets, rounds sat out, bets past the balance, gifts and wins.
        Assert.True(player.Bets > 1000 && player.IdleRounds > 100 && ledger.Gifts > 10 && ledger.Paid > 0,
            $"bets {player.Bets}, idle rounds {player.IdleRounds}, gifts {ledger.Gifts}, paid {ledger.Paid}");
        Assert.Contains("Insufficient coins", tips);
        Assert.Equal($"{Rounds} rounds verified", CheckRoundLog().Summary);
    }

    // Two hundred rounds run past the first shoe's cut card, and about one round in thirteen is a tie.
    [Fact]
    public void Two_hundred_classic_rounds_keep_the_ledger_exact_through_ties_and_a_new_shoe()
    {
        game.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        ledger = new GoldLedger(StartingGold, classic: true);
        var shoes = new HashSet<List<CardData>>();
        Play(200, table => shoes.Add(table.shoe.Cards));

        Assert.True(ledger.Ties > 3 && shoes.Count >= 2, $"ties {ledger.Ties}, shoes {shoes.Count}");

        // The ended shoes' rounds are checked with their seeds; the open shoe's wait for its own.
        var check = CheckRoundLog();
        Assert.True(check.Passed, check.Summary);
        Assert.Equal(200, check.Verified + check.AwaitingSeed);
        Assert.Equal(game.Get<GameManager>("Table").shoe.Dealt / 2 - 1, check.AwaitingSeed);
    }

    private RoundLogResult CheckRoundLog() => RoundLogCheck.Check(RoundLogFile.ReadLines(
        Path.Combine(Path.GetDirectoryName(game.Host.Engine.Prefs.FilePath)!, RoundLogFile.FileName), _ => { }));

    private void Play(int rounds, Action<GameManager>? roundOpened = null)
    {
        game.Host.Engine.Prefs.SetInt(PrefKeys.GoldKey, StartingGold);
        EventBus.AddEventListener(GameEvents.UpdateGold.Name, args => lowestBalance = Math.Min(lowestBalance, GameEvents.UpdateGold.Read(args).After), this, false);
        EventBus.AddEventListener(GameEvents.PlayCoinAnim.Name, _ => ledger.Gift(), this, false);
        EventBus.AddEventListener(GameEvents.LabelTip.Name, args => tips.Add(GameEvents.LabelTip.Read(args)), this, false);
        game.Click("startBtn");
        var table = game.Get<GameManager>("Table");
        LeakCounts? baseline = null;

        for (var round = 1; round <= rounds; round++)
        {
            StepUntil("betting to open", () => table.Window.IsOpen, table);
            roundOpened?.Invoke(table);
            var counts = LeakCounts.Of(game.Host.Engine);
            baseline ??= counts;
            Assert.True(counts == baseline, $"round {round} opened with {counts}, the first with {baseline}");
            Assert.True(ledger.Expected == StoredGold, $"round {round} opened with {StoredGold} gold, the ledger says {ledger.Expected}");

            player.NewRound();
            settled = false;
            while (table.Window.IsOpen)
            {
                player.Act(table, game.Host.Engine.Pointer);
                Step(table);
            }

            StepUntil("the round to be booked", () => settled, table);
        }

        StepUntil("betting to open", () => table.Window.IsOpen, table);
        Assert.True(lowestBalance >= 0, $"the balance fell to {lowestBalance}");
        Assert.Equal(ledger.Expected, StoredGold);
        Assert.Empty(game.Host.Faults);
    }

    private void StepUntil(string awaited, Func<bool> condition, GameManager table)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 60 / Frame, $"Waited a minute of game time for {awaited}; it did not happen.");
            Step(table);
        }
    }

    // A round is booked once its cards are face up, when every stake has landed.
    private void Step(GameManager table)
    {
        game.Host.Step(Frame);
        if (!settled && table.Dealer.Dealt.Length == 2 && table.Dealer.Dealt[0].Node.GetChild(0).ActiveSelf)
        {
            ledger.Settle(table);
            settled = true;
        }
    }
}
