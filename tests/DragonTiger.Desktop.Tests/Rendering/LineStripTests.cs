/*
 * Checks LineStrip.Outline, which turns a line's points and its start and end widths into a left
 * and a right edge point for each input point. The Outline helper supplies buffers as long as the
 * input and requires success; the last test calls the method directly, because false means there
 * is nothing to draw.
 */
using System.Numerics;
using DragonTiger.Desktop.Rendering;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed class LineStripTests
{
    [Fact]
    public void Width_runs_from_start_to_end_along_the_length()
    {
        // The middle point sits a quarter of the way along.
        var (left, right) = Outline([new(0f, 0f), new(10f, 0f), new(40f, 0f)], 10f, 2f);

        // At 10 of 40 units the width has gone a quarter of the way from 10 to 2: 10 - 0.25 × 8 =
        // 8. Interpolating by point index would give 6.
        Assert.Equal([10f, 8f, 2f], left.Zip(right, (l, r) => Vector2.Distance(l, r)).Select(d => MathF.Round(d, 4)));
    }

    [Fact]
    public void A_corner_is_mitred_so_both_segments_keep_their_width()
    {
        var (left, right) = Outline([new(0f, 0f), new(10f, 0f), new(10f, 10f)], 2f, 2f);

        // Half the width is 1, and at a right angle the mitre reaches 1 / cos 45° = √2 from the
        // corner.
        Assert.Equal(MathF.Sqrt(2f), Vector2.Distance(new Vector2(10f, 0f), left[1]), 4);
        Assert.Equal(MathF.Sqrt(2f), Vector2.Distance(new Vector2(10f, 0f), right[1]), 4);
    }

    [Fact]
    public void A_hairpin_turn_caps_the_mitre_at_twice_the_half_width()
    {
        var (left, _) = Outline([new(0f, 0f), new(10f, 0f), new(0f, 0.01f)], 2f, 2f);

        // Without a cap, this nearly reversed line would push the mitre about 2,000 units out. The
        // extra 0.0001 allows for float rounding.
        Assert.True(Vector2.Distance(new Vector2(10f, 0f), left[1]) <= 2.0001f);
    }

    [Fact]
    public void Repeated_points_take_their_neighbours_direction()
    {
        var (left, right) = Outline([new(0f, 0f), new(0f, 0f), new(5f, 0f), new(5f, 0f)], 4f, 4f);

        // A segment between equal points has length zero, and normalising it would give NaN, which
        // this check would catch.
        Assert.All(left.Concat(right), p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
        Assert.All(left.Zip(right), pair => Assert.Equal(4f, Vector2.Distance(pair.First, pair.Second), 4));
    }

    [Fact]
    public void A_line_without_length_draws_nothing()
    {
        // One buffer serves as both sides because only the return value is checked.
        var buffer = new Vector2[3];
        Assert.False(LineStrip.Outline([new(1f, 1f)], 1f, 1f, buffer, buffer));
        Assert.False(LineStrip.Outline([new(1f, 1f), new(1f, 1f), new(1f, 1f)], 1f, 1f, buffer, buffer));
    }

    private static (Vector2[] Left, Vector2[] Right) Outline(Vector2[] points, float startWidth, float endWidth)
    {
        var left = new Vector2[points.Length];
        var right = new Vector2[points.Length];
        Assert.True(LineStrip.Outline(points, startWidth, endWidth, left, right));
        return (left, right);
    }
}
