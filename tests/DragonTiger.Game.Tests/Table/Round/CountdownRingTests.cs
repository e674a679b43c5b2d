/*
 * Checks the countdown ring in two ways: the table's own ring, driven through the betting window
 * or shown directly, and bare rings built by FreshRing. A fresh ring has no earlier state, so it
 * serves as the standard for one that has been shown many times. The tests cover the segments'
 * fading, the colour stages, the pulse of the last numbers and the absence of allocations.
 */
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.Layout;
using DragonTiger.Game.Table.Round;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Tests.Table.Round;

public sealed class CountdownRingTests : IDisposable
{
    /// <summary>
    /// The alpha a burnt-out segment keeps, so it stays on the dial as a faint mark.
    /// </summary>
    private const float Spent = CountdownRing.Spent;

    private readonly TableScene scene = new();

    public void Dispose() => scene.Dispose();

    private CountdownRing Ring => scene.Table.countdownRing;

    /// <summary>
    /// Thirty segments over ten seconds go out three a second. At 5.6 s, 4.4 s are gone and 4.4 × 3
    /// = 13.2, so 13 are spent and the next has 0.8 of its light left. The label is the nearest
    /// whole second, halves going up, and the colour follows the label: 5.4 s shows 5 and is
    /// already \"hurry\".
    /// </summary>
    public static TheoryData<float, int, float, string, string> Moments => new()
    {
        // seconds left, spent segments, alpha of the one going out, colour, label
        { 10f, 0, 1f, "plenty", "10" },
        { 7.5f, 7, 0.5f, "plenty", "8" },
        { 5.6f, 13, 0.8f, "plenty", "6" },
        { 5.4f, 13, 0.2f, "hurry", "5" },
        { 3.5f, 19, 0.5f, "hurry", "4" },
        { 3.1f, 20, 0.3f, "last", "3" },
        { 0f, 30, 0f, "last", "0" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_ring_goes_out_clockwise_from_the_top_and_turns_amber_at_5_and_red_at_3(
        float seconds, int spent, float goingOut, string stage, string label)
    {
        scene.Table.Window.Set(seconds);

        var alphas = Ring.segments.Select(segment => segment.Color.A).ToArray();
        for (var i = 0; i < alphas.Length; i++)
        {
            var lit = i < spent ? 0f : i == spent ? goingOut : 1f;
            // Light runs from Spent to 1 and not from 0, so a half-lit segment has an alpha midway
            // between those two.
            Assert.Equal(Spent + (1f - Spent) * lit, alphas[i], 0.001f);
        }

        var colour = stage switch { "plenty" => CountdownRing.Plenty, "hurry" => CountdownRing.Hurry, _ => CountdownRing.Last };
        // Alpha is left out because it differs between segments, while the colour is common to the
        // whole ring.
        Assert.True(Ring.segments.All(segment => Rgb(segment.Color) == Rgb(colour)), stage);
        Assert.Equal(label, scene.Table.timeText.Text);
        Assert.Equal(stage == "plenty" ? Palette.PaleGold : Color.Lerp(colour, Color.White, 0.3f), scene.Table.timeText.Color);
    }

    [Fact]
    public void From_3_each_new_number_makes_the_dial_swell_and_settle_within_its_pulse()
    {
        var dial = Ring.dial;
        // Moves the countdown to the given moment and returns the dial's scale there, so each
        // check reads as one moment.
        float ScaleAt(float seconds)
        {
            scene.Table.Window.Set(seconds);
            return dial.LocalScale.X;
        }

        // 4 shows from 4.5 s down to 3.5 s: no pulse yet. 3 shows from just under 3.5 s.
        Assert.Equal(1f, ScaleAt(4.49f));
        Assert.Equal(1f, ScaleAt(3.5f));
        // The swelling is at its fullest the instant 3 appears and only shrinks from there.
        Assert.Equal(1f + CountdownRing.PulseGrowth, ScaleAt(3.4999f), 0.001f);
        Assert.InRange(ScaleAt(3.3f), 1.001f, 1f + CountdownRing.PulseGrowth - 0.01f);
        Assert.Equal(1f, ScaleAt(3.5f - CountdownRing.PulseTime));
        // Below half a second the label turns to 0, which pulses like the numbers before it.
        Assert.Equal(1f + CountdownRing.PulseGrowth, ScaleAt(0.4999f), 0.001f);
        Assert.Equal(1f, ScaleAt(0f));
        Assert.Equal(1f, ScaleAt(10f));
    }

    [Fact]
    public void Shown_frame_by_frame_or_after_a_jump_the_ring_looks_as_one_drawn_afresh_at_that_moment()
    {
        // Down through the colours and the pulses a frame at a time, then jumps back up, across colours and on the spot.
        var moments = Enumerable.Range(0, 601).Select(frame => 10f - frame / 60f).Concat([10f, 4.2f, 7.7f, 2.9f, 2.9f, 3.45f, 0f, 10f]);
        foreach (var seconds in moments)
        {
            Ring.Show(seconds);
            // Built anew for each moment, so a colour the long-used ring failed to update shows up
            // as a difference.
            var fresh = FreshRing();
            fresh.Show(seconds);
            Assert.Equal(fresh.segments.Select(segment => segment.Color), Ring.segments.Select(segment => segment.Color));
        }
    }

    [Fact]
    public void Segments_whose_art_arrives_after_the_ring_was_shown_take_the_ring_s_colour_in_the_next_frame()
    {
        var ring = FreshRing();
        ring.Show(7.5f);
        var art = new Sprite(new Texture("segment", "segment.png", 16, 16), default);
        foreach (var segment in ring.segments)
        {
            // What the art's arrival does to a picture: its sprite, and the colour it was built with.
            segment.Sprite = art;
            segment.Color = Color.White;
        }

        // From 7.5 s to 7.48 s neither the stage nor the seven spent segments change. Updating
        // only the segment going out would leave the others white, so the ring has to notice that
        // their colours were replaced.
        ring.Show(7.49f);
        ring.Show(7.48f);

        var fresh = FreshRing();
        fresh.Show(7.48f);
        Assert.Equal(fresh.segments.Select(segment => segment.Color), ring.segments.Select(segment => segment.Color));
    }

    [Fact]
    public void Showing_the_countdown_every_frame_allocates_nothing()
    {
        // A first showing gets one-time allocations out of the way before the count is read.
        Ring.Show(9.9f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The sweep passes through the numbers, colours and pulses, so changes of label are
        // included in the zero. The counter covers this thread alone, so tests running on others
        // do not disturb it.
        for (var seconds = 10f; seconds >= 0f; seconds -= 1f / 60f)
            Ring.Show(seconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static (float, float, float) Rgb(Color c) => (c.R, c.G, c.B);

    /// <summary>
    /// Wires a ring by hand without a scene: as many segments as the real layout has, plus the dial
    /// and label that Show also updates.
    /// </summary>
    private static CountdownRing FreshRing()
    {
        var ring = new Node("ring").AddComponent<CountdownRing>();
        ring.segments = Enumerable.Range(0, CountdownLayout.Segments).Select(_ => new Node("segment").AddComponent<Image>()).ToArray();
        ring.dial = new Node("dial");
        ring.timeText = new Node("timeText").AddComponent<Label>();
        return ring;
    }
}
