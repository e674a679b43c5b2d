using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using DragonTiger.Desktop.Tests.Hosting;
using DragonTiger.Game.Data;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>
/// A side bet in a real window under the classic rules: B opens the side panel over the main areas, a click
/// stakes the 20 on the Dragon's Red, and the round pays it on the Dragon's card (40 for a heart or a diamond
/// that is no 7, else nothing), as the balance and the round log say. Every step waits on what the game logs
/// or stores.
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class SideBetPlaythroughTests(VirtualScreen screen) : IDisposable
{
    private const int StartingGold = 5000;
    private const int Stake = 20;

    // Canvas positions (origin at the centre, y up) from the table's layout: the side panel and its Dragon Red area.
    private static readonly Vector2 PanelCentre = new(0f, -205f);
    private static readonly Vector2 PanelSize = new(1100f, 760f);
    private static readonly Vector2 DragonRed = new(-432.5f, -475f);

    private static readonly TimeSpan PanelTimeout = TimeSpan.FromSeconds(10);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-side-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private ScreenshotFolder Shots => new(folder);

    [XvfbFact(needsXdotool: true)]
    public void A_side_bet_placed_in_the_opened_panel_is_paid_on_the_dragons_card()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "prefs.json"), """{"string": {"TableRules": "classic"}}""");
        using var app = DesktopApp.StartWithLog(screen.Display, "--data-dir", DataFolder, "--screenshot-dir", folder);
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");
        WindowControl.PressUntil(screen.Display, window, "Return", Shots, () => app.HasLogged("TopView: GameView", home.Index), "on the table");
        var versus = app.WaitForLogLine("TopView: VsPop", home.Index);
        var betting = app.WaitForLogLine("TopView: GameView", versus.Index);

        // B toggles the panel, so it is pressed once, and frames are taken until the panel has faded in. Its
        // red and blue areas lie where the main areas' were, so a little under half of its pixels change.
        using (var closed = new Screenshot(Shots.Take("closed.png")))
        {
            WindowControl.PressKey(screen.Display, window, "b", Shots);
            var clock = Stopwatch.StartNew();
            while (true)
            {
                using var now = new Screenshot(Shots.Take("open.png"));
                var changed = now.ChangedShare(closed, PanelCentre, PanelSize);
                if (changed > 0.3f)
                    break;
                Assert.True(clock.Elapsed < PanelTimeout, $"B did not open the side panel within {PanelTimeout.TotalSeconds:0} s: {changed:P0} changed.");
            }
        }

        WindowControl.ClickUntil(screen.Display, window, DragonRed, Shots, () => Stored(PrefKeys.GoldKey) == StartingGold - Stake, "the 20 staked on the Dragon's Red");
        var winner = app.WaitForLogLine("Winner: ", betting.Index);
        app.WaitForLogLine("TopView: VsPop", winner.Index);

        using var round = JsonDocument.Parse(File.ReadLines(Path.Combine(DataFolder, "rounds.jsonl")).Last());
        var line = round.RootElement;
        var dragon = line.GetProperty("dragon").GetString()!;
        var paid = dragon[^1] is 'H' or 'D' && dragon[..^1] != "7" ? 2 * Stake : 0;
        Assert.Equal(Stake, line.GetProperty("stakes").GetProperty("dragonRed").GetInt32());
        Assert.Equal(0, line.GetProperty("stakes").GetProperty("dragon").GetInt32());
        Assert.Equal(paid, line.GetProperty("paid").GetInt32());
        Assert.Equal(StartingGold - Stake + paid, Stored(PrefKeys.GoldKey));

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private int Stored(string key)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json")));
        return prefs.RootElement.GetProperty("int").TryGetProperty(key, out var value) ? value.GetInt32() : 0;
    }
}
