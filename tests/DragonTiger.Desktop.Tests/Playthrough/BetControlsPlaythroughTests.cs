using System.Globalization;
using System.Numerics;
using System.Text.Json;
using DragonTiger.Desktop.Tests.Hosting;
using DragonTiger.Game.Data;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>
/// Two rounds in a real window with the bet controls: the first places two chips and takes the last one
/// back with Undo, the second repeats the first with Rebet. Every click is repeated until the stored balance
/// shows it, and every step waits on the menu bar's count of the balance, which the game logs as it starts.
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class BetControlsPlaythroughTests(VirtualScreen screen) : IDisposable
{
    private const int StartingGold = 5000;

    // Canvas positions (origin at the centre, y up) from the table's layout.
    private static readonly Vector2 StartButton = new(0f, -410f);
    private static readonly Vector2 Chip50 = new(-80f, -1000f);
    private static readonly Vector2 Chip100 = new(80f, -1000f);
    private static readonly Vector2 DragonArea = new(-345f, -330f);
    private static readonly Vector2 TieArea = new(0f, -330f);
    private static readonly Vector2[] Controls = [new(-265.5f, -861f), new(-88.5f, -861f), new(88.5f, -861f), new(265.5f, -861f)];
    private static readonly Vector2 UndoButton = Controls[0];
    private static readonly Vector2 RebetButton = Controls[2];

    // Inside each pill, clear of its rounded ends and of the table around it.
    private static readonly Vector2 PillMiddle = new(120f, 44f);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-bet-controls-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private ScreenshotFolder Shots => new(folder);

    [XvfbFact(needsXdotool: true)]
    public void Undo_takes_back_the_last_chip_and_rebet_repeats_the_round_in_the_next()
    {
        using var app = DesktopApp.StartWithLog(screen.Display, "--data-dir", DataFolder, "--screenshot-dir", folder);
        var window = WindowControl.Find(screen.Display, app);
        var mark = OpenTable(app, window);

        var betting = WaitForBetting(app, mark);
        var active = Shots.Take("controls-active.png");
        ChipChoice.Choose(screen.Display, window, Shots, Chip100);
        ClickUntilStored(window, DragonArea, StartingGold - 100);
        mark = WaitForGold(app, StartingGold, StartingGold - 100, betting);
        ChipChoice.Choose(screen.Display, window, Shots, Chip50);
        ClickUntilStored(window, TieArea, StartingGold - 150);
        mark = WaitForGold(app, StartingGold - 100, StartingGold - 150, mark);
        ClickUntilStored(window, UndoButton, StartingGold - 100);
        mark = WaitForGold(app, StartingGold - 150, StartingGold - 100, mark);
        Assert.Equal(StartingGold - 100, StoredGold());

        var winner = app.WaitForLogLine("Winner: ", mark);
        using (var on = new Screenshot(active))
        using (var off = new Screenshot(Shots.Take("controls-greyed.png")))
        {
            Assert.True(Coloured(on) > on.PixelArea(PillMiddle) * Controls.Length * 0.1f, "the bet controls do not show in colour while betting is open");
            Assert.True(Coloured(off) < Coloured(on) / 10, "the bet controls are not greyed once betting has closed");
        }

        // Only the Dragon stake is left: a Dragon win pays it back twice over.
        var balance = StartingGold - 100;
        if (winner.Text.EndsWith("Winner: Dragon", StringComparison.Ordinal))
        {
            mark = WaitForGold(app, balance, balance + 200, winner.Index);
            balance += 200;
        }

        betting = WaitForBetting(app, mark);
        ClickUntilStored(window, RebetButton, balance - 100);
        WaitForGold(app, balance, balance - 100, betting);
        Assert.Equal(balance - 100, StoredGold());

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The home screen takes taps once its opening animation is over, which nothing marks: the start button
    // is clicked until the table opens.
    private int OpenTable(DesktopApp app, string window)
    {
        var home = app.WaitForLogLine("TopView: HomeView");
        WindowControl.ClickUntil(screen.Display, window, StartButton, Shots, () => app.HasLogged("TopView: GameView", home.Index), "on the table");
        return app.WaitForLogLine("TopView: GameView", home.Index).Index;
    }

    // The wallet stores every change before the next frame, so a click that landed shows in the file.
    private void ClickUntilStored(string window, Vector2 button, int gold) =>
        WindowControl.ClickUntil(screen.Display, window, button, Shots,
            () => File.Exists(Path.Combine(DataFolder, "prefs.json")) && StoredGold() == gold, $"{gold} stored");

    // The versus pop closes as it opens betting: the table is on top again.
    private static int WaitForBetting(DesktopApp app, int mark)
    {
        var versus = app.WaitForLogLine("TopView: VsPop", mark);
        return app.WaitForLogLine("TopView: GameView", versus.Index).Index;
    }

    // What the menu bar logs when it counts the balance from one value to another.
    private static int WaitForGold(DesktopApp app, int from, int to, int mark) =>
        app.WaitForLogLine(string.Format(CultureInfo.InvariantCulture, "currGold:{0},targetGold:{1}", from, to), mark).Index;

    // Pixels of the pills in their wine and gold, which the grey lock takes away.
    private static int Coloured(Screenshot shot) => Controls.Sum(pill =>
        shot.CountWhere(pill, PillMiddle, pixel => Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 30));

    private int StoredGold()
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json")));
        return prefs.RootElement.GetProperty("int").GetProperty(PrefKeys.GoldKey).GetInt32();
    }
}
