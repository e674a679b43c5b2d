/*
 * Integer rectangle arithmetic that lets the renderer redraw only the quads touching a changed
 * region.
 */
namespace DragonTiger.Desktop.Rendering;

/// <summary>A rectangle of screen pixels, y down, from (Left, Top) up to but not including (Right, Bottom).</summary>
public readonly record struct PixelRect(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>
    /// Two inverted sides would otherwise multiply to a positive area.
    /// </summary>
    public long Area => IsEmpty ? 0 : (long)(Right - Left) * (Bottom - Top);

    /// <summary>
    /// Skips an empty operand, whose coordinates would stretch the bounding box.
    /// </summary>
    public PixelRect Union(PixelRect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    public PixelRect Intersect(PixelRect other)
    {
        var result = new PixelRect(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
        // Spans 0 to 10 and 20 to 30 give Left 20, Right 10, so default.
        return result.IsEmpty ? default : result;
    }

    /// <summary>
    /// Strict comparisons, so rectangles sharing only an edge do not overlap.
    /// </summary>
    public bool Overlaps(PixelRect other) => Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;
}
