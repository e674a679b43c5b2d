using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>The faces of a gamepad's buttons for the on-screen prompts: a round button and a pill-shaped
/// bumper, both pale so that the game tints each in its button's own colour, with a darker rim and a gloss
/// that survive the tint.</summary>
internal static class PadArt
{
    public static void Write(AssetWriter writer)
    {
        writer.Png("Textures/ui/pad_button", 72, 72, c => DrawFace(c, Bitmaps.Circle(36, 35, 32)));
        writer.NineSlice("Textures/ui/pad_bumper", 128, 72, NineSliceBorder.Uniform(34), c => DrawFace(c, Bitmaps.RoundRect(4, 5, 124, 67, 30)));
    }

    private static void DrawFace(SKCanvas canvas, SKPath shape)
    {
        using (shape)
        {
            var bounds = shape.Bounds;
            canvas.Shadow(shape, 0, 2, 2, SKColors.Black.WithAlpha(140));
            using var body = Gradients.Vertical(bounds.Top, bounds.Bottom, [new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xE4, 0xE4, 0xE4), new SKColor(0xB8, 0xB8, 0xB8)], [0f, 0.55f, 1f]);
            canvas.Fill(shape, body);
            canvas.Gloss(shape, 0.35f, 0.45f);
            canvas.Stroke(shape, 3f, new SKColor(0x70, 0x70, 0x70));
        }
    }
}
