using DragonTiger.AssetForge.Drawing;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>A front-facing tiger's head in a unit box (about -1..1), gold with dark stripes and the forehead mark.</summary>
internal static class TigerHead
{
    public static void Draw(SKCanvas canvas, SKColor ink)
    {
        using var ears = Mirror.Symmetric(Ear(0f));
        using var innerEars = Mirror.Symmetric(Ear(0.1f));
        using var head = Mirror.Symmetric(Head());
        var b = head.Bounds;
        using var fur = Gradients.Vertical(b.Top, b.Bottom, [Palette.GoldPale, Palette.GoldBright, Palette.Gold, Palette.GoldDeep], [0f, 0.3f, 0.65f, 1f]);

        canvas.Shadow(head, 0, 0.04f, 0.05f, SKColors.Black.WithAlpha(160));
        canvas.Shadow(ears, 0, 0.04f, 0.05f, SKColors.Black.WithAlpha(160));
        canvas.Fill(ears, fur);
        canvas.Stroke(ears, 0.035f, ink);
        canvas.Fill(innerEars, ink.WithAlpha(200));
        canvas.Fill(head, fur);

        using var stripes = Mirror.Symmetric(Stripes());
        canvas.Save();
        canvas.ClipPath(head, SKClipOperation.Intersect, true);
        canvas.Fill(stripes, ink);
        canvas.Restore();

        using var muzzle = Mirror.Symmetric(Muzzle());
        using var cream = Gradients.Vertical(0.1f, 0.7f, [Palette.CardFace, Palette.GoldPale]);
        canvas.Fill(muzzle, cream);
        using var brows = Mirror.Symmetric(Oval(0.25f, -0.3f, 0.12f, 0.05f));
        canvas.Fill(brows, Palette.GoldPale);

        DrawEyes(canvas, ink);
        DrawNoseAndMouth(canvas, ink);
        canvas.Stroke(head, 0.035f, ink);
    }

    private static SKPath Head()
    {
        var p = new SKPath();
        p.MoveTo(0, -0.64f);
        p.CubicTo(0.22f, -0.66f, 0.4f, -0.6f, 0.52f, -0.48f);
        p.CubicTo(0.63f, -0.37f, 0.7f, -0.26f, 0.74f, -0.14f);
        p.LineTo(0.94f, -0.08f);
        p.LineTo(0.78f, 0.03f);
        p.LineTo(0.96f, 0.16f);
        p.LineTo(0.75f, 0.23f);
        p.LineTo(0.86f, 0.38f);
        p.LineTo(0.63f, 0.41f);
        p.CubicTo(0.52f, 0.62f, 0.3f, 0.76f, 0, 0.78f);
        p.Close();
        return p;
    }

    private static SKPath Ear(float inset)
    {
        var p = new SKPath();
        p.MoveTo(0.34f + inset, -0.55f);
        p.CubicTo(0.38f + inset * 0.6f, -0.86f + inset, 0.62f - inset * 0.3f, -0.94f + inset * 1.4f, 0.74f - inset * 0.6f, -0.83f + inset);
        p.CubicTo(0.8f - inset, -0.66f, 0.72f - inset, -0.48f, 0.6f - inset, -0.4f);
        p.Close();
        return p;
    }

    /// <summary>The forehead bars, temple flames and cheek wedges of the right half.</summary>
    private static SKPath Stripes()
    {
        var p = new SKPath();
        foreach (var (y, half, bend) in new[] { (-0.56f, 0.16f, 0.03f), (-0.47f, 0.12f, 0.025f), (-0.385f, 0.08f, 0.02f) })
        {
            p.MoveTo(0, y - 0.024f - bend);
            p.QuadTo(half * 0.6f, y - 0.03f, half, y + bend);
            p.QuadTo(half * 0.6f, y + 0.02f, 0, y + 0.024f - bend);
            p.Close();
        }
        Wedge(p, new SKPoint(0.56f, -0.46f), new SKPoint(0.3f, -0.36f), 0.05f);
        Wedge(p, new SKPoint(0.68f, -0.3f), new SKPoint(0.46f, -0.26f), 0.045f);
        Wedge(p, new SKPoint(0.84f, -0.04f), new SKPoint(0.5f, 0.02f), 0.05f);
        Wedge(p, new SKPoint(0.86f, 0.16f), new SKPoint(0.52f, 0.16f), 0.05f);
        Wedge(p, new SKPoint(0.76f, 0.34f), new SKPoint(0.5f, 0.3f), 0.045f);
        Wedge(p, new SKPoint(0.1f, -0.66f), new SKPoint(0.16f, -0.5f), 0.03f);
        return p;
    }

    /// <summary>A tapering stripe from a wide root to a point, bowed slightly.</summary>
    private static void Wedge(SKPath path, SKPoint root, SKPoint tip, float width)
    {
        var dx = tip.X - root.X;
        var dy = tip.Y - root.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var nx = -dy / length * width;
        var ny = dx / length * width;
        var mid = new SKPoint(root.X + dx * 0.5f, root.Y + dy * 0.5f);
        path.MoveTo(root.X + nx, root.Y + ny);
        path.QuadTo(mid.X + nx * 0.6f, mid.Y + ny * 0.6f - width * 0.5f, tip.X, tip.Y);
        path.QuadTo(mid.X - nx * 0.6f, mid.Y - ny * 0.6f - width * 0.5f, root.X - nx, root.Y - ny);
        path.Close();
    }

    private static SKPath Muzzle()
    {
        var p = new SKPath();
        p.AddOval(new SKRect(-0.02f, 0.15f, 0.36f, 0.5f));
        p.AddOval(new SKRect(0, 0.42f, 0.22f, 0.66f));
        p.AddRect(new SKRect(0, 0.18f, 0.05f, 0.6f));
        return p.Simplify() ?? p;
    }

    private static void DrawEyes(SKCanvas canvas, SKColor ink)
    {
        using var eye = new SKPath();
        eye.MoveTo(0.1f, -0.1f);
        eye.CubicTo(0.17f, -0.19f, 0.34f, -0.25f, 0.45f, -0.2f);
        eye.CubicTo(0.39f, -0.07f, 0.21f, -0.02f, 0.1f, -0.1f);
        eye.Close();
        using var eyes = Mirror.Symmetric(new SKPath(eye));
        canvas.Stroke(eyes, 0.06f, ink);
        using var iris = Gradients.Radial(0.27f, -0.15f, 0.14f, [new SKColor(0xF4, 0xFF, 0x9A), new SKColor(0x9C, 0xD4, 0x2A), new SKColor(0x4E, 0x7A, 0x10)]);
        using var irisLeft = Gradients.Radial(-0.27f, -0.15f, 0.14f, [new SKColor(0xF4, 0xFF, 0x9A), new SKColor(0x9C, 0xD4, 0x2A), new SKColor(0x4E, 0x7A, 0x10)]);
        using var right = new SKPath(eye);
        canvas.Fill(right, iris);
        using var left = new SKPath(eye);
        left.Transform(SKMatrix.CreateScale(-1, 1));
        canvas.Fill(left, irisLeft);
        using var pupils = Mirror.Symmetric(Oval(0.275f, -0.14f, 0.028f, 0.075f));
        canvas.Fill(pupils, ink);
        using var glints = Mirror.Symmetric(Oval(0.31f, -0.18f, 0.018f, 0.018f));
        canvas.Fill(glints, SKColors.White);
    }

    private static void DrawNoseAndMouth(SKCanvas canvas, SKColor ink)
    {
        using var nose = new SKPath();
        nose.MoveTo(-0.14f, 0.12f);
        nose.CubicTo(-0.1f, 0.08f, 0.1f, 0.08f, 0.14f, 0.12f);
        nose.CubicTo(0.13f, 0.2f, 0.04f, 0.27f, 0, 0.28f);
        nose.CubicTo(-0.04f, 0.27f, -0.13f, 0.2f, -0.14f, 0.12f);
        nose.Close();
        using var noseFill = Gradients.Vertical(0.08f, 0.28f, [new SKColor(0x8A, 0x3A, 0x40), ink]);
        canvas.Fill(nose, noseFill);
        using var mouth = new SKPath();
        mouth.MoveTo(0, 0.27f);
        mouth.LineTo(0, 0.4f);
        mouth.MoveTo(-0.17f, 0.45f);
        mouth.QuadTo(-0.06f, 0.48f, 0, 0.4f);
        mouth.QuadTo(0.06f, 0.48f, 0.17f, 0.45f);
        canvas.Stroke(mouth, 0.03f, ink);
        foreach (var (x, y) in new[] { (0.12f, 0.3f), (0.2f, 0.34f), (0.16f, 0.4f) })
        {
            using var dots = Mirror.Symmetric(Oval(x, y, 0.016f, 0.016f));
            canvas.Fill(dots, ink.WithAlpha(200));
        }
        using var whiskers = new SKPath();
        foreach (var (y, reach) in new[] { (0.33f, -0.04f), (0.38f, 0.04f), (0.43f, 0.12f) })
        {
            whiskers.MoveTo(0.3f, y);
            whiskers.QuadTo(0.6f, y - 0.02f + reach * 0.3f, 0.95f, y + reach);
        }
        using var both = new SKPath(whiskers);
        both.AddPath(whiskers, SKMatrix.CreateScale(-1, 1));
        canvas.Stroke(both, 0.012f, Palette.CardFace.WithAlpha(220));
    }

    private static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }
}
