using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using DragonTiger.AssetForge.Tests.Audio;
using DragonTiger.Desktop.Tests.Audio;
using DragonTiger.Desktop.Tests.Hosting;
using DragonTiger.Game.Data;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>
/// One session as a player plays it, in a real window, with its sound recorded: the home screen, a round
/// with a stake on each side, the settings and the rules, home again, and a restart that finds the balance
/// where the round left it. It waits on the moments the game logs, the balance it stores and what its
/// frames show; every click is repeated until its effect is seen.
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class PlaythroughTests(VirtualScreen screen, PulseAudioServer audio, ITestOutputHelper output)
    : IClassFixture<PulseAudioServer>, IDisposable
{
    private const int StartingGold = 5000;
    private const int DragonStake = 100;
    private const int TigerStake = 200;
    private const int Rate = PulseAudioServer.SampleRate;

    // Canvas positions (origin at the centre, y up) of what the player taps, from the screens' layouts.
    private static readonly Vector2 StartButton = new(0f, -410f);
    private static readonly Vector2 Chip100 = new(80f, -1000f);
    private static readonly Vector2 Chip200 = new(240f, -1000f);
    private static readonly Vector2 DragonArea = new(-345f, -330f);
    private static readonly Vector2 TigerArea = new(345f, -330f);
    private static readonly Vector2 SettingsButton = new(519f, 1118f);
    private static readonly Vector2 RulesButton = new(385f, 1118f);
    private static readonly Vector2 HomeButton = new(251f, 1118f);
    private static readonly Vector2 SettingsClose = new(380f, 830f);
    private static readonly Vector2 RulesClose = new(410f, 830f);
    private static readonly Vector2 PopSize = new(900f, 1500f);

    private static readonly TimeSpan ShowTimeout = TimeSpan.FromSeconds(30);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-playthrough-").FullName;
    private readonly Stopwatch clock = new();
    // Each click's tries, in order, as moments on the clock: any of them may be the one that landed.
    private readonly List<TimeSpan[]> clicks = [];
    private TimeSpan musicStarted;
    private TimeSpan paid;

    private string DataFolder => Path.Combine(folder, "data");

    private ScreenshotFolder Shots { get; } = new(Directory.CreateTempSubdirectory("dragon-tiger-shots-").FullName);

    [PlaythroughFact]
    public void A_session_plays_a_round_visits_the_pops_and_keeps_the_balance_over_a_restart()
    {
        var balance = 0;
        var recording = audio.Record(() =>
        {
            clock.Start();
            using (var app = Start())
            {
                var window = WindowControl.Find(screen.Display, app);
                var mark = Step("1. home screen", () => OpenHome(app));
                (mark, balance) = Step("2-3. a round with a stake on each side", () => PlayRound(app, window, mark));
                Step("4. settings, rules and home", () => VisitPops(app, window, mark));
                Step("5. closing the window", () =>
                {
                    WindowControl.RequestClose(screen.Display, window);
                    Assert.Equal(0, app.WaitForExit());
                    Assert.DoesNotContain(app.Errors, line => line.Contains("Exception", StringComparison.Ordinal));
                });
            }

            Step("5. restart with the same data", () => Restart(balance));
        });
        Step("6. the sounds of the session", () => CheckSounds(recording));
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(Shots.Folder, recursive: true);
    }

    private DesktopApp Start() =>
        DesktopApp.StartWithLog(screen.Display, audio.Connect, "--data-dir", DataFolder, "--screenshot-dir", Shots.Folder);

    private int OpenHome(DesktopApp app)
    {
        // The music starts with the game scene: the moment that lines the recording up with this clock.
        app.WaitForLogLine("Init AudioManager");
        musicStarted = clock.Elapsed;
        var home = app.WaitForLogLine("TopView: HomeView");
        Shots.Take("home.png");
        return home.Index;
    }

    private (int Mark, int Balance) PlayRound(DesktopApp app, string window, int mark)
    {
        Click(window, StartButton, () => app.HasLogged("TopView: VsPop", mark), "leaving the home screen");
        var betting = WaitForBetting(app, mark);

        var staked = StartingGold - DragonStake - TigerStake;
        Choose(window, Chip100);
        Click(window, DragonArea, () => Stored(StartingGold - DragonStake), "staked on the Dragon");
        Choose(window, Chip200);
        Click(window, TigerArea, () => Stored(staked), "staked on the Tiger");
        var bets = app.WaitForLogLine(Gold(StartingGold - DragonStake, staked), betting.Index);
        Assert.Equal(staked, StoredGold());
        // The chips fly from the bar onto the areas in about half a second. Each stake shows on its dark
        // plate under its area once its chip has landed; without a stake the plate is hidden.
        var bettingShot = TakeUntil("betting.png", shot =>
            !PlateShown(shot, DragonArea) ? "no stake plate under the Dragon area"
            : !PlateShown(shot, TigerArea) ? "no stake plate under the Tiger area"
            : null);

        var winner = app.WaitForLogLine("Winner: ", bets.Index);
        var dragonWins = winner.Text.EndsWith("Winner: Dragon", StringComparison.Ordinal);
        Assert.True(dragonWins || winner.Text.EndsWith("Winner: Tiger", StringComparison.Ordinal), winner.Text);
        // The banner fades in over 0.3 s after the winner is named, and starts to fade out 0.7 s later.
        using (var before = new Screenshot(bettingShot))
            TakeUntil("reveal.png", after => BannerShown(before, after) ? null : "no winner's banner over the table");

        // A winning stake comes back twice over; the other one is lost.
        var balance = staked + 2 * (dragonWins ? DragonStake : TigerStake);
        var payout = app.WaitForLogLine(Gold(staked, balance), winner.Index);
        paid = clock.Elapsed;
        Assert.Equal(balance, StoredGold());
        output.WriteLine($"{winner.Text}: balance {balance}");
        return (payout.Index, balance);
    }

    private void VisitPops(DesktopApp app, string window, int mark)
    {
        // The next round has begun; its betting window leaves time for both pops.
        var table = WaitForBetting(app, mark);

        table = OpenAndClose(app, window, table.Index, SettingsButton, "SettingPop", "settings.png", SettingsClose);
        table = OpenAndClose(app, window, table.Index, RulesButton, "DetailsPop", "rules.png", RulesClose);
        Click(window, HomeButton, () => app.HasLogged("TopView: HomeView", table.Index), "back on the home screen");
    }

    private DesktopApp.LogLine OpenAndClose(DesktopApp app, string window, int mark, Vector2 button, string pop, string shot, Vector2 close)
    {
        Click(window, button, () => app.HasLogged("TopView: " + pop, mark), "opening " + pop);
        var opened = app.WaitForLogLine("TopView: " + pop, mark);
        // The pop grows in over 0.3 s: its picture is the one it has come to rest in. It shrinks away as
        // soon as its close button is clicked, and names the table only once it has gone.
        using (var open = Shots.TakeSettled(Vector2.Zero, PopSize, 0.02f))
        {
            Shots.Take(shot);
            Click(window, close, () =>
            {
                using var now = new Screenshot(Shots.Take("closing.png"));
                return now.ChangedShare(open, Vector2.Zero, PopSize) > 0.1f;
            }, "closing " + pop);
        }

        return app.WaitForLogLine("TopView: GameView", opened.Index);
    }

    // The versus pop closes as it sends "StartBet": the table is on top and betting is open.
    private static DesktopApp.LogLine WaitForBetting(DesktopApp app, int mark)
    {
        var versus = app.WaitForLogLine("TopView: VsPop", mark);
        return app.WaitForLogLine("TopView: GameView", versus.Index);
    }

    private void Restart(int balance)
    {
        using var app = Start();
        var window = WindowControl.Find(screen.Display, app);
        app.WaitForLogLine("TopView: HomeView");
        // The menu bar counts from the stored balance to itself when it opens.
        app.WaitForLogLine(Gold(balance, balance));
        Assert.Equal(balance, StoredGold());
        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
    }

    // The music plays under every effect, so a clip is never heard alone: its correlation with the
    // recording stays well short of 1 (0.5 to 0.9 here, as the music under it varies). What tells it
    // apart is the gain, the clip's own level through raylib's centre pan, about 0.7, or down to about 0.5
    // where the output limiter holds a loud moment down (the gold over the music and the chips landing):
    // music alone would reach it only by following the clip almost exactly.
    private void CheckSounds(float[] recording)
    {
        var onset = Heard.Onset(recording);
        Assert.True(onset >= 0, "the recording is silent");
        int SampleAt(TimeSpan t) => onset + (int)((t - musicStarted).TotalSeconds * Rate);

        // The clock lines up with the recording only to within the log's delay and the click's last rest:
        // the first click is looked for widely, each next one near where the one before puts it, never as
        // far as halfway to its neighbours. Following the last click rather than the first, and reaching
        // further where the clicks are far apart (across the table's loading), keeps an underrun on a busy
        // machine, which delays everything after it, from pushing the later clicks out of reach.
        // A click's sound is looked for at each of its tries in turn: the first where it is heard is the one
        // that landed.
        var click = Clip("click");
        (Heard Heard, int Expected) Listen(TimeSpan[] tries, int shift, int reach)
        {
            var best = (Heard: new Heard(-1, 0, 0), Expected: 0);
            foreach (var expected in tries.Select(t => SampleAt(t) + shift))
            {
                var heard = Heard.Find(recording, click, expected, reach);
                if (IsHeard(heard))
                    return (heard, expected);
                if (heard.Correlation > best.Heard.Correlation)
                    best = (heard, expected);
            }

            return best;
        }

        var missed = new List<string>();
        var first = Listen(clicks[0], 0, Rate * 3 / 4);
        ExpectHeard("the click on start", first.Heard);
        var shift = first.Heard.At - first.Expected;
        for (var i = 1; i < clicks.Count; i++)
        {
            var gap = Math.Min(SampleAt(clicks[i][0]) - SampleAt(clicks[i - 1][^1]),
                i + 1 < clicks.Count ? SampleAt(clicks[i + 1][0]) - SampleAt(clicks[i][^1]) : int.MaxValue);
            var reach = Math.Clamp(gap / 2, Rate / 8, Rate / 2);
            var (heard, expected) = Listen(clicks[i], shift, reach);
            if (!IsHeard(heard))
            {
                missed.Add($"click {i + 1} of {clicks.Count}, {clicks[i].Length} tries (best correlation {heard.Correlation:F3}, gain {heard.Gain:F3})");
                continue;
            }

            shift += heard.At - expected;
        }

        // A busy machine can lose a stretch of the recording to an underrun; one click lost that way is the
        // machine's, more are the game's.
        Assert.True(missed.Count <= 1, $"not in the recording at their own level: {string.Join("; ", missed)}");

        var gold = Clip("gold");
        ExpectHeard("the payout's gold", Heard.Find(recording, gold.AsSpan(0, Rate / 4), SampleAt(paid), Rate / 4));
    }

    private static bool IsHeard(Heard heard) => heard.Correlation > 0.3 && heard.Gain is > 0.45 and < 0.85;

    private static void ExpectHeard(string sound, Heard heard)
    {
        Assert.True(heard.Correlation > 0.3, $"{sound} is not in the recording (best correlation {heard.Correlation:F3})");
        Assert.True(heard.Gain is > 0.45 and < 0.85, $"{sound} is heard at gain {heard.Gain:F3}, not its own level");
    }

    private static float[] Clip(string name) => WavFile.Read(AudioProbe.ClipFile(name)).Samples;

    private static bool PlateShown(Screenshot shot, Vector2 area)
    {
        var plate = new Vector2(200f, 50f);
        var dark = shot.CountWhere(new Vector2(area.X, area.Y - 295f), plate, pixel => pixel is { R: < 60, G: < 60, B: < 60 });
        return dark > shot.PixelArea(plate) * 0.4f;
    }

    // The banner lies over the middle of the table, between the cards and the areas.
    private static bool BannerShown(Screenshot before, Screenshot after)
    {
        var banner = new Vector2(500f, 120f);
        return after.CountChanged(before, new Vector2(0f, 50f), banner, 90) > after.PixelArea(banner) * 0.4f;
    }

    // Takes frames until one shows what a player should see; a frame that does not shows what is missing.
    private string TakeUntil(string name, Func<Screenshot, string?> missing)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var file = Shots.Take(name);
            using var shot = new Screenshot(file);
            if (missing(shot) is not { } absent)
                return file;
            if (waited.Elapsed > ShowTimeout)
                Assert.Fail($"{absent}, in frame after frame for {ShowTimeout.TotalSeconds:0} s");
        }
    }

    // A mask fading out over a pop that has closed goes on taking taps: clicks are repeated until they land.
    private void Click(string window, Vector2 canvas, Func<bool> landed, string effect) =>
        Clicked(WindowControl.ClickUntil(screen.Display, window, canvas, Shots, landed, effect), effect);

    private void Choose(string window, Vector2 chip) =>
        Clicked(ChipChoice.Choose(screen.Display, window, Shots, chip), "chosen");

    // A button's sound plays as the click that landed is released.
    private void Clicked(IReadOnlyList<long> released, string effect) =>
        clicks.Add(released.Count > 0
            ? released.Select(moment => clock.Elapsed - Stopwatch.GetElapsedTime(moment)).ToArray()
            : throw new XunitException($"Already {effect} before any click."));

    private bool Stored(int gold) => File.Exists(Path.Combine(DataFolder, "prefs.json")) && StoredGold() == gold;

    private int StoredGold()
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json")));
        return prefs.RootElement.GetProperty("int").GetProperty(PrefKeys.GoldKey).GetInt32();
    }

    // What the menu bar logs when it counts the balance from one value to another.
    private static string Gold(int from, int to) =>
        string.Format(CultureInfo.InvariantCulture, "currGold:{0},targetGold:{1}", from, to);

    private static T Step<T>(string name, Func<T> act)
    {
        try
        {
            return act();
        }
        catch (Exception e)
        {
            throw new XunitException($"Step \"{name}\" failed: {e.Message}");
        }
    }

    private static void Step(string name, Action act) => Step(name, () =>
    {
        act();
        return 0;
    });
}
