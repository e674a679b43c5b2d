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

    [Theory]
    [InlineData(AdaptType.Auto, 1024, 2048, 1080, 2160)]
    [InlineData(AdaptType.Auto, 2048, 1024, 3840, 1920)]
    [InlineData(AdaptType.Auto, 540, 960, 1080, 1920)]
    [InlineData(AdaptType.FixedWidth, 2048, 1024, 1080, 540)]
    [InlineData(AdaptType.FixedHeight, 1024, 2048, 960, 1920)]
    [InlineData((AdaptType)7, 300, 200, 300, 200)]
    public void The_background_is_sized_from_its_texture_and_the_canvas(
        AdaptType type, int textureWidth, int textureHeight, float width, float height)
    {
        var background = Background(textureWidth, textureHeight, type);
        host.Scene.AddRoot(CanvasNode("Canvas", background));

        Assert.Equal(new Vector2(width, height), background.SizeDelta);
    }

    [Fact]
    public void The_environment_canvas_stands_in_and_without_any_canvas_the_size_stays()
    {
        var inEnvironment = Background(1024, 2048, AdaptType.Auto);
        host.Scene.AddRoot(CanvasNode("Canvas(Environment)", inEnvironment));
        Assert.Equal(new Vector2(1080, 2160), inEnvironment.SizeDelta);

        using var empty = new HeadlessHost(resourceRoot: Path.GetTempPath());
        var alone = Background(1024, 2048, AdaptType.Auto);
        alone.SizeDelta = new Vector2(5, 5);
        empty.Scene.AddRoot(alone);
        Assert.Equal(new Vector2(5, 5), alone.SizeDelta);
    }

    [Fact]
    public void Changing_the_type_later_does_not_size_the_image_again()
    {
        var background = Background(1024, 2048, AdaptType.Auto);
        host.Scene.AddRoot(CanvasNode("Canvas", background));

        background.GetComponent<BgAdapt>()!.adaptType = AdaptType.FixedHeight;
        Assert.Equal(AdaptType.FixedHeight, background.GetComponent<BgAdapt>()!.adaptType);
        Assert.Equal(new Vector2(1080, 2160), background.SizeDelta);
    }

    private static Node CanvasNode(string name, Node child)
    {
        var canvas = new Node(name) { SizeDelta = new Vector2(1080, 1920) };
        child.SetParent(canvas);
        return canvas;
    }

    private static Node Background(int textureWidth, int textureHeight, AdaptType type)
    {
        var node = new Node("Bg");
        node.AddComponent<Image>().Sprite = new Sprite(new Texture("Textures/bg", "bg.png", textureWidth, textureHeight), default);
        node.AddComponent<BgAdapt>().adaptType = type;
        return node;
    }
}
