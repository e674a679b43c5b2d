using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Round;

namespace DragonTiger.Game.Table.Settlement;

/// <summary>The chip flights of the settlement, one running sequence per stage kind: the losing chips into
/// the winner's character, out onto the winning area, and every chip on the table out to the robots or to
/// the player. A stage is over when the chip with the last index arrives; <c>table</c> keeps the pauses
/// between stages and plays the sweep of chips that each stage with chips in it starts with. The side
/// areas' chips live in <c>sideChipLayer</c>, which shares <c>chipLayer</c>'s frame.</summary>
internal sealed class ChipFlights(BaseBehaviour table, Node chipLayer, Node sideChipLayer, Node robot, Node player)
{
    private const float CollectSpeed = 1500f;
    private const float CollectedScale = 0.05f;
    private const float AwardSpeed = 1000f;
    private const float AwardedScale = 0.5f;
    private const float AwardSpot = 0.3f;
    private const float ShareSpeed = 1500f;
    private const float StagePause = 0.5f;

    public const string SweepSound = "chipsweep";

    private Sequence? awardSequence;

    /// <summary>The round's pace, whose chips may fly faster than the speeds here.</summary>
    public RoundPace Pace { get; set; } = RoundPace.Normal;

    public Sequence? CollectSequence { get; private set; }

    public Sequence? ShareSequence { get; private set; }

    /// <summary>Every chip on the table, the side areas' last.</summary>
    public List<Node> ChipsOnTable => [.. chipLayer.Children, .. sideChipLayer.Children];

    /// <summary>The losing chips shrink into the winner's character.</summary>
    public void ToWinner(Node character, List<Node> losing, Action next)
    {
        CollectSequence?.Kill();
        var destination = chipLayer.WorldToLocal(character.Position);
        CollectSequence = Fly(losing, (_, _) => destination, CollectSpeed, CollectedScale, remove: false,
            () => table.DelayCall(next, StagePause));
    }

    /// <summary>The collected chips come out onto the winning area, each at a random spot.</summary>
    public void ToArea(Node winningArea, List<Node> losing, Action next)
    {
        awardSequence?.Kill();
        var outer = winningArea.Rect;
        awardSequence = Fly(losing, (chip, _) =>
        {
            var spot = (chip.Rect.Min * AwardSpot, chip.Rect.Size * AwardSpot);
            return ChipThrower.RandomOffsetWithin(outer, spot) + winningArea.LocalPosition;
        }, AwardSpeed, AwardedScale, remove: false, () => table.DelayCall(next, StagePause));
    }

    /// <summary>Every chip on the table leaves: those up to <paramref name="threshold"/> to the robots, the
    /// rest to the player. Each is removed when it arrives.</summary>
    public void ShareOut(int threshold, Action next)
    {
        ShareSequence?.Kill();
        var toRobot = chipLayer.WorldToLocal(robot.Position);
        var toPlayer = chipLayer.WorldToLocal(player.Position);
        ShareSequence = Fly(ChipsOnTable, (_, i) => i <= threshold ? toRobot : toPlayer, ShareSpeed, 0f, remove: true, next);
    }

    public void KillAll()
    {
        CollectSequence?.Kill();
        awardSequence?.Kill();
        ShareSequence?.Kill();
    }

    // All flights of a stage start together. A stage with no chip is over at once, so the round always
    // reaches its payout.
    private Sequence? Fly(List<Node> flying, Func<Node, int, Vector3> destinationOf, float speed, float endScale, bool remove, Action afterLast)
    {
        if (flying.Count == 0)
        {
            afterLast();
            return null;
        }

        _ = table.PlaySfx(SweepSound, false);
        var sequence = Tweener.Sequence();
        for (var i = 0; i < flying.Count; i++)
        {
            var chip = flying[i];

            // A flight of an earlier stage still under way ends where the chip is now; left running, its
            // arrival would stop this flight and the chip would never be removed.
            chip.KillTweens();
            var target = destinationOf(chip, i);
            var duration = Vector3.Distance(chip.LocalPosition, target) / (speed * Pace.FlightSpeedUp);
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
