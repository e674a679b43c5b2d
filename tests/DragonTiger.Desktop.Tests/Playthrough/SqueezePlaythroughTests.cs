using System.Numerics;
using DragonTiger.Desktop.Tests.Hosting;
using Raylib_cs;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>
/// A squeeze in a real window, under the classic rules with the squeeze switched on: once betting closes
/// the Tiger's card waits face down; the mouse takes its bottom edge and drags it up, a few pixels a
/// drawn frame, as a hand does; half way the card's face shows over the back where the card lay, and dragged on the card
/// comes open, the round going on to its winner. At 540 × 1080 and in a 1280 × 720 window (the
/// shape of 1600 × 900).
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class SqueezePlaythroughTests(VirtualScreen screen) : IDisposable
{
    // The Tiger's card on the board: its centre and size, in canvas units.
    private static readonly Vector2 TigerCard = new(210f, 300f);
    private static readonly Vector2 CardSize = new(150f, 210f);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-squeeze-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private ScreenshotFolder Shots => new(folder);

    [XvfbTheory(needsXdotool: true)]
    [InlineData(540, 1080)]
    [InlineData(1280, 720)]
    public void Dragging_the_tigers_card_up_peels_it_open_and_the_round_goes_on(int width, int height)
    {
        using var app = Start();
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");

        // Once the game has placed its window, a wide one goes to the screen's corner, so that all of it
        // lies on the screen and the pointer reaches the whole of it.
        if (width != 540)
        {
            WindowControl.Move(screen.Display, window, 0, 0);
            WindowControl.Resize(screen.Display, window, width, height);
            Shots.WaitFrames();
        }

        WindowControl.PressUntil(screen.Display, window, "Return", Shots, () => app.HasLogged("TopView: GameView", home.Index), "on the table");
        var versus = app.WaitForLogLine("TopView: VsPop", home.Index);
        app.WaitForLogLine("TopView: GameView", versus.Index);

        // Betting is open and the cards lie face down; the squeeze has six seconds from its start, so what
        // follows it is quick: a step of the drag is one drawn frame.
        using var flat = new Screenshot(Shots.Take("flat.png"));
        var waiting = app.WaitForLogLine("Squeeze: waiting", home.Index).Index;
        Assert.False(app.HasLogged("Winner: ", waiting), "the round went on without waiting for the squeeze");

        var pixels = new PixelMap(width, height);
        var bottom = TigerCard.Y - CardSize.Y / 2f;

        // Dragged up to half its height, the edge has lifted a good third of the card: its face, turned
        // over, lies on the back from about a third of the way up to where the edge is now.
        var lifted = new Vector2(TigerCard.X, bottom + CardSize.Y * 0.44f);
        var liftedSize = new Vector2(CardSize.X * 0.8f, CardSize.Y * 0.16f);
        var x = TigerCard.X;
        WindowControl.StartDrag(screen.Display, window, pixels.Of(new Vector2(x, bottom + 4f)), Shots);
        Shots.WaitFrames(1);

        var rise = 0f;
        for (; rise < CardSize.Y * 0.5f; rise += 20f)
        {
            WindowControl.DragTo(screen.Display, window, pixels.Of(new Vector2(x, bottom + 4f + rise)));
            Shots.WaitFrames(1);
        }

        using (var half = new Screenshot(Shots.Take("half-peeled.png")))
        {
            Assert.False(app.HasLogged("Squeeze: opened", waiting), "the card opened half way up");
            var paper = half.CountWhere(lifted, liftedSize, IsCardPaper);
            Assert.True(paper > half.PixelArea(liftedSize) / 3f, $"the face does not show over the back half way: {paper} pixels of card paper");
            Assert.True(half.ChangedShare(flat, lifted, liftedSize) > 0.3f, "the card looks as it lay");
        }

        for (; !app.HasLogged("Squeeze: opened by drag", waiting) && rise < CardSize.Y * 2f; rise += 20f)
        {
            WindowControl.DragTo(screen.Display, window, pixels.Of(new Vector2(x, bottom + 4f + rise)));
            Shots.WaitFrames(1);
        }

        WindowControl.EndDrag(screen.Display);
        var opened = app.WaitForLogLine("Squeeze: opened by drag", waiting).Index;
        app.WaitForLogLine("Winner: ", opened);
        using (var open = new Screenshot(Shots.Take("open.png")))
        {
            var paper = open.CountWhere(TigerCard, CardSize * 0.8f, IsCardPaper);
            Assert.True(paper > open.PixelArea(CardSize) / 3f, $"the opened card does not show its face: {paper} pixels of card paper");
        }

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [XvfbFact(needsXdotool: true)]
    public void Holding_the_up_arrow_peels_the_card_open_steadily()
    {
        using var app = Start();
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");
        WindowControl.PressUntil(screen.Display, window, "Return", Shots, () => app.HasLogged("TopView: GameView", home.Index), "on the table");
        var waiting = app.WaitForLogLine("Squeeze: waiting", home.Index).Index;
        WindowControl.HoldDown(screen.Display, window, "Up");
        var opened = app.WaitForLogLine("Squeeze: opened by ", waiting);
        WindowControl.LetGo(screen.Display, window, "Up");
        Assert.Equal("[Message] Squeeze: opened by key", opened.Text);
        app.WaitForLogLine("Winner: ", opened.Index);

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The classic rules with the squeeze switched on.
    private DesktopApp Start()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "prefs.json"), """{ "string": { "TableRules": "classic", "Squeeze": "True" } }""");
        return DesktopApp.StartWithLog(screen.Display, "--data-dir", DataFolder, "--screenshot-dir", folder);
    }

    // The card face's cream paper; the back is deep red and the cloth green.
    private static bool IsCardPaper(Color pixel) => pixel.R > 190 && pixel.G > 175 && pixel.B > 140;

    /// <summary>Canvas units (origin at the centre, y up) to the window's pixels, for a window of that size.</summary>
    private readonly record struct PixelMap(int Width, int Height)
    {
        public (int X, int Y) Of(Vector2 canvas)
        {
            var scale = Height / 2436f;
            return ((int)MathF.Round(Width / 2f + canvas.X * scale), (int)MathF.Round(Height / 2f - canvas.Y * scale));
        }
    }
}
