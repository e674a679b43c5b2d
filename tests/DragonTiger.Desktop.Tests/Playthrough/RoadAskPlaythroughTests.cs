using System.Numerics;
using DragonTiger.Desktop.Tests.Hosting;
using Raylib_cs;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>
/// The ask in a real window, over a stored history of big-road columns of 3, 2, 1, 4 and 2: the next mark
/// of every road blinks in its own shape and colour until the game logs the ask over, when the cells are
/// empty again. Q in the history pop at 540 × 1080, and E at the table of a 1280 × 720 window (the shape
/// of 1600 × 900) through its margin. Each check happens while the first round's betting is open, before a
/// result could move the roads on.
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class RoadAskPlaythroughTests(VirtualScreen screen) : IDisposable
{
    private const string History = "DDDTTDTTTTDD";

    // The asked cells' centres on the canvas and their cells' size, the first the one whose blink is
    // waited for, and the colour each mark is drawn in: in the history pop at 540 × 1080, for a Dragon
    // (the bead road's disc, the big road's ring, the big eye boy's ring, the small road's dot, the
    // cockroach pig's slash) ...
    private static readonly AskedCell[] PopDragon =
    [
        new("bead road", new(-312f, 747f), 48f, Red: true),
        new("big road", new(-216f, 283f), 48f, Red: true),
        new("big eye boy", new(-334f, -11f), 28f, Red: true),
        new("small road", new(28f, 17f), 28f, Red: true),
        new("cockroach pig", new(306f, 17f), 28f, Red: false),
    ];

    // ... and in the margin of a 16:9 window, scaled by 1.4, for a Tiger.
    private static readonly AskedCell[] MarginTiger =
    [
        new("big road", new(-1468.9f, 418f), 70f, Red: false),
        new("big eye boy", new(-1776.9f, -448.6f), 42f, Red: false),
        new("small road", new(-1363.9f, -532.6f), 42f, Red: false),
        new("cockroach pig", new(-992.9f, -490.6f), 42f, Red: true),
    ];

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-road-ask-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private ScreenshotFolder Shots => new(folder);

    [XvfbFact(needsXdotool: true)]
    public void Q_in_the_history_pop_blinks_the_mark_a_dragon_would_give_each_road_until_the_ask_is_over()
    {
        using var app = Start(out var window);
        var betting = OpenTable(app, window);
        WindowControl.PressUntil(screen.Display, window, "h", Shots, () => app.HasLogged("TopView: HistoryPop", betting), "showing the history");
        Shots.TakeSettled(Vector2.Zero, new Vector2(1000f, 2200f), 0.001f).Dispose();

        CheckAsk(app, window, betting, "q", "Dragon", PopDragon);
        Close(app, window);
    }

    [XvfbFact(needsXdotool: true)]
    public void E_at_a_wide_table_blinks_the_mark_a_tiger_would_give_each_road_in_the_margin()
    {
        using var app = Start(out var window);
        WindowControl.Resize(screen.Display, window, 1280, 720);
        var betting = OpenTable(app, window);

        CheckAsk(app, window, betting, "e", "Tiger", MarginTiger);
        Close(app, window);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private DesktopApp Start(out string window)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "prefs.json"), $$"""{ "string": { "RoundHistory": "{{History}}" } }""");
        var app = DesktopApp.StartWithLog(screen.Display, "--data-dir", DataFolder, "--screenshot-dir", folder);
        window = WindowControl.Find(screen.Display, app);
        return app;
    }

    // Enter presses START; the versus show closes as it opens betting. Returns the log line betting opened at.
    private int OpenTable(DesktopApp app, string window)
    {
        var home = app.WaitForLogLine("TopView: HomeView");
        WindowControl.PressUntil(screen.Display, window, "Return", Shots, () => app.HasLogged("TopView: GameView", home.Index), "on the table");
        var versus = app.WaitForLogLine("TopView: VsPop", home.Index);
        return app.WaitForLogLine("TopView: GameView", versus.Index).Index;
    }

    private void CheckAsk(DesktopApp app, string window, int betting, string key, string side, AskedCell[] cells)
    {
        using (var before = new Screenshot(Shots.Take("before-ask.png")))
        {
            foreach (var cell in cells)
                Assert.False(cell.Shows(before), $"the {cell.Road}'s next cell is already marked");
        }

        WindowControl.PressUntil(screen.Display, window, key, Shots, () => app.HasLogged("Road ask: " + side, betting), "asking for a " + side);
        var asked = app.WaitForLogLine("Road ask: " + side, betting).Index;
        using (var lit = LitFrame(app, asked, cells[0]))
        {
            foreach (var cell in cells)
                Assert.True(cell.Shows(lit), $"the {cell.Road}'s next mark does not show: {cell.Marked(lit)} pixels of {lit.PixelArea(new Vector2(cell.Size))}");
        }

        app.WaitForLogLine("Road ask over", asked);
        using (var after = new Screenshot(Shots.Take("ask-over.png")))
        {
            foreach (var cell in cells)
                Assert.False(cell.Shows(after), $"the {cell.Road}'s asked mark stays after the ask");
        }

        Assert.False(app.HasLogged("Winner: ", betting), "a round's result moved the roads on before the check was over");
    }

    // A frame in which the first asked mark is lit: the marks blink together, a quarter second on and a
    // quarter off.
    private Screenshot LitFrame(DesktopApp app, int asked, AskedCell cell)
    {
        for (var i = 0; ; i++)
        {
            var shot = new Screenshot(Shots.Take($"ask-{i % 2}.png"));
            if (cell.Shows(shot))
                return shot;
            shot.Dispose();
            Assert.False(app.HasLogged("Road ask over", asked), $"the ask ended without the {cell.Road}'s mark ever showing");
        }
    }

    private void Close(DesktopApp app, string window)
    {
        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    private readonly record struct AskedCell(string Road, Vector2 Centre, float Size, bool Red)
    {
        // A mark covers at least a fortieth of its cell, even a thin ring or slash, where an empty cell has
        // no pixel of either colour.
        public bool Shows(Screenshot shot) => Marked(shot) > shot.PixelArea(new Vector2(Size)) / 40f;

        // Pixels of the cell in the marks' strong red or blue.
        public int Marked(Screenshot shot)
        {
            Func<Color, bool> inColour = Red ? IsRed : IsBlue;
            return shot.CountWhere(Centre, new Vector2(Size), inColour);
        }

        private static bool IsRed(Color pixel) => pixel.R > 120 && pixel.R > pixel.G + 60 && pixel.R > pixel.B + 60;

        private static bool IsBlue(Color pixel) => pixel.B > 120 && pixel.B > pixel.R + 60;
    }
}
