using System.Globalization;
using System.Text.Json;
using DragonTiger.Desktop.Tests.Hosting;
using DragonTiger.Game.Data;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>
/// A round in a real window played with the keyboard alone: Enter presses START, 3 and then 1 choose the
/// 100 chip and the 20 again, Left stakes it on the Dragon, P pauses the table and P plays on, and the
/// balance the game stores after the payout is the one the result gives. Each key is pressed until its
/// effect is seen, and every step waits on what the game logs.
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class KeyboardPlaythroughTests(VirtualScreen screen) : IDisposable
{
    private const int StartingGold = 5000;
    private const int Stake = 20;

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-keyboard-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private ScreenshotFolder Shots => new(folder);

    [XvfbFact(needsXdotool: true)]
    public void A_round_played_with_the_keyboard_alone_stores_the_balance_its_result_gives()
    {
        using var app = DesktopApp.StartWithLog(screen.Display, "--data-dir", DataFolder, "--screenshot-dir", folder);
        var window = WindowControl.Find(screen.Display, app);
        var home = app.WaitForLogLine("TopView: HomeView");
        WindowControl.PressUntil(screen.Display, window, "Return", Shots, () => app.HasLogged("TopView: GameView", home.Index), "on the table");
        var versus = app.WaitForLogLine("TopView: VsPop", home.Index);
        var betting = app.WaitForLogLine("TopView: GameView", versus.Index);

        // Had 1 not chosen the 20 again, the 100 would be staked.
        WindowControl.PressKey(screen.Display, window, "3", Shots);
        WindowControl.PressKey(screen.Display, window, "1", Shots);
        WindowControl.PressUntil(screen.Display, window, "Left", Shots, () => Stored() == StartingGold - Stake, "the 20 staked on the Dragon");
        var staked = app.WaitForLogLine(Gold(StartingGold, StartingGold - Stake), betting.Index);
        WindowControl.PressUntil(screen.Display, window, "p", Shots, () => app.HasLogged("Paused: key", staked.Index), "paused");
        var paused = app.WaitForLogLine("Paused: key", staked.Index);
        WindowControl.PressUntil(screen.Display, window, "p", Shots, () => app.HasLogged("Resumed", paused.Index), "playing on");

        var winner = app.WaitForLogLine("Winner: ", staked.Index);
        var balance = StartingGold - Stake;
        if (winner.Text.EndsWith("Winner: Dragon", StringComparison.Ordinal))
        {
            app.WaitForLogLine(Gold(balance, balance + 2 * Stake), winner.Index);
            balance += 2 * Stake;
        }

        // The next round opens once this one has been paid out.
        app.WaitForLogLine("TopView: VsPop", winner.Index);
        Assert.Equal(balance, Stored());

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string Gold(int from, int to) => string.Format(CultureInfo.InvariantCulture, "currGold:{0},targetGold:{1}", from, to);

    private int Stored()
    {
        var file = Path.Combine(DataFolder, "prefs.json");
        if (!File.Exists(file))
            return -1;
        using var prefs = JsonDocument.Parse(File.ReadAllText(file));
        return prefs.RootElement.TryGetProperty("int", out var ints) && ints.TryGetProperty(PrefKeys.GoldKey, out var gold) ? gold.GetInt32() : -1;
    }
}
