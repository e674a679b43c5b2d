using System.Numerics;
using System.Text.Json;
using DragonTiger.Desktop.Tests.Playthrough;
using DragonTiger.Game.Data;
using Raylib_cs;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>The game itself in a real window: what a new player sees first, and the table after one tap.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class GameWindowTests(VirtualScreen screen) : IDisposable
{
    private static readonly Vector2 StartButton = new(0f, -410f);
    private static readonly Vector2 BetAreaSize = new(300f, 300f);
    private static readonly Vector2 DragonArea = new(-345f, -330f);
    private static readonly Vector2 TigerArea = new(345f, -330f);
    private const int StartingGold = 5000;

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-game-window-").FullName;

    private string ShotFile => Path.Combine(folder, "shot.png");

    [XvfbFact]
    public void A_new_player_sees_the_home_screen_with_its_start_button_and_balance()
    {
        using (var app = DesktopApp.Run(screen.Display, ShotArgs(3f)))
        {
            Assert.Equal(0, app.ExitCode);
            Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
        }

        using var shot = new Screenshot(ShotFile);
        Assert.InRange(shot.CountWhere(StartButton + new Vector2(-200f, 0f), new Vector2(60f, 60f), IsRed), 300, int.MaxValue);

        // The balance in the menu bar: gold digits on the dark box at the top left.
        var digits = shot.CountWhere(new Vector2(-338f, 1120f), new Vector2(300f, 60f), pixel => pixel.R > 220 && pixel.G > 180 && pixel.B is > 60 and < 160);
        Assert.InRange(digits, 200, 8000);
    }

    [XvfbFact(needsXdotool: true)]
    public void A_tap_on_start_brings_the_table_with_its_bet_areas()
    {
        using var app = DesktopApp.StartWithLog(screen.Display, [.. ShotArgs(12f), "--screenshot-dir", Frames.Folder]);
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");
        WindowControl.ClickUntil(screen.Display, window, StartButton, Frames, () => app.HasLogged("TopView: VsPop", home.Index), "leaving the home screen");
        Assert.Equal(0, app.WaitForExit());

        // About 9,000 of an area's pixels show its colour on a quiet table; the computer players' chips can
        // cover a third of them by the time of the shot (5,518 seen), so the floor stays well below.
        using var shot = new Screenshot(ShotFile);
        Assert.InRange(shot.CountWhere(new Vector2(-345f, -327f), BetAreaSize, IsRed), 4000, int.MaxValue);
        Assert.InRange(shot.CountWhere(new Vector2(345f, -327f), BetAreaSize, IsBlue), 4000, int.MaxValue);
    }

    [XvfbFact(needsXdotool: true)]
    public void The_window_carries_the_game_icon_for_the_task_bar()
    {
        using var app = DesktopApp.StartWithLog(screen.Display, "--data-dir", Path.Combine(folder, "data"));
        var window = WindowControl.Find(screen.Display, app);
        app.WaitForLogLine("TopView: HomeView");

        Assert.Equal((128L, 128L), WindowControl.IconSize(screen.Display, window));
        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
    }

    public const string CloseButton = "close button";

    /// <summary>A stake on each side, then the game closed the moment the winner's banner shows, well before
    /// its payout: the win the player saw is in the file all the same.</summary>
    [XvfbTheory(needsXdotool: true)]
    [InlineData(CloseButton)]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    public void Closing_right_after_the_winner_banner_leaves_the_win_paid(string way)
    {
        using var app = DesktopApp.StartWithLog(screen.Display, "--data-dir", DataFolder, "--screenshot-dir", Frames.Folder);
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");
        WindowControl.ClickUntil(screen.Display, window, StartButton, Frames, () => app.HasLogged("TopView: VsPop", home.Index), "leaving the home screen");
        var table = app.WaitForLogLine("TopView: GameView", app.WaitForLogLine("TopView: VsPop", home.Index).Index);

        // The chip first selected stakes both sides; each area is clicked until the wallet has paid for it.
        var stakes = new List<int>();
        foreach (var area in (Vector2[])[DragonArea, TigerArea])
        {
            var before = StoredGold();
            WindowControl.ClickUntil(screen.Display, window, area, Frames, () => StoredGold() < before, $"staked ({StoredGold()} stored)");
            stakes.Add(before - StoredGold());
        }

        Assert.Equal(stakes[0], stakes[1]);
        app.WaitForLogLine("Winner: ", table.Index);

        if (way == CloseButton)
            WindowControl.RequestClose(screen.Display, window);
        else
            app.Signal(way == "SIGTERM" ? ChildProcess.Terminate : ChildProcess.Interrupt);

        Assert.Equal(0, app.WaitForExit());
        // Either stake won: it comes back twice over, the other is lost, and the balance is where it began.
        Assert.Equal(StartingGold, StoredGold());
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(Frames.Folder, recursive: true);
    }

    private string DataFolder => Path.Combine(folder, "data");

    private ScreenshotFolder Frames { get; } = new(Directory.CreateTempSubdirectory("dragon-tiger-game-frames-").FullName);

    private int StoredGold()
    {
        var file = Path.Combine(DataFolder, "prefs.json");
        if (!File.Exists(file))
            return StartingGold;
        using var prefs = JsonDocument.Parse(File.ReadAllText(file));
        return prefs.RootElement.GetProperty("int").TryGetProperty(PrefKeys.GoldKey, out var gold) ? gold.GetInt32() : StartingGold;
    }

    private static bool IsRed(Color pixel) => pixel.R > 120 && pixel.R > pixel.G * 2 && pixel.R > pixel.B * 2;

    private static bool IsBlue(Color pixel) => pixel.B > 100 && pixel.B > pixel.R * 1.5f;

    private string[] ShotArgs(float seconds) =>
        ["--screenshot", ShotFile, "--at", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", Path.Combine(folder, "data")];
}
