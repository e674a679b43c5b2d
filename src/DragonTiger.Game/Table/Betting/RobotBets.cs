using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Betting;

/// <summary>The computer-controlled players: a wave of chips at every whole second of the betting window,
/// thrown from <c>robot</c>. They have no balance; their chips only add to the totals and to the show.
/// While the table takes side bets, now and then a wave adds a chip on a side area.</summary>
internal sealed class RobotBets(Node robot, ChipThrower thrower, SideBetWindow sideBets, Action playLandSound)
{
    private const int FewestRobotChips = 2;
    private const int MostRobotChips = 6;
    private const float RobotPulse = 0.1f;
    private const float RobotPulseTime = 0.2f;

    private const int MainAreas = 3;

    // One wave in this many adds a side bet.
    private const int SideBetWaves = 3;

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

        // Drawn only while side bets are taken, so that a house round draws exactly what it always drew.
        if (sideBets.IsOpen && RandomUtil.RandomInt(0, SideBetWaves) == 0)
            Throw(SideBets.Areas[RandomUtil.RandomInt(0, SideBets.Areas.Length)], null);
    }

    public void Place(Action? onLanded) => Throw((BetArea)RandomUtil.RandomInt(0, MainAreas), onLanded);

    private void Throw(BetArea area, Action? onLanded)
    {
        // The house table's chips at either table: the classic table's big ones are for the player's balance.
        var chipIndex = RandomUtil.RandomInt(0, ChipBar.HouseChips);
        thrower.Throw(area, chipIndex, robot.Position, false, onLanded);
    }
}
