/*
 * Checks that BgAdapt sizes a background from its texture and the canvas above it, and leaves the
 * size alone when there is no canvas. The helpers build a detached tree, and adding it to a
 * headless scene triggers the sizing, so the result is read with no step in between.
 */
using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Ui;

public sealed class BgAdaptTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The expected sizes match scaling by the larger of the two ratios to the 1080 by 1920 canvas,
    /// so that it is covered. For 1024 by 2048 the ratios are about 1.055 and 0.9375, giving 1080
    /// by 2160.
    /// </summary>
    [Theory]
    [InlineData(1024, 2048, 1080, 2160)]
    [InlineData(2048, 1024, 3840, 1920)]
    [InlineData(540, 960, 1080, 1920)]
    public void The_background_is_sized_from_its_texture_and_the_canvas(int textureWidth, int textureHeight, float width, float height)
    {
        var background = Background(textureWidth, textureHeight);
        host.Scene.AddRoot(CanvasNode("Canvas", background));

        Assert.Equal(new Vector2(width, height), background.SizeDelta);
    }

    [Fact]
    public void The_environment_canvas_stands_in_and_without_any_canvas_the_size_stays()
    {
        var inEnvironment = Background(1024, 2048);
        host.Scene.AddRoot(CanvasNode("Canvas(Environment)", inEnvironment));
        Assert.Equal(new Vector2(1080, 2160), inEnvironment.SizeDelta);

        // A second host is needed because the first one's scene already contains a canvas.
        using var empty = new HeadlessHost(resourceRoot: Path.GetTempPath());
        var alone = Background(1024, 2048);
        alone.SizeDelta = new Vector2(5, 5);
        empty.Scene.AddRoot(alone);
        Assert.Equal(new Vector2(5, 5), alone.SizeDelta);
    }

    private static Node CanvasNode(string name, Node child)
    {
        var canvas = new Node(name) { SizeDelta = new Vector2(1080, 1920) };
        // The child is attached before the canvas joins the scene, so the canvas is already its
        // parent when sizing runs.
        child.SetParent(canvas);
        return canvas;
    }

    private static Node Background(int textureWidth, int textureHeight)
    {
        var node = new Node("Bg");
        node.AddComponent<Image>().Sprite = new Sprite(new Texture("Textures/bg", "bg.png", textureWidth, textureHeight), default);
        node.AddComponent<BgAdapt>();
        return node;
    }
}
