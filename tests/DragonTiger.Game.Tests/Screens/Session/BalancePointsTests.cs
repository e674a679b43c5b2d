/*
 * Checks the step from logged rounds to chart points, and from points to places on the chart.
 * Records are written as log lines and read back through RoundLogFormat first, so the points are
 * built from what the log holds. BalancePoints.Of puts a starting point before the rounds, and
 * BalanceChart.Placed spreads the points over the unit width.
 */
using DragonTiger.Game.Screens.Session;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Tests.Table.Fairness;

namespace DragonTiger.Game.Tests.Screens.Session;

public sealed class BalancePointsTests
{
    // Three logged rounds from 5000 (the middle one with a 1000 gift): the chart starts at the gold before
    // the first and has a point after each, its gift marked and the best net labelled.
    [Fact]
    public void The_charts_points_come_from_the_logs_balances()
    {
        var stake = new RoundStakes(100, 0, 0);
        var first = LoggedRounds.House(1, 5000, stake);
        var second = LoggedRounds.House(2, first.GoldAfter, new RoundStakes(0, 200, 0), gift: 1000);
        var third = LoggedRounds.House(3, second.GoldAfter, stake);
        var logged = LoggedRounds.Lines([first, second, third])
            .Select(line => RoundLogFormat.TryRead(line.Text, out var record, out _, out _) ? record! : throw new InvalidDataException(line.Text))
            .ToList();

        var points = BalancePoints.Of(logged);

        Assert.Equal([5000, first.GoldAfter, second.GoldAfter, third.GoldAfter], points.Select(p => p.Gold));
        Assert.Equal([false, false, true, false], points.Select(p => p.Gift));
        // The starting point has net 0; the others are paid minus staked, so the 1000 gift does
        // not count as a win.
        Assert.Equal([0L, first.Paid - 100L, second.Paid - 200L, third.Paid - 100L], points.Select(p => p.Net));
        var nets = points.Skip(1).Select(p => p.Net).ToList();
        // The starting point was skipped in nets, so 1 is added to get back to an index in points;
        // with no positive net, null is expected.
        Assert.Equal(nets.Max() > 0 ? nets.IndexOf(nets.Max()) + 1 : null, BalancePoints.BiggestWin(points));

        var placed = BalanceChart.Placed(points);
        // Four points leave three equal gaps.
        Assert.Equal([0f, 1f / 3f, 2f / 3f, 1f], placed.Select(p => p.X));
        Assert.All(placed, p => Assert.InRange(p.Y, 0.14f, 0.86f));
        var highest = points.FindIndex(p => p.Gold == points.Max(q => q.Gold));
        Assert.Equal(placed.Max(p => p.Y), placed[highest].Y);
    }

    [Fact]
    public void No_rounds_no_points_and_no_win_without_a_gain()
    {
        Assert.Empty(BalancePoints.Of([]));
        // Neither a net of 0 nor a loss counts as a win.
        Assert.Null(BalancePoints.BiggestWin([new(1, 5000, false, 0), new(1, 4900, false, -100)]));
    }
}
