using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>
/// Light and shadow laid over a flat shape so it reads as a form: an edge band on the side facing a light
/// (a highlight, a coloured rim light or a core shadow), soft patches kept inside the shape, and fur drawn
/// as short strokes flowing away from a point.
/// </summary>
internal static class Sculpt
{
    /// <summary>The band along the edge of <paramref name="shape"/> that faces away from (dx, dy), blurred
    /// and kept inside the shape.</summary>
    public static void Edge(SKCanvas canvas, SKPath shape, float dx, float dy, float sigma, SKColor color)
    {
        using var shifted = new SKPath(shape);
        shifted.Offset(dx, dy);
        using var band = shape.Op(shifted, SKPathOp.Difference);
        if (band is null)
            return;
        Inside(canvas, shape, band, sigma, color);
    }

    /// <summary>A soft-edged patch, blurred by <paramref name="sigma"/>, that never spills outside <paramref name="clip"/>.</summary>
    public static void Inside(SKCanvas canvas, SKPath clip, SKPath patch, float sigma, SKColor color)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        if (sigma > 0)
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        canvas.DrawPath(patch, paint);
        canvas.Restore();
    }

    /// <summary>Short strands over the shape, each pointing away from <paramref name="from"/>, alternately lit
    /// and shaded, so a flat fill reads as fur.</summary>
    public static void Fur(SKCanvas canvas, SKPath shape, SKPoint from, ulong seed, int count, float length, float width, SKColor light, SKColor dark)
    {
        var rng = new Rng(seed);
        var b = shape.Bounds;
        using var lit = new SKPath();
        using var shaded = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(b.Left, b.Right);
            var y = rng.Range(b.Top, b.Bottom);
            var dx = x - from.X;
            var dy = y - from.Y;
            var d = MathF.Max(0.0001f, MathF.Sqrt(dx * dx + dy * dy));
            var reach = length * rng.Range(0.6f, 1.2f);
            var bend = rng.Range(-0.3f, 0.3f);
            var strand = i % 2 == 0 ? lit : shaded;
            strand.MoveTo(x, y);
            strand.QuadTo(x + (dx / d - dy / d * bend) * reach * 0.5f, y + (dy / d + dx / d * bend) * reach * 0.5f, x + dx / d * reach, y + dy / d * reach);
        }
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        canvas.Stroke(lit, width, light);
        canvas.Stroke(shaded, width, dark);
        canvas.Restore();
    }

    /// <summary>A closed outline around (cx, cy) whose edge breaks into <paramref name="count"/> pointed tufts.</summary>
    public static SKPath Tufted(float cx, float cy, float rx, float ry, int count, float depth)
    {
        var path = new SKPath();
        var steps = count * 2;
        for (var i = 0; i < steps; i++)
        {
            var a = MathF.Tau * i / steps;
            var scale = i % 2 == 0 ? 1f - depth : 1f;
            var p = new SKPoint(cx + rx * scale * MathF.Cos(a), cy + ry * scale * MathF.Sin(a));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                // Each side of a tuft bows out a little, so the tips read as locks of fur, not a saw.
                var mid = MathF.Tau * (i - 0.5f) / steps - 0.04f;
                var bow = 1f - depth * 0.35f;
                path.QuadTo(cx + rx * bow * MathF.Cos(mid), cy + ry * bow * MathF.Sin(mid), p.X, p.Y);
            }
        }
        path.Close();
        return path;
    }

    /// <summary>A tapering stroke from a wide root to a point, bowed slightly: a stripe, a tuft of flame.</summary>
    public static void Wedge(SKPath path, SKPoint root, SKPoint tip, float width, float bow = 0.5f)
    {
        var dx = tip.X - root.X;
        var dy = tip.Y - root.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var nx = -dy / length * width;
        var ny = dx / length * width;
        var mid = new SKPoint(root.X + dx * 0.5f, root.Y + dy * 0.5f);
        path.MoveTo(root.X + nx, root.Y + ny);
        path.QuadTo(mid.X + nx * 0.6f, mid.Y + ny * 0.6f - width * bow, tip.X, tip.Y);
        path.QuadTo(mid.X - nx * 0.6f, mid.Y - ny * 0.6f - width * bow, root.X - nx, root.Y - ny);
        path.Close();
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }
}
