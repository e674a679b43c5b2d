namespace DragonTiger.Game.Table.Squeeze;

/// <summary>A strip of the peeled card as the player sees it from above, between two heights of the card's
/// own place (<see cref="Bottom"/>, <see cref="Top"/>), showing the band of the face between
/// <see cref="FaceBottom"/> and <see cref="FaceTop"/> turned over (the face's top row at the strip's bottom),
/// lit by <see cref="Light"/> (1 facing the viewer, less as it tilts away). All in fractions of the card's
/// height from its bottom edge.</summary>
internal readonly record struct PeelStrip(float Bottom, float Top, float FaceBottom, float FaceTop, float Light);

/// <summary>
/// The shape of a card peeled up from its bottom edge. The lifted part curls over a bend of at most
/// <see cref="BendRadius"/> and lies back over the card, face up, so the face shows turned end over end
/// above the bend (the card lies face down mirrored left to right, and the fold mirrors it top to bottom).
/// Seen from above, the bend's far half shows the face foreshortened, darkest where it stands edge-on; the
/// flat part beyond it shows the face plainly, ending in the card's bottom edge, which follows the finger.
/// Progress 1 is half the card lifted: the face covers all of the back still lying there but a last
/// strip. The corner's value sits near the bottom edge, so it comes out of the bend, readable, only past
/// half way. Every length is a fraction of the card's height from its bottom edge.
/// </summary>
internal static class PeelShape
{
    public const float BendRadius = 0.11f;
    public const int BendStrips = 8;

    private const float HalfTurn = MathF.PI;
    private const float EdgeOn = MathF.PI / 2f;

    /// <summary>How much of the card has left the table.</summary>
    public static float Lifted(float progress) => Math.Clamp(progress, 0f, 1f) / 2f;

    /// <summary>The bend's radius: a short lift is all bend.</summary>
    public static float Radius(float progress) => MathF.Min(BendRadius, Lifted(progress) / HalfTurn);

    /// <summary>The length of the lifted part lying flat beyond the bend.</summary>
    public static float Flat(float progress) => MathF.Max(0f, Lifted(progress) - HalfTurn * Radius(progress));

    /// <summary>Where the card still lies on the table, back up: from here to its top edge.</summary>
    public static float Fold(float progress) => Lifted(progress);

    /// <summary>Where the card's bottom edge is seen: the end of the flat part, or the top of a lift that is all bend.</summary>
    public static float Edge(float progress) => Fold(progress) + Flat(progress);

    /// <summary>The progress that puts the bottom edge at <paramref name="edge"/>: the inverse of <see cref="Edge"/>.</summary>
    public static float ProgressAt(float edge)
    {
        var wholeBend = HalfTurn * BendRadius;
        var lifted = edge <= wholeBend ? edge : (edge + wholeBend) / 2f;
        return Math.Clamp(lifted * 2f, 0f, 1f);
    }

    /// <summary>The lit half of the bend, strip by strip from its front edge (edge-on, darkest) to where it
    /// lies flat over the card.</summary>
    public static PeelStrip Bend(float progress, int strip)
    {
        var fold = Fold(progress);
        var radius = Radius(progress);
        var step = (HalfTurn - EdgeOn) / BendStrips;
        var from = EdgeOn + strip * step;
        var to = from + step;
        var middle = (from + to) / 2f;
        return new PeelStrip(
            fold - radius * MathF.Sin(from),
            fold - radius * MathF.Sin(to),
            MathF.Max(0f, fold - radius * to),
            MathF.Max(0f, fold - radius * from),
            Lit(-MathF.Cos(middle)));
    }

    // Light falls off quickly as the bend turns edge-on, so its front reads as a fold in the card.
    private static float Lit(float facing) => 0.3f + 0.7f * MathF.Pow(MathF.Max(0f, facing), 0.7f);

    /// <summary>The flat part, facing the viewer, from where the bend ends to the card's bottom edge.</summary>
    public static PeelStrip Leaf(float progress)
    {
        var fold = Fold(progress);
        var flat = Flat(progress);
        return new PeelStrip(fold, fold + flat, 0f, flat, 1f);
    }

    /// <summary>The front of the bend, where its shadow line lies.</summary>
    public static float BendFront(float progress) => Fold(progress) - Radius(progress);
}
