/*
 * Checks how a round is settled: what the player is paid, how the chips are shared out, and when
 * the next round begins. Some tests play a round through PlayTo, which bets, waits for the chips
 * to land, fixes the cards and runs the countdown out. Others skip the betting, put stakes and
 * chips in place by hand and start the payout stage themselves. Gold starts at 5000, and the next
 * round's versus pop marks the end of a settlement.
 */
using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Game.Tests.Table.Settlement;

public sealed class SettlementTests : IDisposable
{
    private readonly TableScene scene = new();

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    /// <summary>
    /// Both cards have the value 9 and differ only in suit. PlayTo gives the spade to the side that
    /// is to win, so the suit decides the round and a bet on the Tie loses.
    /// </summary>
    private static readonly (int, char) DragonCard = (9, 'S');
    private static readonly (int, char) TigerCard = (9, 'D');

    private Node Area(string name) => name switch
    {
        "Dragon" => Table.dragonBet,
        "Tie" => Table.tieBet,
        _ => Table.tigerBet,
    };

    /// <summary>Opens betting, lands the player's bets, closes the window and deals the given winner.</summary>
    private void PlayTo(bool dragonWins, params (int Value, string Area)[] bets)
    {
        scene.OpenBetting();
        foreach (var (value, area) in bets)
            scene.Bet(value, Area(area));
        scene.Step();
        // The labels count landed chips only, so this wait keeps the window from closing on a chip
        // still in flight.
        scene.StepUntil("every chip of the player's bets to land", () => Table.ShownStakes() == bets.Sum(b => b.Value));
        scene.Deal(dragonWins ? DragonCard : TigerCard, dragonWins ? TigerCard : DragonCard);
        // The countdown does not run by itself after OpenBetting, so it is run out here with one
        // tick longer than its 10 seconds.
        Table.Tick(20f);
    }

    private Node NewChip(Vector3 position)
    {
        var chip = ResLoader.Get<Template>(ChipThrower.TemplatePath)!.Instantiate();
        chip.SetParent(Table.chipLayer);
        chip.LocalPosition = position;
        return chip;
    }

    /// <summary>
    /// A stake leaves the gold when bet and a winning one comes back doubled: 5000 - 150 + 200 =
    /// 5050 in the first case, 5000 - 120 + 200 = 5080 in the second. A second value of 0 means a
    /// single bet.
    /// </summary>
    [Theory]
    [InlineData(true, 100, "Dragon", 50, "Tie", 5050)]
    [InlineData(false, 100, "Tiger", 20, "Dragon", 5080)]
    [InlineData(true, 50, "Tie", 0, "Tie", 4950)]
    [InlineData(false, 100, "Dragon", 0, "Tie", 4900)]
    public void Winners_are_paid_twice_their_stake_and_the_next_round_starts_a_second_after_the_payout(
        bool dragonWins, int firstValue, string firstArea, int secondValue, string secondArea, int goldAfter)
    {
        var bets = secondValue == 0 ? new[] { (firstValue, firstArea) } : [(firstValue, firstArea), (secondValue, secondArea)];
        PlayTo(dragonWins, bets);
        var closed = scene.Now;
        // The pop must be seen closed first, or the one that opened this round could be taken for
        // the next round's.
        scene.StepUntil("the versus pop to close", () => !scene.VsPopOpen);
        scene.StepUntil("the next round's versus pop to open", () => scene.VsPopOpen);

        Assert.Equal(goldAfter, scene.StoredGold);
        // Gold above what was left after betting means something was paid, and then the gold sound
        // plays exactly once.
        var paid = goldAfter > 5000 - bets.Sum(b => b.Item1);
        Assert.Equal(paid ? 1 : 0, scene.Played("gold").Count);
        Assert.True(scene.Now > closed + 2.6 + 1.0);
        Assert.Equal(0, Table.chipLayer.ChildCount);
        Assert.Equal("10", Table.timeText.Text);
    }

    // A stake as the player's chips give it, without a chip on the table.
    private void Stake(BetArea area, int value)
    {
        // Adding the chip here takes no gold and puts nothing on the chip layer, so tests can set
        // stake and chip count separately. The value must be one of the bar's, since its index is
        // what the chip carries.
        if (value > 0)
            Table.PlayerChips.Add(new ThrownChip(new Node("thrown"), area, Array.IndexOf(ChipBar.Values, value)));
    }

    /// <summary>
    /// Two thirds are rounded down: 3 chips give 2, and a single chip gives 0. Without a stake on
    /// the winner the threshold is the full count.
    /// </summary>
    [Theory]
    [InlineData(30, 100, 20)]
    [InlineData(3, 100, 2)]
    [InlineData(1, 20, 0)]
    [InlineData(30, 0, 30)]
    public void Two_thirds_of_the_chips_go_to_the_robots_when_the_player_backed_the_winner_and_all_of_them_otherwise(int chips, int stake, int threshold)
    {
        for (var i = 0; i < chips; i++)
            NewChip(Vector3.Zero);
        Stake(BetArea.Dragon, stake);

        Assert.Equal(threshold, Table.Payout.RobotShareThreshold(dragonWins: true));
    }

    [Fact]
    public void A_round_with_no_chip_to_collect_still_reaches_the_payout_and_the_next_round()
    {
        Stake(BetArea.Dragon, 100);
        Table.Payout.CollectLosingChips(dragonWins: true);
        var start = scene.Now;

        scene.StepUntil("the payout's gold sound", () => scene.Played("gold").Count == 1, maxSeconds: 5f);
        Assert.Equal(start + 1.0, scene.Now, 1e-6);
        // The stake was never deducted, so the double payment of 200 comes on top of the full
        // 5000.
        Assert.Equal(5200, scene.StoredGold);
        scene.StepUntil("the next round's versus pop to open", () => scene.VsPopOpen, maxSeconds: 5f);
        Assert.Equal(start + 2.0, scene.Now, 1e-6);
    }

    [Fact]
    public void A_chip_still_on_an_earlier_flight_neither_stalls_the_share_out_nor_stays_on_the_table()
    {
        // The collection's last chip lands at once, so the later stages begin while the other chip is still on
        // its long way in to the character. That chip is the share-out's last too, and it starts beyond the
        // character on the line from the robots, so its share-out flight would outlast its first flight.
        var near = NewChip(Table.chipLayer.WorldToLocal(Table.tigerSkeleton.Position) + new Vector3(0f, -50f, 0f));
        var far = NewChip(new Vector3(7968f, 18204f, 0f));
        // The Tiger wins, so both of these areas lose and their chips are collected.
        Table.Stakes[BetArea.Dragon].Chips.Add(far);
        Table.Stakes[BetArea.Tie].Chips.Add(near);
        Stake(BetArea.Tiger, 100);
        Table.Payout.CollectLosingChips(dragonWins: false);

        // A share-out that waited forever for a chip would fail here by running out of time.
        scene.StepUntil("the next round's versus pop to open", () => scene.VsPopOpen, maxSeconds: 30f);
        Assert.Single(scene.Played("gold"));
        Assert.Equal(0, Table.chipLayer.ChildCount);
    }

    /// <summary>
    /// The stake of 100 is already gone from the gold, leaving 4900. Once the cards are shown,
    /// leaving adds the 200 won.
    /// </summary>
    [Theory]
    [InlineData(true, 5100)]
    [InlineData(false, 4900)]
    public void Leaving_the_table_after_the_reveal_pays_the_win_at_once_while_an_unrevealed_round_stays_lost(bool afterReveal, int goldAfter)
    {
        PlayTo(dragonWins: true, (100, "Dragon"));
        if (afterReveal)
            scene.StepUntil("the cards to turn over (the flopcard sound)", () => scene.Played("flopcard").Count == 1);
        else
            scene.Step();
        scene.TableNode.Destroy();
        scene.Step();
        Assert.Equal(goldAfter, scene.StoredGold);

        // Ten more seconds show that nothing left over from the destroyed table pays the win a
        // second time.
        scene.Advance(10f);
        Assert.Equal(goldAfter, scene.StoredGold);
    }
}
