using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Fx;

/// <summary>
/// Puts the shader effects on decorative pictures, each with its own registered material (shared by every
/// picture with the same effect, so they move together). Like a picture's art, an effect's material and
/// frames arrive a frame after the first build and at once from then on. The pictures stay decorative:
/// nothing here makes them take the pointer.
/// </summary>
public static class FxDressing
{
    public const string ShimmerMaterial = "Material/UIImageShimmer";
    public const string SparkleMaterial = "Material/UIImageSparkle";

    private static readonly string[] SparkleFrames =
        ["Textures/fx/noise0", "Textures/fx/noise1", "Textures/fx/noise2", "Textures/fx/noise3"];

    /// <summary>A band of light sweeping over the picture every <paramref name="period"/> seconds; the ramp
    /// runs on past the far corner, so the band crosses in the first <paramref name="sweepShare"/> of the
    /// period and the picture rests for the rest of it.</summary>
    public static ClipScroller Shimmer(this Image image, float period, float sweepShare = 0.4f)
    {
        var scroller = image.Node.AddComponent<ClipScroller>();
        scroller.image = image;
        scroller.from = 0f;
        scroller.to = 1f / sweepShare;
        scroller.speed = 1f / period;
        _ = ShadeShimmer(image, scroller);
        return scroller;
    }

    /// <summary>Twinkling sparkles where the noise frames are brightest. The cycler decides when it first
    /// runs whether it has anything to show, so it joins the picture only once the material and frames are in.</summary>
    public static async Task Sparkle(this Image image)
    {
        var material = ResLoader.LoadAsync<Material>(SparkleMaterial);
        var frames = Array.ConvertAll(SparkleFrames, ResLoader.LoadAsync<Texture>);
        await Task.WhenAll(frames);
        var shader = await material;
        if (image.IsDestroyed)
            return;
        image.Material = shader;
        image.Node.AddComponent<NoiseTexCycler>().textures = Array.ConvertAll(frames, frame => frame.Result!);
    }

    private static async Task ShadeShimmer(Image image, ClipScroller scroller)
    {
        var material = await ResLoader.LoadAsync<Material>(ShimmerMaterial);
        if (image.IsDestroyed)
            return;
        image.Material = material;
        scroller.material = material;
    }
}
