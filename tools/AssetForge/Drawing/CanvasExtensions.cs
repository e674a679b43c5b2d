/*
 * Wraps common SkiaSharp drawing steps as extension methods on the canvas. Each call makes its own
 * paint and disposes it after drawing, while the path and any shader passed in remain the
 * caller's. Methods that move or clip the canvas pair Save with Restore, so later drawing is
 * unaffected.
 */
using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>Paint-free drawing calls: every asset uses the same handful of fills, strokes, shadows and glows.</summary>
internal static class CanvasExtensions
{
    public static void Fill(this SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    public static void Fill(this SKCanvas canvas, SKPath path, SKShader shader, float opacity = 1f)
    {
        // With a shader set, the colour comes from the shader and the paint's alpha scales it, so
        // opacity travels in the alpha of white.
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Color = SKColors.White.WithAlpha(ToByte(opacity)) };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(this SKCanvas canvas, SKPath path, float width, SKColor color)
    {
        using var paint = StrokePaint(width);
        paint.Color = color;
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(this SKCanvas canvas, SKPath path, float width, SKShader shader, float opacity = 1f)
    {
        using var paint = StrokePaint(width);
        paint.Shader = shader;
        paint.Color = SKColors.White.WithAlpha(ToByte(opacity));
        canvas.DrawPath(path, paint);
    }

    /// <summary>A blurred copy of the shape, offset: the soft contact shadow everything on the table casts.</summary>
    public static void Shadow(this SKCanvas canvas, SKPath path, float dx, float dy, float sigma, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
        };
        // The offset moves the canvas rather than the path, leaving the caller's path unchanged.
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    public static void Glow(this SKCanvas canvas, SKPath path, float sigma, SKColor color, float strokeWidth = 0f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
        };
        // A positive width blurs just the outline; zero blurs the filled shape.
        if (strokeWidth > 0f)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = strokeWidth;
        }
        canvas.DrawPath(path, paint);
    }

    /// <summary>Glassy highlight over the upper part of a shape, clipped to it.</summary>
    public static void Gloss(this SKCanvas canvas, SKPath path, float strength = 0.45f, float coverage = 0.5f)
    {
        // The gradient spans the top share of the bounds given by coverage. Clamp extends its
        // transparent end downwards, so the full rectangle can be drawn: on a shape 100 high at
        // the defaults, alpha falls from 115 to 0 at 50 and stays there.
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * coverage),
            [SKColors.White.WithAlpha(ToByte(strength)), SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRect(b, paint);
        canvas.Restore();
    }

    /// <summary>Darkens the rim of a shape from inside, giving flat panels a little depth.</summary>
    public static void InnerShadow(this SKCanvas canvas, SKPath path, float width, SKColor color)
    {
        canvas.Save();
        // The stroke is centred on the edge, so the clip removes its outer half: a width of 10
        // leaves about 5 inside, plus the blur's spread.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.5f),
        };
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Maps 0 to 1 onto 0 to 255 and clamps the rest, so 1.2 gives 255 rather than wrapping in the
    /// cast.
    /// </summary>
    public static byte ToByte(float unit) => (byte)Math.Clamp(MathF.Round(unit * 255f), 0f, 255f);

    /// <summary>
    /// The caller owns the paint and disposes it. Round joins keep sharp corners from growing
    /// spikes on wide strokes.
    /// </summary>
    private static SKPaint StrokePaint(float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
}
