namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// Where a frame differs from the one before: the screen pixels that some quad drawn differently covers,
/// where it was and where it is now. A pixel outside them is covered by the same quads in the same order
/// in both frames, so it would come out the same; only the damage needs drawing again. With as many quads
/// as before they are compared one by one; otherwise they are paired in order, past the quads added or
/// taken away (or, where the frames have little in common, the quads between their common start and
/// common end are taken as changed). The damage is given as a few rectangles (each is drawn as one pass
/// over the frame's quads), neighbours merged, and at most <see cref="MaxRects"/>; where they cover half
/// the screen or more, as the whole screen.
/// </summary>
public sealed class FrameDamage
{
    public const int MaxRects = 4;

    // A coin burst adds up to 36 quads in one place of the order, a tip with its plate and text some tens
    // more in another. A quad with no partner within reach (a letter of a label whose text changed) costs
    // a look that far ahead; past this many, the frames have too little in common for it to pay.
    private const int LookAhead = 160;
    private const int MaxMisses = 48;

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

        if (!Align(before, now, screen))
            BetweenCommonEnds(before, now, screen);
    }

    // Quads added or taken away shift the ones after them. Each frame's quads are paired in order with
    // quads of the other drawn from the same picture (a pair that differs otherwise, moved or faded, is
    // damage where each of them is), looking a little way ahead for where the two frames run together
    // again; a quad left unpaired is damage. A pixel outside the damage is then covered only by pairs
    // that draw the same, in the same order, so it would come out the same. Where the frames have too
    // little in common (a screen changed), this gives up and the caller falls back on the common ends.
    private bool Align(FrameQuads before, FrameQuads now, PixelRect screen)
    {
        rects.Clear();
        var old = before.Quads;
        var quads = now.Quads;
        var (i, j, misses) = (0, 0, 0);
        while (i < old.Length && j < quads.Length)
        {
            if (SamePicture(quads[j], old[i]))
            {
                if (!now.Same(j, before, i))
                {
                    Add(old[i].Bounds.Intersect(screen));
                    Add(quads[j].Bounds.Intersect(screen));
                }

                (i, j) = (i + 1, j + 1);
                continue;
            }

            var skip = RunsTogetherAfter(old, i, quads, j);
            if (skip > 0)
            {
                for (var k = j; k < j + skip; k++)
                    Add(quads[k].Bounds.Intersect(screen));
                j += skip;
            }
            else if (skip < 0)
            {
                for (var k = i; k < i - skip; k++)
                    Add(old[k].Bounds.Intersect(screen));
                i -= skip;
            }
            else
            {
                if (++misses > MaxMisses)
                    return false;
                Add(old[i].Bounds.Intersect(screen));
                Add(quads[j].Bounds.Intersect(screen));
                (i, j) = (i + 1, j + 1);
            }
        }

        for (; i < old.Length; i++)
            Add(old[i].Bounds.Intersect(screen));
        for (; j < quads.Length; j++)
            Add(quads[j].Bounds.Intersect(screen));
        return true;
    }

    // How many quads were added before quads[j] (positive) or taken away before old[i] (negative) for the
    // two to pair again, the fewest first; 0 when they do not within the look-ahead.
    private static int RunsTogetherAfter(ReadOnlySpan<DrawnQuad> old, int i, ReadOnlySpan<DrawnQuad> quads, int j)
    {
        for (var k = 1; k <= LookAhead; k++)
        {
            if (j + k < quads.Length && SamePicture(quads[j + k], old[i]))
                return k;
            if (i + k < old.Length && SamePicture(quads[j], old[i + k]))
                return -k;
        }

        return 0;
    }

    private static bool SamePicture(in DrawnQuad a, in DrawnQuad b) => a.Texture == b.Texture && a.Uv == b.Uv;

    private void BetweenCommonEnds(FrameQuads before, FrameQuads now, PixelRect screen)
    {
        rects.Clear();
        var old = before.Quads;
        var quads = now.Quads;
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
