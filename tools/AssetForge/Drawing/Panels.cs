using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>The framed rounded panel every board, bar, button and banner is built on.</summary>
internal static class Panels
{
    /// <summary>
    /// A soft drop shadow, the body, a darkened inner edge, a gold rim and a gloss over the top.
    /// <paramref name="rect"/> is the outer edge of the rim; the shadow falls inside the picture below it.
    /// </summary>
    public static void GoldFramed(SKCanvas canvas, SKRect rect, float radius, SKShader body, float rim, float shadow, float gloss = 0.3f)
    {
        using var outer = Bitmaps.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, radius);
        if (shadow > 0)
        {
            canvas.Shadow(outer, 0, shadow * 0.5f, shadow * 0.6f, SKColors.Black.WithAlpha(150));
        }
        using (var gold = Gradients.GoldRim(rect.Top, rect.Bottom))
        {
            canvas.Fill(outer, gold);
        }
        var inset = rim;
        using var inner = Bitmaps.RoundRect(rect.Left + inset, rect.Top + inset, rect.Right - inset, rect.Bottom - inset, Math.Max(1, radius - inset));
        canvas.Fill(inner, body);
        canvas.InnerShadow(inner, Math.Max(2, rim * 1.6f), SKColors.Black.WithAlpha(140));
        canvas.Stroke(inner, Math.Max(1, rim * 0.22f), Palette.GoldDark);
        canvas.Stroke(outer, Math.Max(1, rim * 0.18f), Palette.GoldShadow.WithAlpha(200));
        if (gloss > 0)
        {
            canvas.Gloss(inner, gloss, 0.45f);
        }
    }

    /// <summary>A thin gold line inside a panel, the inlay that makes a flat board look crafted.</summary>
    public static void Inlay(SKCanvas canvas, SKRect rect, float radius, float width, float opacity = 0.8f)
    {
        using var path = Bitmaps.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, radius);
        using var gold = Gradients.GoldRim(rect.Top, rect.Bottom);
        canvas.Stroke(path, width, gold, opacity);
    }
}
