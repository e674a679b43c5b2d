using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Round;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Settlement;

/// <summary>
/// After the result is shown. A win: the losing chips fly to the winner's character, then onto the winning
/// area. A tie: the house's half of each side's chips shrinks into the deck and is gone, while the Tie area's
/// chips stay. A side area that loses goes with the losing chips, one that wins keeps its chips as a winning
/// area does (on a tie too: a side bet has no half back). Then every chip on the table flies out to the
/// robots or to the player and is removed; the player is paid, <c>paid</c> runs and, a second later (half a
/// second at the fast pace), <c>startRound</c> runs. A result the player has seen is owed until it is paid,
/// even if the table goes away first.
/// </summary>
internal sealed class Payout(BaseBehaviour table, ChipFlights flights, Stakes stakes, PlayerChips playerChips, Node dragonSkeleton, Node tigerSkeleton, Node house, Action paid, Action startRound)
{
    private (RoundResult Result, ITableRules Rules)? unpaid;
    private ITableRules rules = HouseRules.Instance;

    /// <summary>The round's pace: how long after the payout the next round starts.</summary>
    public RoundPace Pace { get; set; } = RoundPace.Normal;

    public void Owe(RoundResult result, ITableRules roundRules)
    {
        rules = roundRules;
        unpaid = (result, roundRules);
    }

    public void Settle(RoundResult result)
    {
        if (result == RoundResult.Tie)
            ReturnHalves();
        else
            CollectLosingChips(result == RoundResult.Dragon);
    }

    public void CollectLosingChips(bool dragonWins)
    {
        var result = dragonWins ? RoundResult.Dragon : RoundResult.Tiger;
        var winner = Winner(dragonWins);
        var losing = new List<Node>(stakes[dragonWins ? BetArea.Tiger : BetArea.Dragon].Chips);
        losing.AddRange(stakes[BetArea.Tie].Chips);
        losing.AddRange(LosingSideChips(result));
        var character = dragonWins ? dragonSkeleton : tigerSkeleton;
        flights.ToWinner(character, losing, () =>
            flights.ToArea(winner.Area, losing, () =>
                flights.ShareOut(RobotShareThreshold(dragonWins), () => PayWinnings(result))));
    }

    /// <summary>The index up to which chips go to the robots: all of them when the player has no stake on
    /// the winner or on a side bet that wins, else the first two thirds (30 chips: 21 to the robots, 9 to the
    /// player).</summary>
    public int RobotShareThreshold(bool dragonWins) =>
        ShareThreshold(playerChips.On(dragonWins ? BetArea.Dragon : BetArea.Tiger) >= 1 || WinsSideBet(dragonWins ? RoundResult.Dragon : RoundResult.Tiger));

    /// <summary>Pays a seen result that the settlement has not reached yet.</summary>
    public void PayWhatIsOwed()
    {
        if (unpaid is { } owed)
            RoundLedger.Instance.Paid(Credit(owed.Result, owed.Rules), tableClosing: true);
    }

    // The later half of each side's chips goes to the house, with the chips of every side bet that loses;
    // the rest, the Tie area's included, goes back out. On a tie every main stake of the player's brings
    // something back.
    private void ReturnHalves()
    {
        var taken = new List<Node>();
        foreach (var side in new[] { BetArea.Dragon, BetArea.Tiger })
        {
            var chips = stakes[side].Chips;
            taken.AddRange(chips.Skip(chips.Count - chips.Count / 2));
        }

        taken.AddRange(LosingSideChips(RoundResult.Tie));

        flights.ToWinner(house, taken, () =>
        {
            foreach (var chip in taken)
            {
                chip.Detach();
                chip.Destroy();
            }

            var paidBack = playerChips.On(BetArea.Dragon) + playerChips.On(BetArea.Tiger) + playerChips.On(BetArea.Tie) >= 1;
            flights.ShareOut(ShareThreshold(paidBack || WinsSideBet(RoundResult.Tie)), () => PayWinnings(RoundResult.Tie));
        });
    }

    private IEnumerable<Node> LosingSideChips(RoundResult result) =>
        stakes.Side.Where(s => !SideWins(s.Area, result)).SelectMany(s => s.Stake.Chips);

    private bool WinsSideBet(RoundResult result) => stakes.Side.Any(s => playerChips.On(s.Area) >= 1 && SideWins(s.Area, result));

    // Under the house rules no side area wins, and none has chips.
    private bool SideWins(BetArea area, RoundResult result) => rules.Returned(area, result, 1) > 0;

    private int ShareThreshold(bool playerIsPaid)
    {
        var n = flights.ChipsOnTable.Count;
        return playerIsPaid ? n / 3 * 2 : n;
    }

    private void PayWinnings(RoundResult result)
    {
        RoundLedger.Instance.Paid(Credit(result, rules), tableClosing: false);
        paid();
        table.DelayCall(startRound, Pace.NextRoundDelay);
    }

    // Every stake was taken when its chip was thrown; what comes back is the rules' to say.
    private int Credit(RoundResult result, ITableRules roundRules)
    {
        unpaid = null;
        var returned = roundRules.ReturnedToPlayer(playerChips, result);
        if (returned < 1)
            return 0;
        PlayerData.Instance.AddGold(returned, true);
        if (WinSound.Celebrates(roundRules, returned, playerChips.Sum))
            _ = table.PlaySfx("gold", false);
        return returned;
    }

    private AreaStake Winner(bool dragonWins) => stakes[dragonWins ? BetArea.Dragon : BetArea.Tiger];
}
