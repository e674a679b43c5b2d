/*
 * Reads the road mark textures from the shared generated assets and checks them pixel by pixel.
 * LetterMask reduces a mark to its near-white middle pixels, and the letter and pip tests count or
 * compare those masks. The hue test instead looks at strongly coloured pixels of the "_cb"
 * variants and measures their distance from an expected colour around the hue circle.
 */
using SkiaSharp;

namespace DragonTiger.AssetForge.Tests;

/// <summary>Colour is never a road mark's only cue: each result's mark carries its own letter and a derived
/// road's blue mark a pip, the same in both palettes, and the colour-blind set is painted in its own hues.</summary>
[Collection(GeneratedAssetsCollection.Name)]
public sealed class RoadMarkTests(GeneratedAssets assets)
{
    private static readonly string[] Lettered = ["road_dragon", "road_tiger", "road_tie", "road_ring_dragon", "road_ring_tiger"];

    [Fact]
    public void Each_results_mark_carries_its_letter_in_both_palettes_and_no_two_letters_look_alike()
    {
        // The masks must agree in every pixel, so a palette may change colours but not the
        // letter's shape or place.
        foreach (var mark in Lettered)
            Assert.Equal(LetterMask(mark), LetterMask(mark + "_cb"));

        var beads = new[] { "road_dragon", "road_tiger", "road_tie" }.Select(LetterMask).ToArray();
        // Two blank masks would pass the equality check above; the lower bound makes sure a letter
        // is really there.
        Assert.All(beads, mask => Assert.InRange(mask.Count(on => on), 80, 1500));
        for (var a = 0; a < beads.Length; a++)
        {
            for (var b = a + 1; b < beads.Length; b++)
                Assert.True(Differing(beads[a], beads[b]) > 60, $"letters {a} and {b} look alike");
        }

        Assert.True(Differing(LetterMask("road_ring_dragon"), LetterMask("road_ring_tiger")) > 40);
    }

    [Theory]
    [InlineData("dot")]
    [InlineData("hoop")]
    [InlineData("slash")]
    public void Within_a_derived_road_a_blue_mark_carries_a_pip_that_a_red_one_has_not(string shape)
    {
        foreach (var suffix in new[] { "", "_cb" })
        {
            // The same mask finds the pip, since it too is near-white and in the middle. Red must
            // have no such pixel at all.
            Assert.Equal(0, LetterMask($"road_{shape}_red{suffix}").Count(on => on));
            Assert.InRange(LetterMask($"road_{shape}_blue{suffix}").Count(on => on), 40, 400);
        }
    }

    [Theory]
    [InlineData("road_dragon", 0xD5, 0x5E, 0x00)]
    [InlineData("road_tiger", 0x00, 0x72, 0xB2)]
    [InlineData("road_tie", 0x00, 0x9E, 0x73)]
    [InlineData("road_slash_red", 0xD5, 0x5E, 0x00)]
    [InlineData("road_hoop_blue", 0x00, 0x72, 0xB2)]
    public void The_colour_blind_marks_take_the_safe_hues(string mark, int r, int g, int b)
    {
        using var bitmap = Decode(mark + "_cb");
        var hue = Hue(new SKColor((byte)r, (byte)g, (byte)b));
        // Keeps only solid, strongly coloured pixels. White letters, pale rims and soft edges have
        // no dependable hue and would fail the test wrongly.
        var painted = Pixels(bitmap).Where(p => p.Alpha > 200 && Saturation(p) > 0.6f).ToList();
        Assert.NotEmpty(painted);
        // For example, D5 5E 00 has a hue of about 26.5 degrees, so painted pixels may lie between
        // roughly 1.5 and 51.5.
        Assert.All(painted, p => Assert.True(Math.Abs(AngleBetween(Hue(p), hue)) < 25f, $"{mark}: {p} is off the hue {hue}"));
    }

    // The letter: the near-white pixels over the mark's middle, where neither the dome's shine nor the pale
    // rim reaches as white.
    private bool[] LetterMask(string mark)
    {
        using var bitmap = Decode(mark);
        var mask = new bool[bitmap.Width * bitmap.Height];
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var p = bitmap.GetPixel(x, y);
                // Covers x and y from 17 to 47, centred on pixel 32.
                var inMiddle = Math.Abs(x - 32) < 16 && Math.Abs(y - 32) < 16;
                mask[y * bitmap.Width + x] = inMiddle && p.Alpha > 240 && p.Red > 245 && p.Green > 245 && p.Blue > 245;
            }
        }

        return mask;
    }

    private static int Differing(bool[] a, bool[] b) => a.Zip(b).Count(pair => pair.First != pair.Second);

    private SKBitmap Decode(string mark) => SKBitmap.Decode(assets.PathOf($"Textures/table/{mark}.png"));

    private static IEnumerable<SKColor> Pixels(SKBitmap bitmap) => bitmap.Pixels;

    private static float Hue(SKColor c)
    {
        c.ToHsv(out var h, out _, out _);
        return h;
    }

    private static float Saturation(SKColor c)
    {
        c.ToHsv(out _, out var s, out _);
        // ToHsv gives saturation from 0 to 100; callers compare it on a scale of 0 to 1.
        return s / 100f;
    }

    /// <summary>
    /// Signed shortest turn from b to a, from -180 up to but not including 180. Hues 350 and 10
    /// give 880 % 360 - 180 = -20, not 340. Adding 540 keeps the left side of % positive for hues
    /// from 0 to 360.
    /// </summary>
    private static float AngleBetween(float a, float b) => (a - b + 540f) % 360f - 180f;
}
