using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Fx;

/// <summary>Ramps the material value "_Clip" of <see cref="image"/> from <see cref="from"/> towards
/// <see cref="to"/> <see cref="speed"/> times a second, jumping back to the start after each ramp.</summary>
public sealed class ClipScroller : Component
{
    public Image? image;
    public float from;
    public float to;
    public float speed = 1f;
    public float progress;

    /// <summary>The image's own material, so every image sharing it scrolls together.</summary>
    public Material? material;

    protected override void OnFirstRun()
    {
        progress = 0f;
        if (image is not null)
            material = image.Material;
    }

    protected override void OnUpdate()
    {
        if (speed < 0f)
            speed = 0f;

        // At rest, past the far corner, while motion is reduced.
        if (ReducedMotion.IsOn)
        {
            material?.SetFloat("_Clip", to);
            return;
        }

        var p = progress + Engine.Time.DeltaTime * speed;
        if (p > 1f)
            p = 0f;
        progress = p;
        material?.SetFloat("_Clip", from + (to - from) * p);
    }
}
