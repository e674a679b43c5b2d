using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>
/// The two characters on bezelled medallions in their side's colour. Each comes whole (for the versus pop)
/// and as the three layers the table stacks to let it roar, all on the same square so they line up at rest:
/// "_body" (the medallion and what sits behind the head), "_jaw" and "_head".
/// </summary>
internal static class Emblems
{
    public const int Size = 400;

    private const float Centre = Size / 2f;

    /// <summary>A part of a head, drawn in its unit box with the outline colour it is given.</summary>
    internal delegate void Layer(SKCanvas canvas, SKColor ink);

    public static void Write(AssetWriter writer)
    {
        foreach (var (name, tone, back, jaw, face) in new (string, Tone, Layer, Layer, Layer)[]
        {
            ("dragon", Tone.Dragon, DragonHead.Back, DragonHead.Jaw, DragonHead.Face),
            ("tiger", Tone.Tiger, TigerHead.Back, TigerHead.Jaw, TigerHead.Face),
        })
        {
            writer.Png($"Textures/table/{name}", Size, Size, c => Draw(c, tone, back, jaw, face));
            writer.Png($"Textures/table/{name}_body", Size, Size, c => Body(c, tone, back));
            writer.Png($"Textures/table/{name}_jaw", Size, Size, c => Head(c, tone, jaw));
            writer.Png($"Textures/table/{name}_head", Size, Size, c => Head(c, tone, face));
        }
    }

    /// <summary>The whole emblem, its layers at rest.</summary>
    public static void Draw(SKCanvas canvas, Tone tone, Layer back, Layer jaw, Layer face)
    {
        Body(canvas, tone, back);
        Head(canvas, tone, jaw);
        Head(canvas, tone, face);
    }

    private static float FaceRadius => 168 * (1 - 0.09f);

    private static void Body(SKCanvas canvas, Tone tone, Layer back)
    {
        var face = Medallions.Draw(canvas, Centre, Centre - 4, 168, tone, 0.09f, 14);
        using var halo = Bitmaps.Circle(Centre, Centre - 4, face);
        using var light = Gradients.Radial(Centre, Centre - 20, face, [tone.Light.WithAlpha(150), tone.Light.WithAlpha(0)]);
        canvas.Fill(halo, light);
        TableBackground.Crest(canvas, Centre, Centre - 4, face * 0.96f, 55);
        Medallions.Shine(canvas, Centre, Centre - 4, face, 0.14f);

        // What sits behind the head stays inside the medallion below its middle, as a bust in a frame.
        canvas.Save();
        using var frame = new SKPath();
        frame.AddRect(new SKRect(0, 0, Size, Centre));
        frame.AddCircle(Centre, Centre - 4, face);
        canvas.ClipPath(frame, SKClipOperation.Intersect, true);
        Head(canvas, tone, back);
        canvas.Restore();
    }

    private static void Head(SKCanvas canvas, Tone tone, Layer layer)
    {
        canvas.Save();
        canvas.Translate(Centre, Centre + 2);
        canvas.Scale(FaceRadius * 0.86f);
        layer(canvas, tone.Dark);
        canvas.Restore();
    }
}
