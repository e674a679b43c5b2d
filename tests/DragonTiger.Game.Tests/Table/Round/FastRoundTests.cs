/*
 * Plays rounds on a simulated table and reads the scene's clock and the times at which sounds were
 * played to check how long each stage lasts. The constructor stores the fast pace in the
 * preferences before a test starts the game. The tests then step the scene frame by frame until a
 * sound or a change of state marks the moment they measure.
 */
using System.Numerics;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Round;
using Xunit.Abstractions;

namespace DragonTiger.Game.Tests.Table.Round;

public sealed class FastRoundTests : IDisposable
{
    /// <summary>
    /// Events are seen only at the end of a frame, so a measured time may be off by one frame; the
    /// extra 1e-6 absorbs rounding.
    /// </summary>
    private const double OneFrame = TableScene.Frame + 1e-6;

    private readonly TableScene scene = new();
    private readonly ITestOutputHelper output;

    public FastRoundTests(ITestOutputHelper output)
    {
        this.output = output;
        RoundPace.Choose(scene.Host.Engine.Prefs, fast: true);
    }

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    private static void Near(double expected, double actual) => Assert.InRange(actual, expected - OneFrame, expected + OneFrame);

    [Fact]
    public void A_fast_round_skips_the_versus_show_and_starts_the_next_half_a_second_after_the_payout()
    {
        scene.StartGame();
        var start = scene.Now;
        Assert.False(scene.VsPopOpen);
        Assert.True(Table.Window.IsOpen);
        scene.Bet(100, Table.dragonBet);
        scene.Advance(0.25f);
        scene.Deal((9, 'S'), (4, 'H'));

        var badgeSeen = false;
        // Starts true because betting is already open, so the loop ends only once the window has
        // closed and opened again.
        var wasOpen = true;
        var next = double.NaN;
        while (double.IsNaN(next))
        {
            scene.Step();
            badgeSeen |= Table.vs.GetComponent<DragonTiger.Engine.Graphics.CanvasGroup>()!.Alpha > 0f;
            Assert.False(scene.VsPopOpen);
            if (!wasOpen && Table.Window.IsOpen)
                next = scene.Now;
            wasOpen = Table.Window.IsOpen;
        }

        var stop = Assert.Single(scene.Played("stopbet"));
        Near(start + BettingWindow.Seconds, stop);
        var dragonFace = Assert.Single(scene.Played("flopcard"));
        Near(stop + CardView.HalfTurn, dragonFace);
        Near(dragonFace + CardDealer.FaceInterval, Assert.Single(scene.Played("flopcard_tiger")));
        Assert.False(badgeSeen);
        var roar = Assert.Single(scene.Played("dragon_roar"));
        // Both this sum and the first sweep's below are counted from the dragon card's face: the
        // roar comes 0.6 s after it and the sweep 1.6 s after it.
        Near(dragonFace + 0.3 + 0.3, roar);
        var sweeps = scene.Played("chipsweep");
        Assert.Equal(3, sweeps.Count);
        Near(dragonFace + 0.3 + 1.3, sweeps[0]);
        var payout = Assert.Single(scene.Played("gold"));
        Near(payout + RoundPace.Fast.NextRoundDelay, next);
        output.WriteLine($"round {next - start:F3} s, payout at {payout - start:F3} s");

        // Ten seconds of betting and about four and a half of the rest, the settlement's flights being as
        // long as the robots' chips lie far from where they go.
        Assert.InRange(next - start, 13.5, 15.0);
    }

    [Theory]
    [InlineData(false, 1500f)]
    [InlineData(true, 3000f)]
    public void The_share_out_flies_the_chips_twice_as_fast_at_the_fast_pace(bool fast, float speed)
    {
        // Replaces the constructor's choice, so the slower row really runs at the normal pace.
        RoundPace.Choose(scene.Host.Engine.Prefs, fast);
        scene.StartGame();
        scene.StepUntil("the share-out", () => scene.Played("chipsweep").Count == 3);
        var chip = Table.chipLayer.GetChild(0);
        var robot = Table.chipLayer.WorldToLocal(Table.robot.Position);
        // Measured as the third sweep starts, while the chip is still at its place. At 300 units
        // from the robots it should need 0.2 s at speed 1500 and 0.1 s at 3000.
        var distance = Vector3.Distance(chip.LocalPosition, robot);
        var from = scene.Now;
        scene.StepUntil("the first chip to reach the robots", () => chip.IsDestroyed || chip.Parent is null);
        Near(from + distance / speed, scene.Now);
    }
}
