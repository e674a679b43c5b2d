using DragonTiger.AssetForge.Drawing;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>
/// A front-facing eastern dragon's head in a unit box (about -1..1): antlers, a flaming mane, bulging eyes
/// under heavy brows, a broad snout with curled nostrils, fangs and long whiskers.
/// </summary>
internal static class DragonHead
{
    private static readonly SKColor Flame = new(0xFF, 0x8A, 0x2A);

    public static void Draw(SKCanvas canvas, SKColor ink)
    {
        using var mane = Mirror.Symmetric(Mane());
        using var fire = Gradients.Radial(0, -0.1f, 1.0f, [Palette.GoldPale, Palette.GoldBright, Flame, Palette.DragonDeep], [0f, 0.35f, 0.75f, 1f]);
        canvas.Shadow(mane, 0, 0.04f, 0.05f, SKColors.Black.WithAlpha(150));
        canvas.Fill(mane, fire);
        canvas.Stroke(mane, 0.03f, ink);

        using var antlers = Mirror.Symmetric(Antlers());
        Gild(canvas, antlers, ink);

        using var head = Mirror.Symmetric(Head());
        canvas.Shadow(head, 0, 0.04f, 0.05f, SKColors.Black.WithAlpha(160));
        Gild(canvas, head, ink);

        using var ridges = Ridges();
        canvas.Stroke(ridges, 0.024f, Palette.GoldDeep);

        DrawMouth(canvas, ink);
        DrawEyes(canvas, ink);
        DrawSnout(canvas, ink);

        using var jewel = Bitmaps.Circle(0, -0.36f, 0.075f);
        using var ruby = Gradients.Radial(-0.02f, -0.38f, 0.08f, [Palette.DragonLight, Palette.Dragon, Palette.DragonDeep]);
        canvas.Fill(jewel, ruby);
        canvas.Stroke(jewel, 0.025f, ink);
    }

    private static void Gild(SKCanvas canvas, SKPath path, SKColor ink)
    {
        var b = path.Bounds;
        using var gold = Gradients.Gold(b.Top, b.Bottom);
        canvas.Fill(path, gold);
        canvas.Stroke(path, 0.032f, ink);
    }

    private static SKPath Head()
    {
        var p = new SKPath();
        p.MoveTo(0, -0.56f);
        p.CubicTo(0.2f, -0.58f, 0.36f, -0.52f, 0.44f, -0.38f);
        p.CubicTo(0.52f, -0.24f, 0.52f, -0.08f, 0.46f, 0.02f);
        p.LineTo(0.62f, 0.06f);
        p.LineTo(0.44f, 0.14f);
        p.LineTo(0.56f, 0.24f);
        p.LineTo(0.42f, 0.28f);
        p.CubicTo(0.46f, 0.44f, 0.4f, 0.66f, 0.22f, 0.72f);
        p.CubicTo(0.12f, 0.75f, 0.06f, 0.75f, 0, 0.75f);
        p.Close();
        return p;
    }

    /// <summary>Flame-shaped tufts fanning out around the right side of the head.</summary>
    private static SKPath Mane()
    {
        var p = new SKPath();
        (float Angle, float Length)[] tufts = [(-60, 0.88f), (-35, 0.95f), (-10, 0.97f), (15, 0.92f), (40, 0.84f), (65, 0.72f)];
        foreach (var (angle, length) in tufts)
        {
            var a = angle * MathF.PI / 180f;
            var baseX = 0.3f;
            var baseY = -0.02f;
            var tip = new SKPoint(baseX + length * MathF.Cos(a) * 0.72f, baseY + length * MathF.Sin(a) * 0.9f - 0.06f);
            var nx = -MathF.Sin(a) * 0.17f;
            var ny = MathF.Cos(a) * 0.17f;
            p.MoveTo(baseX + nx, baseY + ny);
            p.CubicTo(tip.X - 0.12f * MathF.Cos(a) + nx * 0.8f, tip.Y - 0.1f * MathF.Sin(a) + ny * 0.8f, tip.X - 0.06f, tip.Y + 0.02f, tip.X + 0.04f * MathF.Sin(a), tip.Y - 0.04f);
            p.CubicTo(tip.X - 0.1f * MathF.Cos(a) - nx * 0.5f, tip.Y - 0.08f * MathF.Sin(a) - ny * 0.5f, baseX - nx * 0.5f, baseY - ny * 0.5f, baseX - nx, baseY - ny);
            p.Close();
        }
        return p.Simplify() ?? p;
    }

    /// <summary>A swept antler with two tines.</summary>
    private static SKPath Antlers()
    {
        var beam = new SKPath();
        beam.MoveTo(0.18f, -0.48f);
        beam.CubicTo(0.26f, -0.74f, 0.44f, -0.88f, 0.74f, -0.96f);
        var main = Mirror.Outline(beam, 0.1f);
        var tine = new SKPath();
        tine.MoveTo(0.36f, -0.76f);
        tine.QuadTo(0.32f, -0.92f, 0.4f, -1.04f);
        using var tineOutline = Mirror.Outline(tine, 0.07f);
        var back = new SKPath();
        back.MoveTo(0.56f, -0.9f);
        back.QuadTo(0.66f, -1.02f, 0.64f, -1.12f);
        using var backOutline = Mirror.Outline(back, 0.06f);
        using var partial = main.Op(tineOutline, SKPathOp.Union) ?? new SKPath(main);
        main.Dispose();
        return partial.Op(backOutline, SKPathOp.Union) ?? new SKPath(partial);
    }

    /// <summary>An open maw under the snout: dark inside, a row of teeth and two long fangs.</summary>
    private static void DrawMouth(SKCanvas canvas, SKColor ink)
    {
        var half = new SKPath();
        half.MoveTo(0, 0.44f);
        half.CubicTo(0.16f, 0.45f, 0.3f, 0.43f, 0.38f, 0.4f);
        half.CubicTo(0.34f, 0.56f, 0.2f, 0.66f, 0, 0.66f);
        half.Close();
        using var maw = Mirror.Symmetric(half);
        using var throat = Gradients.Vertical(0.4f, 0.66f, [Palette.DragonDark, ink]);
        canvas.Fill(maw, throat);
        canvas.Stroke(maw, 0.03f, ink);

        var teeth = new SKPath();
        for (var i = 0; i < 3; i++)
        {
            var x = 0.05f + i * 0.07f;
            teeth.MoveTo(x - 0.03f, 0.45f);
            teeth.LineTo(x, 0.52f);
            teeth.LineTo(x + 0.03f, 0.45f);
            teeth.Close();
        }
        teeth.MoveTo(0.26f, 0.44f);
        teeth.QuadTo(0.3f, 0.56f, 0.25f, 0.66f);
        teeth.QuadTo(0.23f, 0.54f, 0.19f, 0.45f);
        teeth.Close();
        using var all = Mirror.Symmetric(teeth);
        canvas.Fill(all, Palette.CardFace);
        canvas.Stroke(all, 0.016f, ink);
    }

    /// <summary>Two ridges running down the bridge of the snout.</summary>
    private static SKPath Ridges()
    {
        var p = new SKPath();
        p.MoveTo(0.07f, -0.02f);
        p.QuadTo(0.11f, 0.08f, 0.1f, 0.18f);
        p.MoveTo(-0.07f, -0.02f);
        p.QuadTo(-0.11f, 0.08f, -0.1f, 0.18f);
        return p;
    }

    private static void DrawEyes(SKCanvas canvas, SKColor ink)
    {
        using var brow = new SKPath();
        brow.MoveTo(0.04f, -0.17f);
        brow.CubicTo(0.18f, -0.32f, 0.36f, -0.36f, 0.52f, -0.5f);
        brow.CubicTo(0.48f, -0.32f, 0.34f, -0.24f, 0.1f, -0.12f);
        brow.Close();
        using var brows = Mirror.Symmetric(new SKPath(brow));
        using var fire = Gradients.Vertical(-0.5f, -0.2f, [Palette.GoldPale, Flame]);
        canvas.Fill(brows, fire);
        canvas.Stroke(brows, 0.025f, ink);

        using var sockets = Mirror.Symmetric(Circle(0.22f, -0.12f, 0.125f));
        canvas.Fill(sockets, ink);
        using var eyeballs = Mirror.Symmetric(Circle(0.22f, -0.12f, 0.095f));
        using var glow = Gradients.Radial(0, -0.12f, 0.35f, [Palette.GoldPale, Palette.GoldBright, Flame]);
        canvas.Fill(eyeballs, glow);
        using var pupils = Mirror.Symmetric(Slit(0.225f, -0.12f));
        canvas.Fill(pupils, ink);
        using var glints = Mirror.Symmetric(Circle(0.26f, -0.16f, 0.022f));
        canvas.Fill(glints, SKColors.White);
    }

    private static void DrawSnout(SKCanvas canvas, SKColor ink)
    {
        var half = new SKPath();
        half.MoveTo(0, 0.17f);
        half.CubicTo(0.12f, 0.15f, 0.3f, 0.18f, 0.35f, 0.3f);
        half.CubicTo(0.38f, 0.4f, 0.3f, 0.46f, 0.18f, 0.44f);
        half.CubicTo(0.1f, 0.43f, 0.05f, 0.42f, 0, 0.42f);
        half.Close();
        using var nose = Mirror.Symmetric(half);
        using var noseGold = Gradients.Gold(0.15f, 0.46f);
        canvas.Fill(nose, noseGold);
        canvas.Stroke(nose, 0.03f, ink);

        var curl = new SKPath();
        curl.MoveTo(0.1f, 0.34f);
        curl.CubicTo(0.1f, 0.26f, 0.26f, 0.24f, 0.27f, 0.33f);
        curl.CubicTo(0.28f, 0.39f, 0.19f, 0.41f, 0.17f, 0.35f);
        using var curls = Mirror.Symmetric(Mirror.Outline(curl, 0.04f));
        canvas.Fill(curls, ink);

        using var whisker = new SKPath();
        whisker.MoveTo(0.32f, 0.34f);
        whisker.CubicTo(0.55f, 0.3f, 0.62f, 0.6f, 0.84f, 0.56f);
        whisker.CubicTo(0.99f, 0.52f, 1.0f, 0.36f, 0.9f, 0.3f);
        using var both = new SKPath(whisker);
        both.AddPath(whisker, SKMatrix.CreateScale(-1, 1));
        canvas.Stroke(both, 0.07f, ink);
        canvas.Stroke(both, 0.04f, Palette.GoldBright);
    }

    private static SKPath Circle(float cx, float cy, float r) => Bitmaps.Circle(cx, cy, r);

    private static SKPath Slit(float cx, float cy)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - 0.026f, cy - 0.085f, cx + 0.026f, cy + 0.085f));
        return p;
    }
}
