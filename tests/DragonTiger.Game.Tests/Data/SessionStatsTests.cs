/*
 * Checks which round statistics last for one run and which survive in the preferences, by opening
 * two hosts in turn on the same folder. The first host must be disposed before the second reads
 * what it kept.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Tests.Data;

public sealed class SessionStatsTests
{
    [Fact]
    public void The_session_starts_afresh_each_run_while_the_lifetime_net_and_biggest_win_are_kept()
    {
        var folder = Directory.CreateTempSubdirectory("session-stats-").FullName;
        try
        {
            using (new HeadlessHost(dataDirectory: folder))
            {
                var stats = SessionStats.Instance;
                foreach (var net in new[] { 300, -200, 0, 100 })
                    stats.RecordRound(net);
                // The net is 300 - 200 + 0 + 100 = 200, and only 300 and 100 count as wins; a
                // round that nets 0 is played but not won.
                Assert.Equal((4, 2, 200L, 200, 300), (stats.RoundsPlayed, stats.RoundsWon, stats.SessionNet, stats.LifetimeNet, stats.BiggestWin));
            }

            using (new HeadlessHost(dataDirectory: folder))
            {
                var stats = SessionStats.Instance;
                Assert.Equal((0, 0, 0L, 200, 300), (stats.RoundsPlayed, stats.RoundsWon, stats.SessionNet, stats.LifetimeNet, stats.BiggestWin));
                stats.RecordRound(-500);
                stats.RecordRound(250);
                // The lifetime net goes on from 200: 200 - 500 + 250 = -50, while the win of 250
                // does not beat the kept 300.
                Assert.Equal((2, 1, -250L, -50, 300), (stats.RoundsPlayed, stats.RoundsWon, stats.SessionNet, stats.LifetimeNet, stats.BiggestWin));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_lifetime_net_stops_at_the_32_bit_limits()
    {
        using var host = new HeadlessHost();
        host.Engine.Prefs.SetInt(PrefKeys.LifetimeNet, int.MaxValue - 10);
        SessionStats.Instance.RecordRound(100);
        Assert.Equal(int.MaxValue, SessionStats.Instance.LifetimeNet);
    }
}
