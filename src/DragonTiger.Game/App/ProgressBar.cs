using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.App;

/// <summary>A bar whose filling image is as wide as the fraction shown. The filling image keeps a fixed
/// size (equal anchors) and grows from its pivot, so a left pivot fills from the left.</summary>
public sealed class ProgressBar : Component
{
    public Image bar = null!;
    public float fullWidth;
    public float fullHeight;
    public float progress;

    public void RecordFullSize()
    {
        var size = bar.Node.Size;
        fullWidth = size.X;
        fullHeight = size.Y;
    }

    public void SetProgress(float value)
    {
        var v = Math.Clamp(value, 0f, 1f);
        progress = v;
        bar.Node.SizeDelta = new Vector2(v * fullWidth, fullHeight);
    }

    protected override void OnFirstRun()
    {
        RecordFullSize();
        SetProgress(0f);
    }
}
