namespace DragonTiger.Game.Tests.Ui.Layout;

public sealed class CanvasBackgroundTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1000, 1080)]
    [InlineData(400, 1080)]
    public void The_home_backdrop_covers_the_canvas_again_after_the_window_changes_shape(int width, int height)
    {
        game.Advance(0.2f);
        game.Host.Engine.Screen.Resize(width, height);
        game.Host.Step(StartedGame.Frame);

        var canvas = game.Find("Canvas").Size;
        var backdrop = game.Find("HomeView").Find("bg")!.Size;
        Assert.True(backdrop.X >= canvas.X && backdrop.Y >= canvas.Y, $"{backdrop} does not cover {canvas}");
        Assert.True(backdrop.X == canvas.X || backdrop.Y == canvas.Y, $"{backdrop} overflows {canvas} both ways");
    }
}
