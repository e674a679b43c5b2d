/*
 * Creates the drawing surfaces and basic closed outlines that the art is made from; bitmaps,
 * canvases and paths are new native objects that the caller must dispose.
 */
using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

internal static class Bitmaps
{
    /// <summary>A cleared, premultiplied RGBA bitmap and a canvas drawing into it.</summary>
    public static (SKBitmap Bitmap, SKCanvas Canvas) Create(int width, int height)
    {
        // New pixels are not relied on to be blank; the Clear below makes them transparent.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        return (bitmap, canvas);
    }

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float radius)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, radius);
        return path;
    }

    /// <summary>A regular star with <paramref name="points"/> tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotationDegrees = -90f)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // Even steps are tips and odd ones notches, 180 / points degrees apart: five tips give
            // ten corners, 36° apart. The default -90° points the first tip up, since y grows
            // downwards.
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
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
        return path;
    }
}
