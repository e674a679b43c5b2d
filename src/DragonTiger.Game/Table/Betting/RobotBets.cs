using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Table.Betting;

/// <summary>The computer-controlled players: a wave of chips at every whole second of the betting window,
/// thrown from <c>robot</c>. They have no balance; their chips only add to the totals and to the show.</summary>
internal sealed class RobotBets(Node robot, ChipThrower thrower, Action playLandSound)
{
    private const int FewestRobotChips = 2;
    private const int MostRobotChips = 6;
    private const float RobotPulse = 0.1f;
    private const float RobotPulseTime = 0.2f;

    private static readonly int AreaCount = Enum.GetValues<BetArea>().Length;

    /// <summary>Pulses the robot marker and throws 2 to 6 chips, each with its own area and value; the
    /// wave sounds once, when its last chip lands.</summary>
    public void Wave()
    {
        var s = robot.LocalScale;
        Tweener.Sequence()
            .Append(robot.ScaleTo(new Vector3(s.X - RobotPulse, s.Y - RobotPulse, s.Z), RobotPulseTime).SetEase(Ease.InSine))
            .Append(robot.ScaleTo(s, RobotPulseTime).SetEase(Ease.InSine));
        var n = RandomUtil.RandomInt(FewestRobotChips, MostRobotChips + 1);
        for (var j = 1; j <= n; j++)
            Place(j == n ? playLandSound : null);
    }

    public void Place(Action? onLanded)
    {
        var area = (BetArea)RandomUtil.RandomInt(0, AreaCount);
        // The house table's chips at either table: the classic table's big ones are for the player's balance.
        var chipIndex = RandomUtil.RandomInt(0, ChipBar.HouseChips);
        thrower.Throw(area, chipIndex, robot.Position, false, onLanded);
    }
}
