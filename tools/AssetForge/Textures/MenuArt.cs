/*
 * Renders the top bar, the gold display, the coin and the round icon buttons. Write pairs each
 * output path and size with a drawing routine; the bar and the gold box go out as nine-slices, the
 * rest as plain pictures. DrawIconButton is shared with PopArt, and it takes over the icon path it
 * is given and disposes it, so callers build a new path inside the drawing lambda.
 */
using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The menu bar along the top: the bar, the gold display, the coin and the round icon buttons.</summary>
internal static class MenuArt
{
    public const int ButtonSize = 110;

    public static void Write(AssetWriter writer)
    {
        writer.NineSlice("Textures/ui/menu_bar", 300, 150, new NineSliceBorder(48, 56, 48, 24), DrawMenuBar);
        writer.NineSlice("Textures/ui/gold_icon", 300, 88, new NineSliceBorder(44, 42, 44, 42), DrawGoldBox);
        writer.Png("Textures/ui/coin", 96, 96, DrawCoin);
        writer.Png("Textures/ui/btn_settings", ButtonSize, ButtonSize, c => DrawIconButton(c, Tone.Wine, Icons.Gear(55, 53, 29)));
        writer.Png("Textures/ui/btn_rules", ButtonSize, ButtonSize, c => DrawIconButton(c, Tone.Wine, TextShapes.Centered("?", Fonts.SerifBold, 64, 55, 53)));
        writer.Png("Textures/ui/btn_home", ButtonSize, ButtonSize, c => DrawIconButton(c, Tone.Wine, Icons.House(new SKRect(27, 25, 83, 79))));
    }

    /// <summary>Only the bottom rim shows: the bar runs off the top and sides of the screen.</summary>
    private static void DrawMenuBar(SKCanvas canvas)
    {
        // The rectangle overshoots the canvas by 40 pixels at each side, more than the corner
        // radius of 30, so the rounded corners fall outside and the visible rim is straight. Its
        // bottom at 140 leaves 10 pixels for the shadow.
        var rect = new SKRect(-40, -60, 340, 140);
        // The gradient starts at 0, not at rect.Top, so that its stops are spread over the visible
        // part of the bar only.
        using var body = Gradients.Vertical(0, 140, [Palette.Ink, Palette.BurgundyDark, Palette.Burgundy], [0f, 0.6f, 1f]);
        using var outer = Bitmaps.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, 30);
        canvas.Shadow(outer, 0, 4, 5, SKColors.Black.WithAlpha(170));
        Panels.GoldFramed(canvas, rect, 30, body, 7, 0, 0.12f);
        using var line = new SKPath();
        line.MoveTo(0, 118);
        line.LineTo(300, 118);
        canvas.Stroke(line, 1.5f, Palette.GoldBright.WithAlpha(110));
    }

    private static void DrawGoldBox(SKCanvas canvas)
    {
        // The height is 82 and the radius 41, giving round ends. The body colours are slightly
        // transparent, so what lies behind shows through faintly.
        var rect = new SKRect(3, 3, 297, 85);
        using var body = Gradients.Vertical(rect.Top, rect.Bottom, [SKColors.Black.WithAlpha(230), Palette.Ink.WithAlpha(220), new SKColor(0x2A, 0x1A, 0x08, 220)], [0f, 0.55f, 1f]);
        Panels.GoldFramed(canvas, rect, 41, body, 4, 0, 0.14f);
    }

    /// <summary>An old cash coin: a raised rim, a ring of beads and a square hole with a raised border.</summary>
    private static void DrawCoin(SKCanvas canvas)
    {
        const float c = 48, cy = c - 1.5f;
        // The returned radius places the beads: they sit at 0.8 of it, a sixteenth of a turn
        // apart. At i = 4 the angle is a quarter turn, which is straight below the centre because
        // y grows downwards.
        var face = Medallions.Draw(canvas, c, cy, 44, Tone.Gold, 0.14f, 4);
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16;
            using var bead = Bitmaps.Circle(c + face * 0.8f * MathF.Cos(a), cy + face * 0.8f * MathF.Sin(a), 1.8f);
            canvas.Fill(bead, Palette.GoldDark.WithAlpha(170));
        }
        using var border = Bitmaps.RoundRect(c - 14, cy - 14, c + 14, cy + 14, 3);
        canvas.Shadow(border, 0, 1.5f, 1.2f, Palette.GoldShadow.WithAlpha(200));
        using var gold = Gradients.Gold(cy - 14, cy + 14);
        canvas.Fill(border, gold);
        canvas.Stroke(border, 1.4f, Palette.GoldDark);
        using var hole = Bitmaps.RoundRect(c - 7, cy - 7, c + 7, cy + 7, 1.5f);
        // Clear blending erases the pixels to transparent instead of painting over them, so the
        // hole is a real opening. It must follow the face and the border, which would otherwise
        // fill it again, and precede the stroke that outlines it.
        using var punch = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawPath(hole, punch);
        canvas.Stroke(hole, 1.6f, Palette.GoldShadow);
        Medallions.Shine(canvas, c, cy, 44, 0.35f);
    }

    /// <summary>A round bezelled button with a gold pictogram; the same look for every icon button.</summary>
    public static void DrawIconButton(SKCanvas canvas, Tone face, SKPath icon, float size = ButtonSize)
    {
        // The size must match the canvas, and the icon must already be placed for it, since it
        // isn't moved here. For 110 the disc has its centre at (55, 53) and radius 50, which
        // leaves more room below than above.
        var c = size / 2f;
        var radius = Medallions.Draw(canvas, c, c - 2, size / 2f - 5, face, 0.12f, 5);
        canvas.Shadow(icon, 0, 2, 1.6f, SKColors.Black.WithAlpha(160));
        var b = icon.Bounds;
        using var gold = Gradients.Gold(b.Top, b.Bottom);
        canvas.Fill(icon, gold);
        canvas.Stroke(icon, 1.2f, Palette.GoldDark);
        Medallions.Shine(canvas, c, c - 2, radius, 0.3f);
        // The icon belongs to this method from the call on; a caller that kept and reused the path
        // would be using a disposed object.
        icon.Dispose();
    }
}
