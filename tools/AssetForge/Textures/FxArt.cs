/*
 * Draws a diagonal light band, four tiling sparkle pictures and a round glow, in white with
 * varying alpha. Write hands the writer a path, a pixel size and a drawing delegate for each
 * picture. The sparkle frames share one routine and differ only in the seed of their random
 * generator. That routine passes each shape to Wrapped, which repeats it a whole tile away
 * wherever it crosses an edge.
 */
using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>White-on-transparent effect textures that the game tints: a shimmer ramp, sparkle frames and a glow.</summary>
internal static class FxArt
{
    private const int NoiseSize = 128;

    public static void Write(AssetWriter writer)
    {
        writer.Png("Textures/fx/shimmer", 256, 256, DrawShimmer);
        for (var frame = 0; frame < 4; frame++)
        {
            // Seeds run from 4001 to 4004. Declared inside the loop, seed gives each lambda its
            // own copy; capturing frame would share one variable among all four.
            var seed = 4001UL + (ulong)frame;
            writer.Png($"Textures/fx/noise{frame}", NoiseSize, NoiseSize, c => DrawSparkles(c, new Rng(seed)));
        }
        writer.Png("Textures/fx/glow", 256, 256, DrawGlow);
    }

    /// <summary>A soft white band running corner to corner, bright in the middle.</summary>
    private static void DrawShimmer(SKCanvas canvas)
    {
        // The ramp climbs from the bottom left to the top right, so the band lies across it, along
        // the line x = y where the position is 0.5. Outside 0.28 to 0.72 it is transparent.
        using var ramp = Gradients.Linear(new SKPoint(0, 256), new SKPoint(256, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(210), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)],
            [0.28f, 0.42f, 0.5f, 0.58f, 0.72f]);
        using var all = new SKPath();
        all.AddRect(new SKRect(0, 0, 256, 256));
        canvas.Fill(all, ramp);
    }

    /// <summary>Fine dots and a few four-point twinkles, wrapped at the edges so the frame tiles.</summary>
    private static void DrawSparkles(SKCanvas canvas, Rng rng)
    {
        for (var i = 0; i < 70; i++)
        {
            // The order of the draws from rng is part of the picture: adding, removing or swapping
            // one changes what follows it in the frame.
            var x = rng.Range(0, NoiseSize);
            var y = rng.Range(0, NoiseSize);
            var r = rng.Range(0.6f, 1.8f);
            var alpha = (byte)rng.Range(60, 230);
            // The reach equals the radius of the dot, r * 2, so the edge test in Wrapped matches
            // what is painted.
            Wrapped(canvas, x, y, r * 2, (cx, cy) =>
            {
                using var dot = Bitmaps.Circle(cx, cy, r * 2);
                using var light = Gradients.Radial(cx, cy, r * 2, [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0)]);
                canvas.Fill(dot, light);
            });
        }
        for (var i = 0; i < 6; i++)
        {
            var x = rng.Range(0, NoiseSize);
            var y = rng.Range(0, NoiseSize);
            var r = rng.Range(5f, 11f);
            Wrapped(canvas, x, y, r, (cx, cy) =>
            {
                using var twinkle = Bitmaps.Star(cx, cy, r, r * 0.16f, 4);
                canvas.Glow(twinkle, 1.5f, SKColors.White.WithAlpha(150));
                canvas.Fill(twinkle, SKColors.White);
            });
        }
    }

    /// <summary>Draws at (x, y) and again across any edge the shape overlaps, so the texture repeats seamlessly.</summary>
    private static void Wrapped(SKCanvas canvas, float x, float y, float reach, Action<float, float> draw)
    {
        foreach (var dx in new[] { -NoiseSize, 0, NoiseSize })
        {
            foreach (var dy in new[] { -NoiseSize, 0, NoiseSize })
            {
                // With x = 126 and reach 3, the copy at 126 is drawn and so is the one at -2,
                // whose right side shows at the left edge; the one at 254 is skipped. A shape over
                // a corner is drawn four times.
                if (x + dx + reach >= 0 && x + dx - reach <= NoiseSize && y + dy + reach >= 0 && y + dy - reach <= NoiseSize)
                {
                    draw(x + dx, y + dy);
                }
            }
        }
    }

    /// <summary>
    /// The disc touches all four sides of the 256-pixel picture, so the alpha has to reach 0 at its
    /// rim to leave no visible edge. It drops fast: 150 at a fifth of the radius, 12 at 0.7.
    /// </summary>
    private static void DrawGlow(SKCanvas canvas)
    {
        using var disc = Bitmaps.Circle(128, 128, 128);
        using var falloff = Gradients.Radial(128, 128, 128,
            [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(50), SKColors.White.WithAlpha(12), SKColors.White.WithAlpha(0)],
            [0f, 0.2f, 0.45f, 0.7f, 1f]);
        canvas.Fill(disc, falloff);
    }
}
