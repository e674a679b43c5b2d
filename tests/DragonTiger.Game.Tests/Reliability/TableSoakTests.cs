using DragonTiger.Game.Core;
using DragonTiger.Game.Tests.Table;

namespace DragonTiger.Game.Tests.Reliability;

// A thousand rounds on the table with a seeded player, frames of 1/16 s (the table fixture's step: large,
// and exact in binary). The coin flight of a gift is the menu bar's; here it lands at once.
public sealed class TableSoakTests : IDisposable
{
    private const int Rounds = 1000;
    private const int StartingGold = 2000;

    private readonly TableScene scene = new();
    private readonly ScriptedPlayer player = new(seed: 4711);
    private readonly GoldLedger ledger = new(StartingGold);
    private int lowestBalance = int.MaxValue;
    private int giftsLanded;
    private bool settled;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_thousand_rounds_keep_the_gold_ledger_exact_and_leave_nothing_behind_after_each_round()
    {
        scene.SetGold(StartingGold);
        EventBus.AddEventListener("UpdateGold", args => lowestBalance = Math.Min(lowestBalance, (int)args[1]!), this, false);
        scene.StartGame();
        LeakCounts? baseline = null;

        for (var round = 1; round <= Rounds; round++)
        {
            StepUntil(() => scene.Table.betting);
            var counts = LeakCounts.Of(scene.Host.Engine);
            baseline ??= counts;
            Assert.True(counts == baseline, $"round {round} opened with {counts}, the first with {baseline}");
            Assert.True(ledger.Expected == scene.StoredGold, $"round {round} opened with {scene.StoredGold} gold, the ledger says {ledger.Expected}");

            player.NewRound();
            settled = false;
            while (scene.Table.betting)
            {
                player.Act(scene.Table, scene.Host.Engine.Pointer);
                Step();
            }

            StepUntil(() => settled);
        }

        Assert.True(lowestBalance >= 0, $"the balance fell to {lowestBalance}");
        Assert.Equal(ledger.Expected, scene.StoredGold);
        Assert.Empty(scene.Host.Faults);

        // The run must have met every case it is meant to: bets, rounds sat out, bets past the balance, gifts and wins.
        Assert.True(player.Bets > 1000 && player.IdleRounds > 100 && ledger.Gifts > 10 && ledger.Paid > 0,
            $"bets {player.Bets}, idle rounds {player.IdleRounds}, gifts {ledger.Gifts}, paid {ledger.Paid}");
        Assert.Contains("Insufficient coins", scene.Tips);
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 60 / TableScene.Frame, "a round stalled for a minute of game time");
            Step();
        }
    }

    private void Step()
    {
        scene.Step();
        var table = scene.Table;
        if (!settled && table.cards.Length == 2 && table.cards[0].Node.GetChild(0).ActiveSelf)
        {
            ledger.Settle(table);
            settled = true;
        }

        for (; giftsLanded < scene.CoinFlights.Count; giftsLanded++)
        {
            ledger.Gift();
            scene.CoinFlights[giftsLanded].Landed();
        }
    }
}
