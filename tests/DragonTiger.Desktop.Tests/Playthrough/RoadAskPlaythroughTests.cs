using System.Numerics;
using DragonTiger.Desktop.Tests.Hosting;
using Raylib_cs;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>
/// The history pop in a real window, over a stored history of big-road columns of 3, 2, 1, 4 and 2: Q asks
/// what a Dragon would give, and the next mark of every road blinks in its own shape and colour (the bead
/// road's red disc, the big road's red ring, the big eye boy's red ring, the small road's red dot, the
/// cockroach pig's blue slash) until the game logs the ask over, when the cells are empty again. It all
/// happens while the first round's betting is open, before a result could move the roads on.
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class RoadAskPlaythroughTests(VirtualScreen screen) : IDisposable
{
    private const string History = "DDDTTDTTTTDD";
    private static readonly Vector2 StartButton = new(0f, -410f);

    // The asked cells' centres on the canvas and their cells' size, from the history pop's layout at
    // 540 × 1080, and the colour each mark is drawn in.
    private static readonly (string Road, Vector2 Centre, float Cell, bool Red)[] Asked =
    [
        ("bead road", new(-312f, 737f), 48f, true),
        ("big road", new(-216f, 273f), 48f, true),
        ("big eye boy", new(-306f, -21f), 28f, true),
        ("small road", new(28f, 7f), 28f, true),
        ("cockroach pig", new(278f, 7f), 28f, false),
    ];

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-road-ask-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private ScreenshotFolder Shots => new(folder);

    [XvfbFact(needsXdotool: true)]
    public void Q_in_the_history_pop_blinks_the_mark_a_dragon_would_give_each_road_until_the_ask_is_over()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "prefs.json"), $$"""{ "string": { "RoundHistory": "{{History}}" } }""");
        using var app = DesktopApp.StartWithLog(screen.Display, "--data-dir", DataFolder, "--screenshot-dir", folder);
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");
        WindowControl.ClickUntil(screen.Display, window, StartButton, Shots, () => app.HasLogged("TopView: GameView", home.Index), "on the table");
        var versus = app.WaitForLogLine("TopView: VsPop", home.Index);
        var betting = app.WaitForLogLine("TopView: GameView", versus.Index);

        WindowControl.PressUntil(screen.Display, window, "h", Shots, () => app.HasLogged("TopView: HistoryPop", betting.Index), "showing the history");
        using (var before = Shots.TakeSettled(Vector2.Zero, new Vector2(1000f, 2200f), 0.001f))
        {
            foreach (var (road, centre, cell, red) in Asked)
                Assert.False(Shows(before, centre, cell, red), $"the {road}'s next cell is already marked");
        }

        WindowControl.PressUntil(screen.Display, window, "q", Shots, () => app.HasLogged("Road ask: Dragon", betting.Index), "asking for a Dragon");
        var asked = app.WaitForLogLine("Road ask: Dragon", betting.Index);
        using (var lit = LitFrame(asked.Index, app))
        {
            foreach (var (road, centre, cell, red) in Asked)
                Assert.True(Shows(lit, centre, cell, red), $"the {road}'s next mark does not show: {Marked(lit, centre, cell, red)} of {lit.PixelArea(new Vector2(cell, cell))}");
        }

        var over = app.WaitForLogLine("Road ask over", asked.Index);
        using (var after = new Screenshot(Shots.Take("ask-over.png")))
        {
            foreach (var (road, centre, cell, red) in Asked)
                Assert.False(Shows(after, centre, cell, red), $"the {road}'s asked mark stays after the ask");
        }

        Assert.False(app.HasLogged("Winner: ", betting.Index), "a round's result moved the roads on before the check was over");
        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A frame in which the bead road's asked disc is lit: the marks blink together, a quarter second on
    // and a quarter off.
    private Screenshot LitFrame(int asked, DesktopApp app)
    {
        var (_, centre, cell, red) = Asked[0];
        for (var i = 0; ; i++)
        {
            var shot = new Screenshot(Shots.Take($"ask-{i % 2}.png"));
            if (Shows(shot, centre, cell, red))
                return shot;
            shot.Dispose();
            Assert.False(app.HasLogged("Road ask over", asked), "the ask ended without its marks ever showing");
        }
    }

    // A mark covers at least a twentieth of its cell, even a thin ring or slash.
    private static bool Shows(Screenshot shot, Vector2 centre, float cell, bool red) =>
        Marked(shot, centre, cell, red) > shot.PixelArea(new Vector2(cell, cell)) / 20f;

    // Pixels of the cell in the marks' strong red or blue.
    private static int Marked(Screenshot shot, Vector2 centre, float cell, bool red) =>
        shot.CountWhere(centre, new Vector2(cell, cell), pixel => red ? IsRed(pixel) : IsBlue(pixel));

    private static bool IsRed(Color pixel) => pixel.R > 120 && pixel.R > pixel.G + 60 && pixel.R > pixel.B + 60;

    private static bool IsBlue(Color pixel) => pixel.B > 120 && pixel.B > pixel.R + 60;
}
