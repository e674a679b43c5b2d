using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using DragonTiger.Desktop.Tests.Hosting;
using DragonTiger.Game.Data;
using Xunit.Abstractions;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>
/// The stake as a player meets it in a real window: a chip is staked from the tap that pays for it, so the
/// house button pressed while it is still in the air asks first and Leave books it as lost; and a Double
/// the balance cannot cover is refused without paying the emergency gift to a player who still has gold.
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class StakePlaythroughTests(VirtualScreen screen, ITestOutputHelper output) : IDisposable
{
    private const int StartingGold = 5000;

    // Canvas positions (origin at the centre, y up) from the screens' layouts.
    private static readonly Vector2 StartButton = new(0f, -410f);
    private static readonly Vector2 Chip100 = new(80f, -1000f);
    private static readonly Vector2 Chip200 = new(240f, -1000f);
    private static readonly Vector2 DragonArea = new(-345f, -330f);
    private static readonly Vector2 DoubleButton = new(265.5f, -861f);
    private static readonly Vector2 HomeButton = new(251f, 1118f);
    private static readonly Vector2 LeaveButton = new(-200f, -230f);

    // The text tip's plate in the middle of the canvas, clear of the cards above and the areas below.
    private static readonly Vector2 TipPlate = new(700f, 100f);

    private static readonly TimeSpan StoreTimeout = TimeSpan.FromSeconds(10);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-stake-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private ScreenshotFolder Shots => new(folder);

    [XvfbFact(needsXdotool: true)]
    public void The_house_button_at_once_after_a_chip_tap_asks_first_and_leave_books_the_stake_as_lost()
    {
        using var app = Start();
        var window = WindowControl.Find(screen.Display, app);
        var betting = WaitForBetting(app, OpenTable(app, window));
        ChipChoice.Choose(screen.Display, window, Shots, Chip100);
        var tapped = ClickUntilStored(window, DragonArea, StartingGold - 100);

        // Its chip flies for about half a second; the house button is pressed at once.
        WindowControl.ClickUntil(screen.Display, window, HomeButton, Shots,
            () => app.HasLogged("TopView: LeavePop", betting) || app.HasLogged("TopView: HomeView", betting), "asked or gone home");
        var sinceTap = Stopwatch.GetElapsedTime(tapped);
        output.WriteLine($"house button released {sinceTap.TotalSeconds:F2} s after the chip tap");
        Assert.False(app.HasLogged("TopView: HomeView", betting), $"went home {sinceTap.TotalSeconds:F2} s after the chip tap without asking");

        var asked = app.WaitForLogLine("TopView: LeavePop", betting);
        WindowControl.ClickUntil(screen.Display, window, LeaveButton, Shots, () => app.HasLogged("TopView: HomeView", asked.Index), "home");
        WaitUntilStored(PrefKeys.LifetimeNet, -100);
        Assert.Equal(StartingGold - 100, StoredInt(PrefKeys.GoldKey));
        using (var round = JsonDocument.Parse(File.ReadLines(Path.Combine(DataFolder, "rounds.jsonl")).Last()))
        {
            Assert.True(round.RootElement.GetProperty("abandoned").GetBoolean());
            Assert.Equal(100, round.RootElement.GetProperty("stakes").GetProperty("dragon").GetInt32());
        }

        Close(app, window);
    }

    [XvfbFact(needsXdotool: true)]
    public void A_double_the_balance_cannot_cover_is_refused_and_2400_in_hand_stay_2400()
    {
        // One 200 chip doubled four times stakes 3,200 of the 5,600 stored, leaving 2,400: too little for
        // the next double, and far more than the smallest chip.
        const int Stored = 5600;
        const int Staked = 3200;
        const int InHand = Stored - Staked;
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "prefs.json"), $$$"""{"int": {"GoldKey": {{{Stored}}}}}""");
        using var app = Start();
        var window = WindowControl.Find(screen.Display, app);
        var betting = WaitForBetting(app, OpenTable(app, window));
        ChipChoice.Choose(screen.Display, window, Shots, Chip200);
        ClickUntilStored(window, DragonArea, Stored - 200);
        for (var stake = 400; stake <= Staked; stake *= 2)
            ClickUntilStored(window, DoubleButton, Stored - stake);
        Assert.Equal(2400, InHand);

        // The refusal shows "Insufficient coins".
        var refused = app.Errors.Count - 1;
        using (var before = new Screenshot(Shots.Take("before-double.png")))
        {
            WindowControl.ClickUntil(screen.Display, window, DoubleButton, Shots, () =>
            {
                using var now = new Screenshot(Shots.Take("double.png"));
                return now.ChangedShare(before, Vector2.Zero, TipPlate) > 0.4f;
            }, "showing a notice");
        }

        Assert.Equal(InHand, StoredInt(PrefKeys.GoldKey));

        // A gift would have landed long before the round's payout, which comes a second before the next round.
        var winner = app.WaitForLogLine("Winner: ", betting);
        app.WaitForLogLine("TopView: VsPop", winner.Index);
        var dragonWins = winner.Text.EndsWith("Winner: Dragon", StringComparison.Ordinal);
        Assert.Equal(dragonWins ? InHand + 2 * Staked : InHand, StoredInt(PrefKeys.GoldKey));
        var gift = "targetGold:" + (InHand + 1000).ToString(CultureInfo.InvariantCulture);
        Assert.DoesNotContain(app.Errors.Skip(refused + 1), line => line.Contains(gift, StringComparison.Ordinal));

        Close(app, window);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private DesktopApp Start() => DesktopApp.StartWithLog(screen.Display, "--data-dir", DataFolder, "--screenshot-dir", folder);

    private void Close(DesktopApp app, string window)
    {
        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    // The home screen takes taps once its opening animation is over, which nothing marks: the start button
    // is clicked until the table opens.
    private int OpenTable(DesktopApp app, string window)
    {
        var home = app.WaitForLogLine("TopView: HomeView");
        WindowControl.ClickUntil(screen.Display, window, StartButton, Shots, () => app.HasLogged("TopView: GameView", home.Index), "on the table");
        return app.WaitForLogLine("TopView: GameView", home.Index).Index;
    }

    // The versus pop closes as it opens betting: the table is on top again.
    private static int WaitForBetting(DesktopApp app, int mark)
    {
        var versus = app.WaitForLogLine("TopView: VsPop", mark);
        return app.WaitForLogLine("TopView: GameView", versus.Index).Index;
    }

    // The wallet stores every change before the next frame, so a click that landed shows in the file before
    // the next try: the last try is the one that landed. Returns the moment it was released.
    private long ClickUntilStored(string window, Vector2 button, int gold) =>
        WindowControl.ClickUntil(screen.Display, window, button, Shots,
            () => File.Exists(Path.Combine(DataFolder, "prefs.json")) && StoredInt(PrefKeys.GoldKey) == gold, $"{gold} stored")
            is [.., var last] ? last : throw new Xunit.Sdk.XunitException($"{gold} was stored before any click.");

    private void WaitUntilStored(string key, int value)
    {
        var clock = Stopwatch.StartNew();
        while (StoredInt(key) != value)
        {
            if (clock.Elapsed > StoreTimeout)
                Assert.Fail($"\"{key}\" is {StoredInt(key)} after {StoreTimeout.TotalSeconds:0} s, not {value}.");
            Thread.Sleep(20);
        }
    }

    private int StoredInt(string key)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json")));
        return prefs.RootElement.GetProperty("int").TryGetProperty(key, out var value) ? value.GetInt32() : 0;
    }
}
