using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui;

/// <summary>Reference-resolution settings carried by a scene. Nothing reads them: the canvas already
/// follows the window (see <see cref="Canvas"/>).</summary>
public sealed class ResolutionFitter : Component
{
    public Node? camera;
    public Canvas? canvasScaler;
    public Vector2 resolution;
    public bool isFixWidth;
    public float fixedWidth = 1125f;
    public bool isFixHeight = true;
    public float fixedHeight = 2436f;
    public bool percentWidth = true;
    public float percentWidthValue = 100f;
    public bool percentHeight = true;
    public float percentHeightValue = 100f;
}
