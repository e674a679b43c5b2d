/*
 * Builds the four card suit symbols as filled paths. Create picks a shape through Unit, which
 * draws it in a box from 0 to 1 with y pointing down, then scales and moves it into place. Each
 * shape is symmetric about x = 0.5, so mirroring it vertically looks the same as turning it by
 * half. The caller owns the returned path.
 */
using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

internal enum Suit
{
    Spades,
    Hearts,
    Diamonds,
    Clubs,
}

/// <summary>Suit symbols drawn as our own curves in a unit box, then placed by centre and height.</summary>
internal static class SuitShapes
{
    /// <summary>
    /// Hearts and diamonds are red; any other value counts as black.
    /// </summary>
    public static bool IsRed(Suit suit) => suit is Suit.Hearts or Suit.Diamonds;

    /// <summary>The symbol centred on (cx, cy), <paramref name="height"/> tall; upside down when flipped.</summary>
    public static SKPath Create(Suit suit, float cx, float cy, float height, bool flipped = false)
    {
        var path = Unit(suit);
        // The steps apply in order: centre the unit box on the origin, scale, then move. Scaling
        // first would shift the symbol off its centre. At height 100 and centre (200, 300) a
        // spade's tip at (0.5, 0.02) lands on (200, 252), or on (200, 348) when flipped.
        var matrix = SKMatrix.CreateTranslation(-0.5f, -0.5f)
            .PostConcat(SKMatrix.CreateScale(height, flipped ? -height : height))
            .PostConcat(SKMatrix.CreateTranslation(cx, cy));
        path.Transform(matrix);
        return path;
    }

    /// <summary>
    /// The last arm catches everything else, so a suit added to the enum draws as a club until it
    /// gets its own arm.
    /// </summary>
    private static SKPath Unit(Suit suit) => suit switch
    {
        Suit.Hearts => Heart(),
        Suit.Diamonds => Diamond(),
        Suit.Spades => Spade(),
        _ => Club(),
    };

    /// <summary>
    /// Starts at the bottom tip and runs up the left side, through the notch at y = 0.20 and down
    /// the right.
    /// </summary>
    private static SKPath Heart()
    {
        var p = new SKPath();
        p.MoveTo(0.5f, 0.97f);
        p.CubicTo(0.40f, 0.80f, 0.02f, 0.62f, 0.02f, 0.31f);
        p.CubicTo(0.02f, 0.13f, 0.14f, 0.03f, 0.28f, 0.03f);
        p.CubicTo(0.39f, 0.03f, 0.46f, 0.10f, 0.5f, 0.20f);
        p.CubicTo(0.54f, 0.10f, 0.61f, 0.03f, 0.72f, 0.03f);
        p.CubicTo(0.86f, 0.03f, 0.98f, 0.13f, 0.98f, 0.31f);
        p.CubicTo(0.98f, 0.62f, 0.60f, 0.80f, 0.5f, 0.97f);
        p.Close();
        return p;
    }

    /// <summary>
    /// The control points lie inside the straight edges, so the sides curve slightly inward.
    /// </summary>
    private static SKPath Diamond()
    {
        var p = new SKPath();
        p.MoveTo(0.5f, 0.02f);
        p.QuadTo(0.68f, 0.30f, 0.87f, 0.5f);
        p.QuadTo(0.68f, 0.70f, 0.5f, 0.98f);
        p.QuadTo(0.32f, 0.70f, 0.13f, 0.5f);
        p.QuadTo(0.32f, 0.30f, 0.5f, 0.02f);
        p.Close();
        return p;
    }

    /// <summary>
    /// One outline for leaf and stem, joined by a neck only 0.06 wide at y = 0.73.
    /// </summary>
    private static SKPath Spade()
    {
        var p = new SKPath();
        p.MoveTo(0.5f, 0.02f);
        p.CubicTo(0.62f, 0.20f, 0.98f, 0.36f, 0.98f, 0.61f);
        p.CubicTo(0.98f, 0.77f, 0.87f, 0.85f, 0.75f, 0.85f);
        p.CubicTo(0.65f, 0.85f, 0.57f, 0.80f, 0.53f, 0.73f);
        p.CubicTo(0.54f, 0.85f, 0.59f, 0.93f, 0.69f, 0.98f);
        p.LineTo(0.31f, 0.98f);
        p.CubicTo(0.41f, 0.93f, 0.46f, 0.85f, 0.47f, 0.73f);
        p.CubicTo(0.43f, 0.80f, 0.35f, 0.85f, 0.25f, 0.85f);
        p.CubicTo(0.13f, 0.85f, 0.02f, 0.77f, 0.02f, 0.61f);
        p.CubicTo(0.02f, 0.36f, 0.38f, 0.20f, 0.5f, 0.02f);
        p.Close();
        return p;
    }

    private static SKPath Club()
    {
        const float r = 0.215f;
        using var lobes = new SKPath();
        lobes.AddCircle(0.5f, 0.25f, r);
        lobes.AddCircle(0.25f, 0.58f, r);
        lobes.AddCircle(0.75f, 0.58f, r);
        // The side lobes do not touch, being 0.5 apart with radii adding up to 0.43; this disc
        // fills the middle and gives the stem something to join.
        lobes.AddCircle(0.5f, 0.5f, 0.12f);

        using var stem = new SKPath();
        stem.MoveTo(0.47f, 0.55f);
        stem.LineTo(0.53f, 0.55f);
        stem.CubicTo(0.54f, 0.80f, 0.59f, 0.92f, 0.69f, 0.98f);
        stem.LineTo(0.31f, 0.98f);
        stem.CubicTo(0.41f, 0.92f, 0.46f, 0.80f, 0.47f, 0.55f);
        stem.Close();

        using var body = lobes.Simplify() ?? new SKPath(lobes);
        return body.Op(stem, SKPathOp.Union) ?? new SKPath(body);
    }
}
