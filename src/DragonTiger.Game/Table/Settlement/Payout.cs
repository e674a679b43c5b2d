using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Game.Table.Settlement;

/// <summary>
/// After the winner is shown: the losing chips fly to the winner's character, then onto the winning area,
/// then every chip on the table flies out to the robots or to the player and is removed; the player is
/// paid, <c>paid</c> runs and, a second later, <c>startRound</c> runs. A result the player has seen is owed until it is paid,
/// even if the table goes away first.
/// </summary>
internal sealed class Payout(BaseBehaviour table, ChipFlights flights, Stakes stakes, Node chipLayer, Node dragonSkeleton, Node tigerSkeleton, Action paid, Action startRound)
{
    private const float NextRoundDelay = 1f;

    private bool? unpaidDragonWins;

    public void Owe(bool dragonWins) => unpaidDragonWins = dragonWins;

    public void CollectLosingChips(bool dragonWins)
    {
        var winner = Winner(dragonWins);
        var losing = new List<Node>(stakes[dragonWins ? BetArea.Tiger : BetArea.Dragon].Chips);
        losing.AddRange(stakes[BetArea.Tie].Chips);
        var character = dragonWins ? dragonSkeleton : tigerSkeleton;
        flights.ToWinner(character, losing, () =>
            flights.ToArea(winner.Area, losing, () =>
                flights.ShareOut(RobotShareThreshold(dragonWins), () => PayWinnings(dragonWins))));
    }

    /// <summary>The index up to which chips go to the robots: all of them when the player has no stake on
    /// the winner, else the first two thirds (30 chips: 21 to the robots, 9 to the player).</summary>
    public int RobotShareThreshold(bool dragonWins)
    {
        var n = chipLayer.ChildCount;
        return Winner(dragonWins).PlayerBet >= 1 ? n / 3 * 2 : n;
    }

    public void PayWinnings(bool dragonWins)
    {
        CreditWinnings(dragonWins);
        paid();
        table.DelayCall(startRound, NextRoundDelay);
    }

    /// <summary>Pays a seen result that the settlement has not reached yet.</summary>
    public void PayWhatIsOwed()
    {
        if (unpaidDragonWins is { } dragonWins)
            CreditWinnings(dragonWins);
    }

    // Winners get their stake back twice over; every other stake was taken when its chip was thrown.
    private void CreditWinnings(bool dragonWins)
    {
        unpaidDragonWins = null;
        var stake = Winner(dragonWins).PlayerBet;
        if (stake < 1)
            return;
        PlayerData.Instance.AddGold(2 * stake, true);
        _ = table.PlaySfx("gold", false);
    }

    private AreaStake Winner(bool dragonWins) => stakes[dragonWins ? BetArea.Dragon : BetArea.Tiger];
}
