/*
 * Checks FrameDamage, which compares the quads of two frames and returns the screen rectangles
 * that must be drawn again. The helpers build frames in drawing order, run the comparison on a 540
 * by 1080 screen and ask whether an area is covered. Small cases pin moves, insertions, order,
 * materials and limits, while a randomised one checks the rule behind them: outside the damage,
 * both frames draw the same thing.
 */
using System.Numerics;
using DragonTiger.Desktop.Rendering;
using Raylib_cs;
using Material = DragonTiger.Engine.Graphics.Material;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed class FrameDamageTests
{
    private static readonly PixelRect Screen = new(0, 0, 540, 1080);

    // A backdrop over the whole screen, then a few small pictures: the frame most tests start from.
    private static FrameQuads Frame(params (float X, float Y)[] pictures)
    {
        var frame = new FrameQuads();
        frame.Add(1, Box(0, 0, 540, 1080), Color.White);
        foreach (var (x, y) in pictures)
            frame.Add(2, Box(x, y, 40, 40), Color.White);
        return frame;
    }

    /// <summary>
    /// Corners run top left, bottom left, bottom right, top right. Swapping them would change the
    /// quad even where its outline stays the same.
    /// </summary>
    private static ScreenQuad Box(float x, float y, float width, float height) => new()
    {
        P0 = new Vector2(x, y),
        P1 = new Vector2(x, y + height),
        P2 = new Vector2(x + width, y + height),
        P3 = new Vector2(x + width, y),
        Uv = UvRect.Full,
    };

    /// <summary>
    /// A new FrameDamage serves each comparison, so no rectangles carry over from an earlier one.
    /// </summary>
    private static IReadOnlyList<PixelRect> Damage(FrameQuads before, FrameQuads now)
    {
        var damage = new FrameDamage();
        damage.Compare(before, now, Screen);
        return damage.Rects;
    }

    /// <summary>
    /// One rectangle must contain the whole area; several that cover it only together do not count.
    /// </summary>
    private static bool Covers(IReadOnlyList<PixelRect> rects, PixelRect area) =>
        rects.Any(r => r.Left <= area.Left && r.Top <= area.Top && r.Right >= area.Right && r.Bottom >= area.Bottom);

    [Fact]
    public void The_same_frame_again_needs_nothing_drawn()
    {
        Assert.Empty(Damage(Frame((10, 10), (300, 900)), Frame((10, 10), (300, 900))));
    }

    [Fact]
    public void A_picture_that_moves_damages_where_it_was_and_where_it_is_and_nothing_far_from_them()
    {
        var rects = Damage(Frame((10, 10), (300, 900)), Frame((10, 10), (320, 900)));

        // The picture spanned 300 to 340 and now spans 320 to 360, so the damage has to reach from
        // 300 to 360.
        Assert.True(Covers(rects, new PixelRect(300, 900, 360, 940)), string.Join(", ", rects));
        Assert.All(rects, r => Assert.False(r.Overlaps(new PixelRect(10, 10, 50, 50)), $"{r} takes in the picture that stood still"));
    }

    [Fact]
    public void Pictures_added_or_taken_away_damage_their_places()
    {
        var added = Damage(Frame((10, 10), (300, 900)), Frame((10, 10), (200, 500), (300, 900)));
        Assert.True(Covers(added, new PixelRect(200, 500, 240, 540)), string.Join(", ", added));
        Assert.All(added, r => Assert.False(r.Overlaps(new PixelRect(10, 10, 50, 50))));

        var removed = Damage(Frame((10, 10), (200, 500), (300, 900)), Frame((10, 10), (300, 900)));
        Assert.True(Covers(removed, new PixelRect(200, 500, 240, 540)), string.Join(", ", removed));
    }

    [Fact]
    public void Pictures_added_early_in_the_order_leave_the_unchanged_ones_after_them_undamaged()
    {
        // Coins set off in one frame (a picture of their own), with a chip moving further on in the order.
        var before = Frame((10, 10), (300, 900), (100, 100));
        // The two coins push the still picture from third place to fifth. Pairing quads by index
        // would call it changed, so the comparison has to find it again further on in the order.
        var now = Frame((10, 10));
        now.Add(3, Box(200, 500, 40, 40), Color.White);
        now.Add(3, Box(210, 500, 40, 40), Color.White);
        now.Add(2, Box(300, 900, 40, 40), Color.White);
        now.Add(2, Box(110, 100, 40, 40), Color.White);

        var rects = Damage(before, now);

        // The coins span 200 to 240 and 210 to 250, and the chip moves from 100 to 110, so each
        // expected area is 50 wide.
        Assert.True(Covers(rects, new PixelRect(200, 500, 250, 540)), string.Join(", ", rects));
        Assert.True(Covers(rects, new PixelRect(100, 100, 150, 140)), string.Join(", ", rects));
        Assert.All(rects, r => Assert.False(r.Overlaps(new PixelRect(300, 900, 340, 940)), $"{r} takes in the picture that stood still"));
    }

    // Whatever is added, taken away, moved or faded, a pixel outside the damage is covered by the same
    // quads in the same order in both frames, so drawing only the damage gives the frame drawn whole.
    [Fact]
    public void Outside_the_damage_every_pixel_is_covered_by_the_same_quads_in_the_same_order()
    {
        // The fixed seed makes a failing trial repeat.
        var random = new Random(7);
        for (var trial = 0; trial < 300; trial++)
        {
            var before = new List<DrawnQuad>();
            for (var i = random.Next(0, 40); i > 0; i--)
                before.Add(RandomQuad(random));
            var now = new List<DrawnQuad>();
            foreach (var quad in before)
            {
                // About one quad in ten is dropped, one gets a new quad before it, one moves by 3
                // pixels and one fades; the rest stay. Surviving quads keep their order, as swaps
                // have a test of their own.
                switch (random.Next(10))
                {
                    case 0:
                        break;
                    case 1:
                        now.Add(RandomQuad(random));
                        now.Add(quad);
                        break;
                    case 2:
                        now.Add(quad with { P0 = quad.P0 + new Vector2(3, 0), P1 = quad.P1 + new Vector2(3, 0), P2 = quad.P2 + new Vector2(3, 0), P3 = quad.P3 + new Vector2(3, 0) });
                        break;
                    case 3:
                        now.Add(quad with { Color = new Color(255, 255, 255, 128) });
                        break;
                    default:
                        now.Add(quad);
                        break;
                }
            }

            if (random.Next(2) == 0)
                now.Add(RandomQuad(random));
            var rects = Damage(FrameOf(before), FrameOf(now));
            // Sampling every 20 pixels gives 1,458 points a trial, which keeps 300 trials
            // affordable.
            for (var y = 0; y < Screen.Bottom; y += 20)
            {
                for (var x = 0; x < Screen.Right; x += 20)
                {
                    var pixel = new PixelRect(x, y, x + 1, y + 1);
                    if (rects.Any(r => r.Overlaps(pixel)))
                        continue;
                    // The lists are compared in order and by value, so a quad that moved or faded
                    // but still covers the pixel counts as a difference.
                    Assert.Equal(Covering(before, pixel), Covering(now, pixel));
                }
            }
        }
    }

    /// <summary>
    /// Boxes may hang over any edge of the screen, so clipping is exercised as well. Three textures
    /// make it likely that different quads share one.
    /// </summary>
    private static DrawnQuad RandomQuad(Random random)
    {
        var box = Box(random.Next(-20, 540), random.Next(-20, 1080), random.Next(10, 200), random.Next(10, 200));
        return new DrawnQuad((uint)random.Next(1, 4), box.P0, box.P1, box.P2, box.P3, UvRect.Full, Color.White, -1);
    }

    private static FrameQuads FrameOf(List<DrawnQuad> quads)
    {
        var frame = new FrameQuads();
        foreach (var q in quads)
            frame.Add(q.Texture, q.P0, q.P1, q.P2, q.P3, q.Uv, q.Color);
        return frame;
    }

    private static List<DrawnQuad> Covering(List<DrawnQuad> quads, PixelRect pixel) => quads.Where(q => q.Bounds.Overlaps(pixel)).ToList();

    [Fact]
    public void Two_pictures_that_swap_their_order_damage_where_they_overlap()
    {
        // The boxes span 100 to 140 and 120 to 160 on both axes. Neither has changed itself, but
        // which one lies on top has, and that shows from 120 to 140.
        var before = Frame();
        before.Add(2, Box(100, 100, 40, 40), Color.White);
        before.Add(3, Box(120, 120, 40, 40), Color.White);
        var now = Frame();
        now.Add(3, Box(120, 120, 40, 40), Color.White);
        now.Add(2, Box(100, 100, 40, 40), Color.White);

        Assert.True(Covers(Damage(before, now), new PixelRect(120, 120, 140, 140)));
    }

    [Fact]
    public void A_material_handed_other_values_damages_the_quads_drawn_with_it()
    {
        var shimmer = new Material("Shaders/Shimmer");
        shimmer.SetFloat("_Progress", 0.2f);
        var before = Frame();
        before.Use(shimmer);
        before.Add(2, Box(100, 100, 40, 40), Color.White);
        before.Use(null);
        var unchanged = Frame();
        unchanged.Use(shimmer);
        unchanged.Add(2, Box(100, 100, 40, 40), Color.White);
        unchanged.Use(null);
        Assert.Empty(Damage(before, unchanged));

        // The same material object is changed after the earlier frames were recorded. The
        // difference can be found only if a frame keeps the values as they were at recording, not
        // just a reference to the material.
        shimmer.SetFloat("_Progress", 0.3f);
        var now = Frame();
        now.Use(shimmer);
        now.Add(2, Box(100, 100, 40, 40), Color.White);
        now.Use(null);
        Assert.True(Covers(Damage(before, now), new PixelRect(100, 100, 140, 140)));
    }

    [Fact]
    public void Changes_all_over_the_screen_come_as_a_few_rectangles_that_cover_every_one()
    {
        // The twelve pictures stand in three columns 180 apart and four rows 270 apart. Each one
        // moves by 5 pixels both ways, so its old and new places together fill 45 by 45.
        var places = Enumerable.Range(0, 12).Select(i => ((float)(i % 3) * 180, (float)(i / 3) * 270)).ToArray();
        var moved = places.Select(p => (p.Item1 + 5, p.Item2 + 5)).ToArray();

        var rects = Damage(Frame(places), Frame(moved));

        // The number of rectangles is capped, so with more changes than the cap allows, nearby
        // ones have to be merged without losing any.
        Assert.InRange(rects.Count, 1, FrameDamage.MaxRects);
        foreach (var (x, y) in places)
            Assert.True(Covers(rects, new PixelRect((int)x, (int)y, (int)x + 45, (int)y + 45)), $"({x}, {y}) is not covered by {string.Join(", ", rects)}");
    }

    [Fact]
    public void Changes_over_half_the_screen_or_more_are_drawn_as_the_whole_screen()
    {
        var before = Frame();
        before.Add(2, Box(0, 0, 540, 600), Color.White);
        var now = Frame();
        // The old and new boxes together cover rows 0 to 610 of 1080, about 56 percent of the
        // screen.
        now.Add(2, Box(0, 10, 540, 600), Color.White);

        Assert.Equal([Screen], Damage(before, now));
    }

    [Fact]
    public void Damage_stays_on_the_screen()
    {
        var rects = Damage(Frame((-100, -100)), Frame((-90, -100)));

        // A rectangle that equals its own intersection with the screen has no part outside it.
        // Both places of this picture lie beyond the top left corner.
        Assert.All(rects, r => Assert.Equal(r, r.Intersect(Screen)));
    }
}
