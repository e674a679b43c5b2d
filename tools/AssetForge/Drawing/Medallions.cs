using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>Round gold-rimmed discs: character emblems, icon buttons, the clock and the avatars share this bezel.</summary>
internal static class Medallions
{
    /// <summary>Shadow, polished gold ring, a dark groove and a domed face in the given tone. Returns the face's radius.</summary>
    public static float Draw(SKCanvas canvas, float cx, float cy, float radius, Tone face, float rimFraction = 0.12f, float shadow = 0f)
    {
        using var outer = Bitmaps.Circle(cx, cy, radius);
        if (shadow > 0)
        {
            canvas.Shadow(outer, 0, shadow * 0.5f, shadow * 0.6f, SKColors.Black.WithAlpha(160));
        }
        using var ring = Gradients.GoldRing(cx, cy);
        canvas.Fill(outer, ring);
        canvas.Stroke(outer, Math.Max(1, radius * 0.015f), Palette.GoldShadow);

        var rim = radius * rimFraction;
        var faceRadius = radius - rim;
        using var groove = Bitmaps.Circle(cx, cy, faceRadius + rim * 0.18f);
        canvas.Stroke(groove, rim * 0.22f, Palette.GoldDark.WithAlpha(220));

        using var disc = Bitmaps.Circle(cx, cy, faceRadius);
        using var dome = face.Dome(cx, cy, faceRadius);
        canvas.Fill(disc, dome);
        canvas.InnerShadow(disc, faceRadius * 0.12f, SKColors.Black.WithAlpha(150));
        canvas.Stroke(disc, Math.Max(1, radius * 0.02f), Palette.GoldShadow.WithAlpha(230));
        return faceRadius;
    }

    /// <summary>A curved highlight over the upper part of a disc, like light on glass.</summary>
    public static void Shine(SKCanvas canvas, float cx, float cy, float radius, float strength = 0.35f)
    {
        using var disc = Bitmaps.Circle(cx, cy, radius);
        canvas.Save();
        canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        using var highlight = new SKPath();
        highlight.AddOval(new SKRect(cx - radius * 0.85f, cy - radius * 0.98f, cx + radius * 0.85f, cy + radius * 0.15f));
        using var shader = Gradients.Vertical(cy - radius, cy + radius * 0.15f,
            [SKColors.White.WithAlpha(CanvasExtensions.ToByte(strength)), SKColors.White.WithAlpha(0)]);
        canvas.Fill(highlight, shader);
        canvas.Restore();
    }
}
