/*
 * Checks that the home backdrop is fitted again, and its picture chosen again, when the window
 * changes shape. Each test lets the started game run for 0.2 s, resizes the screen, steps the host
 * and compares the backdrop with the canvas. The properties search the tree at each read, so they
 * give the sizes and picture after the resize.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;

namespace DragonTiger.Game.Tests.Ui.Layout;

public sealed class CanvasBackgroundTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private Vector2 Canvas => game.Find("Canvas").Size;

    private Vector2 Backdrop => game.Find("HomeView").Find("bg")!.Size;

    private string? BackdropPicture => game.Find("HomeView").Find("bg")!.GetComponent<Image>()!.Sprite?.Texture.Path;

    [Theory]
    [InlineData(1000, 1080)]
    [InlineData(400, 1080)]
    [InlineData(1600, 900)]
    [InlineData(2560, 900)]
    public void The_home_backdrop_covers_the_canvas_again_after_the_window_changes_shape(int width, int height)
    {
        game.Advance(0.2f);
        game.Host.Engine.Screen.Resize(width, height);
        game.Host.Step(StartedGame.Frame);

        Assert.True(Backdrop.X >= Canvas.X && Backdrop.Y >= Canvas.Y, $"{Backdrop} does not cover {Canvas}");
        // Covering without waste means that one side matches exactly. For instance, a picture
        // twice as wide as high over a 1000 by 1080 canvas becomes 2160 by 1080.
        Assert.True(Backdrop.X == Canvas.X || Backdrop.Y == Canvas.Y, $"{Backdrop} overflows {Canvas} both ways");
    }

    [Fact]
    public void A_landscape_window_shows_the_wide_home_backdrop_whole_and_a_portrait_one_the_portrait_backdrop()
    {
        game.Advance(0.2f);
        Assert.Equal("Textures/home/bg", BackdropPicture);

        game.Host.Engine.Screen.Resize(1600, 900);
        game.Host.Step(StartedGame.Frame);
        Assert.Equal("Textures/home/bg_wide", BackdropPicture);
        Assert.Equal(Canvas.X, Backdrop.X, 0.01f);
        // The height may differ by one percent, since the picture's proportions need only be close
        // to the window's.
        Assert.Equal(Canvas.Y, Backdrop.Y, Canvas.Y * 0.01f);

        game.Host.Engine.Screen.Resize(540, 1080);
        game.Host.Step(StartedGame.Frame);
        Assert.Equal("Textures/home/bg", BackdropPicture);
        Assert.Equal(Canvas.X, Backdrop.X, 0.01f);
    }
}
