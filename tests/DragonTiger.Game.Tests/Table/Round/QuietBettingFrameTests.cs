using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Round;

/// <summary>
/// A betting frame in which only the countdown runs (no robot wave, no chip landing, no change of the
/// clock's or the gold display's text) makes no garbage: at 60 frames a second, a few bytes a frame would
/// keep the collector busy for as long as the table is open. Measured in the second round, once the first
/// has run every path a round takes, under each setting that puts other parts on the table or changes
/// what their texts say.
/// </summary>
public sealed class QuietBettingFrameTests
{
    public static TheoryData<string, string, bool, int, bool> Settings => new()
    {
        // rules, language, the pad used last, reality check and loss limit (0: off), a wide window (my
        // session and the odds beside the table)
        { TableRules.House, "en", false, 0, false },
        { TableRules.Classic, "en", false, 0, false },
        { TableRules.House, "en", true, 0, false },
        { TableRules.Classic, "es", true, 0, false },
        { TableRules.House, "ja", false, 30, false },
        { TableRules.House, "en", false, 0, true },
        { TableRules.Classic, "zh-Hans", true, 30, true },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_quiet_betting_frame_allocates_nothing(string rules, string language, bool pad, int care, bool wide)
    {
        using var game = new StartedGame(wide ? 1600 : 540, wide ? 900 : 1080, beforeStart: host =>
        {
            host.Engine.Prefs.SetString(PrefKeys.TableRules, rules);
            host.Engine.Prefs.SetString(PrefKeys.Language, language);
            host.Engine.Prefs.SetInt(PrefKeys.RealityCheckMinutes, care);
            host.Engine.Prefs.SetInt(PrefKeys.SessionLossLimit, care * 100);
        });
        // As the game runs: the test's start switches the log back on, and a line costs its text.
        game.Host.Engine.Log.Enabled = false;
        game.Click("startBtn");
        game.StepUntil("the table to open", () => game.Host.Scene.Find("Table") is not null);
        var table = game.Get<GameManager>("Table");
        if (pad)
            game.Host.PressPad(PadButton.RightBumper);
        game.StepUntil("the first round's betting", () => table.Window.IsOpen);
        game.StepUntil("the first round to close its betting", () => !table.Window.IsOpen);
        game.StepUntil("the second round's betting", () => table.Window.IsOpen);

        var quiet = new List<long>();
        var gold = game.Get<Label>("currencyText");
        while (table.Window.IsOpen)
        {
            var (second, clock, shownGold, landed) = (table.Window.LastWholeSecond, table.timeText.Text, gold.Text, Landed(table));
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step(StartedGame.Frame);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (table.Window.IsOpen && second == table.Window.LastWholeSecond && ReferenceEquals(clock, table.timeText.Text)
                && ReferenceEquals(shownGold, gold.Text) && landed == Landed(table))
                quiet.Add(bytes);
        }

        Assert.True(quiet.Count > 100, $"only {quiet.Count} quiet frames in the betting window");
        Assert.Equal([], quiet.Where(bytes => bytes > 0).Distinct());
    }

    // The robots' side bets land too under the classic rules.
    private static int Landed(GameManager table) =>
        table.Stakes[BetArea.Dragon].Chips.Count + table.Stakes[BetArea.Tie].Chips.Count + table.Stakes[BetArea.Tiger].Chips.Count
        + table.Stakes.Side.Sum(side => side.Stake.Chips.Count);
}
