using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>Faces are drawn as their right half; this makes the whole from it.</summary>
internal static class Mirror
{
    /// <summary>The half joined with its reflection across x = 0.</summary>
    public static SKPath Symmetric(SKPath half)
    {
        using var reflected = new SKPath(half);
        reflected.Transform(SKMatrix.CreateScale(-1, 1));
        var whole = half.Op(reflected, SKPathOp.Union) ?? new SKPath(half);
        half.Dispose();
        return whole;
    }

    /// <summary>A stroked centre line turned into a fillable outline, so strokes can be gilded like shapes.</summary>
    public static SKPath Outline(SKPath line, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var outline = paint.GetFillPath(line);
        line.Dispose();
        return outline;
    }
}
