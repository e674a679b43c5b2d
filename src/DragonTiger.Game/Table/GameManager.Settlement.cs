using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Table;

// After the winner is shown: the losing chips fly to the winner's character, then onto the winning area,
// then every chip on the table flies out to the robots or to the player and is removed; the player is paid
// and the next round starts. A stage is over when the chip with the last index arrives.
public sealed partial class GameManager
{
    private const float CollectSpeed = 1500f;
    private const float CollectedScale = 0.05f;
    private const float AwardSpeed = 1000f;
    private const float AwardedScale = 0.5f;
    private const float AwardSpot = 0.3f;
    private const float ShareSpeed = 1500f;
    private const float StagePause = 0.5f;
    private const float NextRoundDelay = 1f;

    public Sequence? collectSequence;
    public Sequence? awardSequence;
    public Sequence? shareSequence;

    public void CollectLosingChips(bool dragonWins)
    {
        var winningArea = dragonWins ? dragonBet : tigerBet;
        var losing = new List<Node>(dragonWins ? tigerChips : dragonChips);
        losing.AddRange(tieChips);
        var character = dragonWins ? dragonSkeleton : tigerSkeleton;
        FlyChipsToWinner(character, losing, () =>
            FlyChipsToArea(winningArea, losing, () =>
                ShareOutChips(RobotShareThreshold(dragonWins), () => PayWinnings(dragonWins))));
    }

    /// <summary>The losing chips shrink into the winner's character.</summary>
    public void FlyChipsToWinner(Node character, List<Node> losing, Action next)
    {
        collectSequence?.Kill();
        var destination = chipLayer.WorldToLocal(character.Position);
        collectSequence = FlyChips(losing, (_, _) => destination, CollectSpeed, CollectedScale, remove: false,
            () => DelayCall(next, StagePause));
    }

    /// <summary>The collected chips come out onto the winning area, each at a random spot.</summary>
    public void FlyChipsToArea(Node winningArea, List<Node> losing, Action next)
    {
        awardSequence?.Kill();
        var outer = winningArea.Rect;
        awardSequence = FlyChips(losing, (chip, _) =>
        {
            var spot = (chip.Rect.Min * AwardSpot, chip.Rect.Size * AwardSpot);
            return RandomOffsetWithin(outer, spot) + winningArea.LocalPosition;
        }, AwardSpeed, AwardedScale, remove: false, () => DelayCall(next, StagePause));
    }

    /// <summary>Every chip on the table leaves: those up to <paramref name="threshold"/> to the robots, the
    /// rest to the player. Each is removed when it arrives.</summary>
    public void ShareOutChips(int threshold, Action next)
    {
        shareSequence?.Kill();
        var toRobot = chipLayer.WorldToLocal(robot.Position);
        var toPlayer = chipLayer.WorldToLocal(player.Position);
        shareSequence = FlyChips([.. chipLayer.Children], (_, i) => i <= threshold ? toRobot : toPlayer, ShareSpeed, 0f, remove: true, next);
    }

    /// <summary>The index up to which chips go to the robots: all of them when the player has no stake on
    /// the winner, else the first two thirds (30 chips: 21 to the robots, 9 to the player).</summary>
    public int RobotShareThreshold(bool dragonWins)
    {
        var n = chipLayer.ChildCount;
        var stake = dragonWins ? playerDragonBet : playerTigerBet;
        return stake >= 1 ? n / 3 * 2 : n;
    }

    public void PayWinnings(bool dragonWins)
    {
        CreditWinnings(dragonWins);
        DelayCall(StartRound, NextRoundDelay);
    }

    // Winners get their stake back twice over; every other stake was taken when its chip was thrown.
    private void CreditWinnings(bool dragonWins)
    {
        unpaidDragonWins = null;
        var stake = dragonWins ? playerDragonBet : playerTigerBet;
        if (stake < 1)
            return;
        PlayerData.Instance.AddGold(2 * stake, true);
        _ = PlaySfx("gold", false);
    }

    // All flights of a stage start together. A stage with no chip is over at once, so the round always
    // reaches its payout.
    private Sequence? FlyChips(List<Node> flying, Func<Node, int, Vector3> destinationOf, float speed, float endScale, bool remove, Action afterLast)
    {
        if (flying.Count == 0)
        {
            afterLast();
            return null;
        }

        var sequence = Tweener.Sequence();
        for (var i = 0; i < flying.Count; i++)
        {
            var chip = flying[i];

            // A flight of an earlier stage still under way ends where the chip is now; left running, its
            // arrival would stop this flight and the chip would never be removed.
            chip.KillTweens();
            var target = destinationOf(chip, i);
            var duration = Vector3.Distance(chip.LocalPosition, target) / speed;
            var arrived = i == flying.Count - 1 ? afterLast : null;

            // The scale goes first so that it has reached its end when the move's arrival stops it.
            var scale = chip.ScaleTo(endScale, duration);
            if (i == 0)
                sequence.Append(scale);
            else
                sequence.Join(scale);
            sequence.Join(chip.MoveLocal(target, duration).OnComplete(() => Arrive(chip, remove, arrived)));
        }

        return sequence;
    }

    private static void Arrive(Node chip, bool remove, Action? arrived)
    {
        chip.KillTweens();
        if (remove)
            chip.Destroy();
        arrived?.Invoke();
    }
}
