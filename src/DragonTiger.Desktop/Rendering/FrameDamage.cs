namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// Where a frame differs from the one before: the screen pixels that some quad drawn differently covers,
/// where it was and where it is now. A pixel outside them is covered by the same quads in the same order
/// in both frames, so it would come out the same; only the damage needs drawing again. With as many quads
/// as before they are compared one by one; otherwise the quads between the frames' common start and
/// common end are taken as changed. The damage is given as a few rectangles (each is drawn as one pass
/// over the frame's quads), neighbours merged, and at most <see cref="MaxRects"/>; where they cover half
/// the screen or more, as the whole screen.
/// </summary>
public sealed class FrameDamage
{
    public const int MaxRects = 4;

    private readonly List<PixelRect> rects = [];

    public IReadOnlyList<PixelRect> Rects => rects;

    /// <summary>Works out what differs between <paramref name="before"/> and <paramref name="now"/>,
    /// within <paramref name="screen"/>.</summary>
    public void Compare(FrameQuads before, FrameQuads now, PixelRect screen)
    {
        Find(before, now, screen);

        // Each rectangle is a pass with its own draw calls: where most of the screen changed, one pass
        // over all of it costs less than several that draw the same big pictures each.
        long area = 0;
        foreach (var rect in rects)
            area += rect.Area;
        if (area * 2 >= screen.Area)
            All(screen);
    }

    private void Find(FrameQuads before, FrameQuads now, PixelRect screen)
    {
        rects.Clear();
        var old = before.Quads;
        var quads = now.Quads;
        if (old.Length == quads.Length)
        {
            for (var i = 0; i < quads.Length; i++)
            {
                if (!now.Same(i, before, i))
                {
                    Add(old[i].Bounds.Intersect(screen));
                    Add(quads[i].Bounds.Intersect(screen));
                }
            }

            return;
        }

        var start = 0;
        var shorter = Math.Min(old.Length, quads.Length);
        while (start < shorter && now.Same(start, before, start))
            start++;
        var end = 0;
        while (end < shorter - start && now.Same(quads.Length - 1 - end, before, old.Length - 1 - end))
            end++;
        for (var i = start; i < old.Length - end; i++)
            Add(old[i].Bounds.Intersect(screen));
        for (var i = start; i < quads.Length - end; i++)
            Add(quads[i].Bounds.Intersect(screen));
    }

    /// <summary>The whole of <paramref name="screen"/>, for a frame with nothing to compare with.</summary>
    public void All(PixelRect screen)
    {
        rects.Clear();
        rects.Add(screen);
    }

    private void Add(PixelRect rect)
    {
        if (rect.IsEmpty)
            return;

        // Merged into whatever it overlaps; a merged rectangle may now overlap others, so it is added again.
        for (var i = 0; i < rects.Count; i++)
        {
            if (rects[i].Overlaps(rect))
            {
                var merged = rects[i].Union(rect);
                rects.RemoveAt(i);
                Add(merged);
                return;
            }
        }

        rects.Add(rect);
        if (rects.Count > MaxRects)
            MergeClosestPair();
    }

    // The two whose union covers the fewest pixels besides their own.
    private void MergeClosestPair()
    {
        var (best, a, b) = (long.MaxValue, 0, 1);
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                var waste = rects[i].Union(rects[j]).Area - rects[i].Area - rects[j].Area;
                if (waste < best)
                    (best, a, b) = (waste, i, j);
            }
        }

        var merged = rects[a].Union(rects[b]);
        rects.RemoveAt(b);
        rects.RemoveAt(a);
        Add(merged);
    }
}
