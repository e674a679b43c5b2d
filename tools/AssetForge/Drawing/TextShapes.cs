using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>Text as outlines, so it can take gradients, strokes and extrusion like any other shape.</summary>
internal static class TextShapes
{
    /// <summary>The text's outline with its ink bounds centred on (cx, cy).</summary>
    public static SKPath Centered(string text, SKTypeface typeface, float size, float cx, float cy, float letterSpacing = 0f)
    {
        var path = Outline(text, typeface, size, letterSpacing);
        var b = path.TightBounds;
        path.Transform(SKMatrix.CreateTranslation(cx - b.MidX, cy - b.MidY));
        return path;
    }

    /// <summary>Like <see cref="Centered"/>, shrunk if needed so the ink fits within maxWidth.</summary>
    public static SKPath Fitted(string text, SKTypeface typeface, float size, float cx, float cy, float maxWidth, float letterSpacing = 0f)
    {
        var path = Outline(text, typeface, size, letterSpacing);
        var b = path.TightBounds;
        var scale = b.Width > maxWidth ? maxWidth / b.Width : 1f;
        path.Transform(SKMatrix.CreateTranslation(-b.MidX, -b.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        return path;
    }

    private static SKPath Outline(string text, SKTypeface typeface, float size, float letterSpacing)
    {
        using var font = new SKFont(typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var result = new SKPath();
        var x = 0f;
        foreach (var ch in text)
        {
            var glyph = ch.ToString();
            using var glyphPath = font.GetTextPath(glyph, new SKPoint(x, 0));
            result.AddPath(glyphPath);
            x += font.MeasureText(glyph) + letterSpacing;
        }
        return result;
    }
}
