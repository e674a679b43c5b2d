/*
 * Builds pictograms as fillable vector paths, leaving colour and drawing to the caller, who also
 * owns the returned path. Most shapes take a box and scale their details by its width, even
 * vertically, so a box much flatter than it is wide distorts them. Strokes are converted to filled
 * outlines, and overlapping pieces are often merged with path operations. Those operations can
 * return null, so each has a fallback path.
 */
using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>Simple solid pictograms drawn in a box: people, gear, house, note, speaker, pause, cross.</summary>
internal static class Icons
{
    /// <summary>Head and shoulders, filling the box.</summary>
    public static SKPath Person(SKRect box)
    {
        var path = new SKPath();
        var w = box.Width;
        // In a box 100 wide the head spans 5 to 49 below the top and the shoulders start at 54,
        // which leaves a thin neck gap.
        path.AddCircle(box.MidX, box.Top + w * 0.27f, w * 0.22f);
        using var body = new SKPath();
        body.MoveTo(box.Left + w * 0.05f, box.Bottom);
        body.CubicTo(box.Left + w * 0.05f, box.Top + w * 0.62f, box.Left + w * 0.25f, box.Top + w * 0.54f, box.MidX, box.Top + w * 0.54f);
        body.CubicTo(box.Right - w * 0.25f, box.Top + w * 0.54f, box.Right - w * 0.05f, box.Top + w * 0.62f, box.Right - w * 0.05f, box.Bottom);
        body.Close();
        path.AddPath(body);
        return path;
    }

    /// <summary>Three people, the middle one in front: a crowd of other players.</summary>
    public static SKPath People(SKRect box)
    {
        var w = box.Width;
        var side = w * 0.46f;
        var top = box.Top + w * 0.08f;
        using var left = Person(new SKRect(box.Left, top, box.Left + side, box.Bottom - w * 0.04f));
        using var right = Person(new SKRect(box.Right - side, top, box.Right, box.Bottom - w * 0.04f));
        // The inputs are disposed when the method ends, so a failed operation falls back to a
        // copy, not to the input itself.
        using var back = left.Op(right, SKPathOp.Union) ?? new SKPath(left);
        var front = w * 0.58f;
        using var middle = Person(new SKRect(box.MidX - front / 2, box.Bottom - front * 1.0f - w * 0.02f, box.MidX + front / 2, box.Bottom));
        // A slightly larger figure is cut out of the back pair before the middle one is added,
        // leaving a clear margin around it. At width 100 the middle figure is 58 wide and the
        // cut-out 68, so 5 stays open on each side. Without it the union would melt all three into
        // one blob.
        using var gap = Person(new SKRect(box.MidX - front / 2 - w * 0.05f, box.Bottom - front - w * 0.07f, box.MidX + front / 2 + w * 0.05f, box.Bottom + w * 0.05f));
        using var cut = back.Op(gap, SKPathOp.Difference) ?? new SKPath(back);
        return cut.Op(middle, SKPathOp.Union) ?? new SKPath(middle);
    }

    /// <summary>
    /// A toothed wheel with a round hole, centred on (cx, cy); radius reaches to the tips of the
    /// teeth.
    /// </summary>
    public static SKPath Gear(float cx, float cy, float radius, int teeth = 8)
    {
        var path = new SKPath();
        var inner = radius * 0.78f;
        for (var i = 0; i < teeth * 4; i++)
        {
            // Four points make one tooth: inner, outer, outer, inner. In fractions of a tooth's
            // pitch they fall at -0.08, 0.17, 0.58 and 0.83, so the base is wider than the tip and
            // the next tooth starts at 0.92, after a narrow valley.
            var angle = (i / 4f + (i % 4 >= 2 ? 0.08f : -0.08f)) * MathF.Tau / teeth;
            var r = i % 4 is 1 or 2 ? radius : inner;
            var p = new SKPoint(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }
        path.Close();
        path.AddCircle(cx, cy, radius * 0.36f, SKPathDirection.CounterClockwise);
        // With the even-odd rule the circle inside the outline counts as outside, which makes it a
        // hole.
        path.FillType = SKPathFillType.EvenOdd;
        return path;
    }

    /// <summary>
    /// A gabled house traced as one outline. The door is a notch open at the bottom edge, so it
    /// needs no separate cut; at width 100 it is 24 wide and its top lies 66 below the roof's peak.
    /// </summary>
    public static SKPath House(SKRect box)
    {
        var w = box.Width;
        var path = new SKPath();
        path.MoveTo(box.MidX, box.Top);
        path.LineTo(box.Right, box.Top + w * 0.48f);
        path.LineTo(box.Right - w * 0.15f, box.Top + w * 0.48f);
        path.LineTo(box.Right - w * 0.15f, box.Bottom);
        path.LineTo(box.MidX + w * 0.12f, box.Bottom);
        path.LineTo(box.MidX + w * 0.12f, box.Top + w * 0.66f);
        path.LineTo(box.MidX - w * 0.12f, box.Top + w * 0.66f);
        path.LineTo(box.MidX - w * 0.12f, box.Bottom);
        path.LineTo(box.Left + w * 0.15f, box.Bottom);
        path.LineTo(box.Left + w * 0.15f, box.Top + w * 0.48f);
        path.LineTo(box.Left, box.Top + w * 0.48f);
        path.Close();
        return path;
    }

    /// <summary>Two beamed eighth notes.</summary>
    public static SKPath Note(SKRect box)
    {
        var w = box.Width;
        var path = new SKPath();
        // Heads hang from the bottom of the box and stems run up to the beam. Each head's right
        // edge lines up with its stem's: 0.22 + 0.2 = 0.42 of the width for the left note.
        path.AddOval(Ellipse(box.Left + w * 0.22f, box.Bottom - w * 0.16f, w * 0.2f, w * 0.15f));
        path.AddOval(Ellipse(box.Right - w * 0.2f, box.Bottom - w * 0.26f, w * 0.2f, w * 0.15f));
        path.AddRect(new SKRect(box.Left + w * 0.33f, box.Top + w * 0.18f, box.Left + w * 0.42f, box.Bottom - w * 0.16f));
        path.AddRect(new SKRect(box.Right - w * 0.09f, box.Top + w * 0.06f, box.Right, box.Bottom - w * 0.26f));
        using var beam = new SKPath();
        beam.MoveTo(box.Left + w * 0.33f, box.Top + w * 0.18f);
        beam.LineTo(box.Right, box.Top + w * 0.04f);
        beam.LineTo(box.Right, box.Top + w * 0.22f);
        beam.LineTo(box.Left + w * 0.33f, box.Top + w * 0.36f);
        beam.Close();
        path.AddPath(beam);
        // Merging removes the edges where heads, stems and beam overlap, which a stroke around the
        // icon would otherwise trace.
        return path.Simplify() ?? path;
    }

    /// <summary>The pause sign: two upright bars with rounded ends.</summary>
    public static SKPath Pause(SKRect box)
    {
        var w = box.Width;
        // Two bars of 0.34 leave a gap of 0.32 of the width, nearly as wide as a bar.
        var bar = w * 0.34f;
        var path = new SKPath();
        path.AddRoundRect(new SKRect(box.Left, box.Top, box.Left + bar, box.Bottom), bar * 0.3f, bar * 0.3f);
        path.AddRoundRect(new SKRect(box.Right - bar, box.Top, box.Right, box.Bottom), bar * 0.3f, bar * 0.3f);
        return path;
    }

    /// <summary>A speaker cone with two sound waves.</summary>
    public static SKPath Speaker(SKRect box)
    {
        var w = box.Width;
        var path = new SKPath();
        path.MoveTo(box.Left, box.MidY - w * 0.16f);
        path.LineTo(box.Left + w * 0.2f, box.MidY - w * 0.16f);
        path.LineTo(box.Left + w * 0.48f, box.MidY - w * 0.42f);
        path.LineTo(box.Left + w * 0.48f, box.MidY + w * 0.42f);
        path.LineTo(box.Left + w * 0.2f, box.MidY + w * 0.16f);
        path.LineTo(box.Left, box.MidY + w * 0.16f);
        path.Close();
        foreach (var (radius, width) in new[] { (0.22f, 0.09f), (0.42f, 0.09f) })
        {
            using var arc = new SKPath();
            var cx = box.Left + w * 0.5f;
            // Starting at -50 degrees and sweeping 100 centres the wave on the rightward
            // direction. The outer wave reaches 0.5 + 0.42 + 0.045 = 0.965 of the width, just
            // inside the box.
            arc.AddArc(new SKRect(cx - w * radius, box.MidY - w * radius, cx + w * radius, box.MidY + w * radius), -50, 100);
            using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = w * width, StrokeCap = SKStrokeCap.Round };
            using var wave = stroke.GetFillPath(arc);
            path.AddPath(wave);
        }
        return path.Simplify() ?? path;
    }

    /// <summary>A bold X made of two rounded bars.</summary>
    public static SKPath Cross(float cx, float cy, float size, float thickness)
    {
        // The size measures the centre lines, and the round caps add half the thickness: size 40
        // with thickness 10 reaches 25 from the centre, not 20.
        var half = size / 2f;
        using var line = new SKPath();
        line.MoveTo(cx - half, cy - half);
        line.LineTo(cx + half, cy + half);
        line.MoveTo(cx + half, cy - half);
        line.LineTo(cx - half, cy + half);
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = thickness, StrokeCap = SKStrokeCap.Round };
        using var outline = paint.GetFillPath(line);
        return outline.Simplify() ?? new SKPath(outline);
    }

    /// <summary>
    /// Bounds of an ellipse from its centre and half-axes, the form AddOval expects.
    /// </summary>
    private static SKRect Ellipse(float cx, float cy, float rx, float ry) => new(cx - rx, cy - ry, cx + rx, cy + ry);
}
