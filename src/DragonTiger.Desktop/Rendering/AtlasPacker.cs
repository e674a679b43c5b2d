namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// Places rectangles on one square page in shelves: rows as tall as the first rectangle put in them,
/// filled left to right. Each rectangle goes on the lowest shelf it fits, else on a new shelf below the
/// last; a shelf over twice its height is left for a new one while the page has room. Nothing is ever taken off a page: the art it holds is loaded once and kept.
/// </summary>
public sealed class AtlasPacker(int size)
{
    private readonly List<Shelf> shelves = [];
    private int used;

    public int Size { get; } = size;

    /// <summary>The top-left corner for a <paramref name="width"/> × <paramref name="height"/> rectangle,
    /// or null when the page has no room for it.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > Size || height > Size)
            return null;
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= height && Size - shelf.Used >= width && (best < 0 || shelf.Height < shelves[best].Height))
                best = i;
        }

        if (best >= 0 && shelves[best].Height > 2 * height && Size - used >= height)
            best = -1;
        if (best < 0)
        {
            if (Size - used < height)
                return null;
            shelves.Add(new Shelf(used, height, 0));
            used += height;
            best = shelves.Count - 1;
        }

        var chosen = shelves[best];
        shelves[best] = chosen with { Used = chosen.Used + width };
        return (chosen.Used, chosen.Top);
    }

    private readonly record struct Shelf(int Top, int Height, int Used);
}
