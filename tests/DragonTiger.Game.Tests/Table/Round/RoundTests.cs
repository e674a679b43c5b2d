/*
 * Follows whole rounds at the normal pace, from the versus pop through betting, reveal, banner and
 * settlement to the next pop. The scene is stepped one frame at a time while the tests note when
 * labels, robot waves, badge and banner change, and the times of the sounds are compared with
 * those notes afterwards. Each stage is timed from the one before it, so the order of the checks
 * follows the order of the round. A last case gives the table one oversized tick instead, to show
 * that skipped seconds are not replayed.
 */
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Game.Tests.Table.Round;

public sealed class RoundTests : IDisposable
{
    /// <summary>
    /// One frame of delay is allowed because changes show only after a step; 1e-6 covers
    /// floating-point rounding.
    /// </summary>
    private const double OneFrame = TableScene.Frame + 1e-6;

    private readonly TableScene scene = new();

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    /// <summary>
    /// Accepts an error of a frame either way, for moments whose nominal time is itself taken from
    /// a frame.
    /// </summary>
    private static void Near(double expected, double actual) => Assert.InRange(actual, expected - OneFrame, expected + OneFrame);

    /// <summary>A stage may end up to a frame after its nominal time, never before it.</summary>
    private static void NotBefore(double nominal, double actual) => Assert.InRange(actual, nominal - 1e-6, nominal + OneFrame);

    [Fact]
    public void The_countdown_label_rounds_half_seconds_up()
    {
        scene.StartGame();
        var shown = new Dictionary<float, string>();
        scene.StepUntil("the countdown to pass 9.5, 8.5, 5.5 and 0.5 s", () =>
        {
            // The match is exact, so the countdown has to land on these halves as it is stepped
            // down. If it missed one, the dictionary would never hold four entries and the wait
            // would not be met.
            if (Table.Window.IsOpen && Table.Window.Countdown is 9.5f or 8.5f or 5.5f or 0.5f)
                shown[Table.Window.Countdown] = Table.timeText.Text;
            return shown.Count == 4;
        });
        // 8.5 and 0.5 are the telling cases: rounding halves to the even number would show 8 and 0
        // instead of 9 and 1, while 9.5 and 5.5 come out the same both ways.
        Assert.Equal(["10", "9", "6", "1"], new[] { shown[9.5f], shown[8.5f], shown[5.5f], shown[0.5f] });
    }

    /// <summary>
    /// Both cards are sevens, so the suit alone decides: spades beat hearts in the first row and
    /// clubs beat diamonds in the second. The shift is signed, as the dragon's banner moves towards
    /// positive X and the tiger's towards negative X.
    /// </summary>
    [Theory]
    [InlineData('S', 'H', "dragon", "dragon_roar", "dragonBet", 50f)]
    [InlineData('D', 'C', "tiger", "tiger_roar", "tigerBet", -50f)]
    public void A_round_runs_from_the_versus_pop_through_the_window_reveal_and_payout_into_the_next_round(
        char dragonSuit, char tigerSuit, string bannerName, string roar, string winningArea, float shift)
    {
        scene.StartGame();
        var start = scene.Now;
        Assert.True(scene.VsPopOpen);
        Assert.Equal("10", Table.timeText.Text);
        Assert.Equal(1, Table.cardLayer.ChildCount);
        scene.Advance(0.2f);
        Assert.Equal(2, Table.cardLayer.ChildCount);
        // Both cards are out by now, which leaves 50 of a 52-card deck.
        Assert.Equal(50, Table.Dealer.Deck.Count);
        scene.Deal((7, dragonSuit), (7, tigerSuit));

        // Ticks before the versus pop has closed change nothing.
        scene.StepUntil("betting to open", () => Table.Window.IsOpen);
        var open = scene.Now;
        NotBefore(start + StubVsPop.ShowTime, open);
        Assert.Equal(10f, Table.Window.Countdown);
        Assert.Equal("10", Table.timeText.Text);

        var area = Table.Stakes[winningArea == "dragonBet" ? BetArea.Dragon : BetArea.Tiger].Area;
        var labels = new List<string>();
        var waves = new List<double>();
        var labelAtHalfGone = "";
        var banner = bannerName == "dragon" ? Table.dragon : Table.tiger;
        // The resting place has to be read before the banner first shows, since the shift is
        // measured from it and the banner must be back there at the end.
        var x0 = banner.LocalPosition.X;
        var bannerShown = double.NaN;
        var widestShift = 0f;
        var bannerHidden = double.NaN;
        var badgeShown = double.NaN;
        var nextRound = double.NaN;
        var robotScale = 1f;
        while (double.IsNaN(nextRound))
        {
            var wasOpen = scene.VsPopOpen;
            // Exact equality makes this true in a single frame, so the two bets are placed once.
            if (Table.Window.Countdown == 7f)
            {
                scene.Bet(100, area);
                scene.Bet(50, Table.tieBet);
            }

            scene.Step();
            // One frame after the bets, the stored gold is already down by both stakes: 5000 - 100
            // - 50 = 4850.
            if (Table.Window.Countdown == 7f - TableScene.Frame)
                Assert.Equal(4850, scene.StoredGold);
            // Only changes are kept, so a label that stays for many frames appears once in the
            // list.
            if (labels.Count == 0 || labels[^1] != Table.timeText.Text)
                labels.Add(Table.timeText.Text);
            if (Table.Window.Countdown == 9.5f)
                labelAtHalfGone = Table.timeText.Text;
            var scale = Table.robot.LocalScale.X;
            // A wave shows as the robot's scale dropping below 1 after a frame at full size.
            // Comparing with the previous frame counts the start of the movement and not each
            // frame of it.
            if (scale < 1f && robotScale == 1f)
                waves.Add(scene.Now);
            robotScale = scale;
            if (double.IsNaN(badgeShown) && Table.vs.GetComponent<DragonTiger.Engine.Graphics.CanvasGroup>()!.Alpha > 0f)
                badgeShown = scene.Now;
            if (banner.ActiveSelf)
            {
                if (double.IsNaN(bannerShown))
                    bannerShown = scene.Now;
                // Keeps the largest distance from rest together with its sign, so that a banner
                // moving the wrong way fails the check.
                widestShift = MathF.Abs(banner.LocalPosition.X - x0) > MathF.Abs(widestShift) ? banner.LocalPosition.X - x0 : widestShift;
            }
            else if (!double.IsNaN(bannerShown) && double.IsNaN(bannerHidden))
            {
                bannerHidden = scene.Now;
            }

            // The pop going from closed to open marks the next round and ends the loop; by then no
            // chip may be left on the table.
            if (!wasOpen && scene.VsPopOpen)
            {
                nextRound = scene.Now;
                Assert.Equal(0, Table.chipLayer.ChildCount);
            }
        }

        // The closing "10" after "0" is the clock being reset for the next round.
        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "0", "10"], labels);
        Assert.Equal("10", labelAtHalfGone);

        // A wave at each whole second from 9 down to 0, the first on the first tick, showing from the frame
        // after; the countdown sound with the last six; each wave sounds once when its last chip lands, the
        // player's chips on each landing.
        Assert.Equal(10, waves.Count);
        for (var j = 0; j < 10; j++)
            Near(open + j + TableScene.Frame, waves[j]);
        // Skipping four of the ten waves leaves those at 5, 4, 3, 2, 1 and 0. The sound plays in
        // the tick that starts the wave, one frame before the scale shows it, hence the
        // subtraction.
        Assert.Equal(waves.Skip(4).Select(wave => wave - TableScene.Frame), scene.Played("Countdown"));
        // Ten waves with one sound each and the player's two bets make 12.
        Assert.Equal(12, scene.Played("getmoney").Count);

        var stop = Assert.Single(scene.Played("stopbet"));
        NotBefore(open + 10, stop);
        NotBefore(stop + 0.5 + TableScene.Frame, badgeShown);
        var reveal = Assert.Single(scene.Played("flopcard"));
        NotBefore(stop + 1.0, reveal);
        NotBefore(reveal + 0.3, bannerShown);
        Assert.Equal(shift, widestShift, 0.01f);
        NotBefore(bannerShown + 0.3, Assert.Single(scene.Played(roar)));
        NotBefore(bannerShown + 1.3, bannerHidden);
        // 2.6 s is the sum of 1.0 to the reveal, 0.3 to the banner and 1.3 until it hides.
        // Checking the whole with one frame of tolerance keeps the small delays of the separate
        // stages from adding up.
        NotBefore(stop + 2.6, bannerHidden);
        Assert.Equal(x0, banner.LocalPosition.X);
        Assert.Empty(scene.Played(roar == "dragon_roar" ? "tiger_roar" : "dragon_roar"));

        var payout = Assert.Single(scene.Played("gold"));
        // A range, because the time the chips fly depends on how far they lie from where they go.
        Assert.InRange(payout, bannerHidden + 1.0, bannerHidden + 6.0);

        // The chips sweep on each leg of the settlement: into the winner, onto its area, out to the players.
        var sweeps = scene.Played("chipsweep");
        Assert.Equal(3, sweeps.Count);
        Near(bannerHidden, sweeps[0]);
        Assert.All(sweeps, sweep => Assert.InRange(sweep, bannerHidden - OneFrame, payout));
        // The 100 on the winning side comes back doubled and the 50 on the tie is lost, which
        // leaves 5050.
        Assert.Equal(4850 + 200, scene.StoredGold);
        NotBefore(payout + 1.0, nextRound);
        Assert.Equal("10", Table.timeText.Text);
        Assert.Equal(0f, Table.vs.GetComponent<DragonTiger.Engine.Graphics.CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void One_long_frame_closes_the_window_with_a_single_wave_and_countdown_sound()
    {
        scene.OpenBetting();
        // 20 s is twice the length of the window, so this single tick passes all ten whole
        // seconds. The countdown must stop at 0, not go below it, and the chips on the table must
        // be those of one wave only.
        Table.Tick(20f);

        Assert.False(Table.Window.IsOpen);
        Assert.Equal(0f, Table.Window.Countdown);
        Assert.Equal("0", Table.timeText.Text);
        Assert.InRange(Table.chipLayer.ChildCount, 2, 6);
        Assert.Equal([scene.Now], scene.Played("Countdown"));
        Assert.Equal([scene.Now], scene.Played("stopbet"));
    }
}
