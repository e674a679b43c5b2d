/*
 * Paints lettering back to front, so each layer covers part of the one before: shadow, extruded
 * sides, keyline, rim, face, gloss.
 */
using SkiaSharp;

namespace DragonTiger.AssetForge.Drawing;

/// <summary>Lettering with a cast shadow, a dark keyline, a filled face and a bright top edge: readable on any backdrop.</summary>
internal static class GoldLettering
{
    public static void Draw(SKCanvas canvas, SKPath text, float outline, SKShader? face = null, SKColor? keyline = null, float depth = 0f)
    {
        var b = text.TightBounds;
        var ink = keyline ?? Palette.GoldShadow;
        canvas.Shadow(text, 0, outline * 0.8f + depth, outline * 0.9f + depth * 0.5f, SKColors.Black.WithAlpha(170));
        // Stacks copies from the lowest up, one pixel apart, to form solid sides; a depth of 0
        // skips them.
        for (var step = depth; step > 0; step -= 1f)
        {
            canvas.Save();
            canvas.Translate(0, step);
            canvas.Stroke(text, outline * 2f, ink);
            canvas.Fill(text, ink);
            canvas.Restore();
        }
        canvas.Stroke(text, outline * 2f, ink);
        using var rim = Gradients.GoldRim(b.Top, b.Bottom);
        canvas.Stroke(text, outline * 0.9f, rim);
        // Only a gradient made here is disposed; a face passed in stays the caller's.
        using var gold = face == null ? Gradients.Gold(b.Top, b.Bottom) : null;
        canvas.Fill(text, face ?? gold!);
        canvas.Gloss(text, 0.35f, 0.5f);
    }
}
