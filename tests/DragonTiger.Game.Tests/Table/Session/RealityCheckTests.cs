/*
 * Runs a started game through more than fifteen minutes of game time in fixed frames, and checks
 * when the reality check appears, what it shows and how each of its buttons ends it. The tests
 * place no bets, so rounds simply follow one another and the session's net stays as it was booked.
 * SessionTime.Instance supplies the time played, and the count of battle sounds stands for the
 * rounds started. The last two theories check the stored setting and the time's wording directly.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;

namespace DragonTiger.Game.Tests.Table.Session;

/// <summary>The reality check comes between rounds once the chosen minutes have been played, and the table
/// waits for the answer.</summary>
public sealed class RealityCheckTests : IDisposable
{
    private const float Frame = 1f / 16f;

    private readonly StartedGame game = new(beforeStart: host => host.Engine.Prefs.SetInt(PrefKeys.RealityCheckMinutes, 15));

    public void Dispose() => game.Dispose();

    private GameManager Table => game.Get<GameManager>("Table");

    private bool CheckOpen => game.Host.Scene.Find("RealityCheckPop") is not null;

    private int Rounds => game.Host.Audio.Events.Count(e => e.ClipPath == "Audios/battle");

    [Fact]
    public void After_fifteen_minutes_of_play_the_check_shows_time_and_gold_between_rounds_and_the_table_waits_for_continue()
    {
        SessionStats.Instance.RecordRound(-250);
        game.Click("startBtn");
        var time = SessionTime.Instance;
        // Stops 30 seconds short, at 870 seconds, to show that the check does not come early.
        game.Host.StepUntil("fifteen minutes of play", () => time.Seconds >= 15 * 60 - 30, 16 * 60, Frame);
        Assert.False(CheckOpen, "no check before fifteen minutes have been played");

        game.Host.StepUntil("the reality check", () => CheckOpen, 60, Frame);
        // A round under way at 900 seconds is played out first, so the check may come up to 25
        // seconds late.
        Assert.InRange(time.Seconds, 15 * 60, 15 * 60 + 25);
        Assert.False(Table.Window.IsOpen, "the check comes between rounds, never while betting is open");
        game.Advance(0.5f);
        Assert.Equal("15 min", game.Get<Label>("playedTimeText").Text);
        Assert.Equal("\u2212250", game.Get<Label>("sessionGoldText").Text);

        // Counted while the check is open: a minute without an answer must add no round, and
        // Continue must add exactly one.
        var rounds = Rounds;
        game.Host.Advance(60, Frame);
        Assert.Equal(rounds, Rounds);
        Assert.True(CheckOpen);

        game.Click("continueBtn");
        game.StepUntil("the next round's betting", () => Table.Window.IsOpen, 10);
        Assert.False(CheckOpen);
        Assert.Equal(rounds + 1, Rounds);
    }

    [Fact]
    public void Home_from_the_check_goes_home_and_the_table_is_gone()
    {
        game.Click("startBtn");
        game.Host.StepUntil("the reality check", () => CheckOpen, 16 * 60, Frame);
        game.Advance(0.5f);
        game.Click("homeBtn");
        game.StepUntil("the home screen", () => game.Host.Scene.Find("HomeView") is { ActiveInHierarchy: true } && game.Host.Scene.Find("Table") is null);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(15, 15)]
    [InlineData(7, 7)]
    [InlineData(240, 240)]
    [InlineData(241, 0)]
    [InlineData(-5, 0)]
    public void Any_stored_minutes_from_1_to_240_are_honoured_and_anything_else_is_off(int stored, int minutes)
    {
        game.Host.Engine.Prefs.SetInt(PrefKeys.RealityCheckMinutes, stored);
        Assert.Equal(minutes, PlayLimits.RealityCheckMinutes(game.Host.Engine.Prefs));
    }

    /// <summary>
    /// Seconds are dropped, not rounded: 3930 seconds is 65 minutes and a half, shown as 1 h 05
    /// min, with the minutes padded to two digits after an hour.
    /// </summary>
    [Theory]
    [InlineData(0, "0 min")]
    [InlineData(59.9, "0 min")]
    [InlineData(15 * 60, "15 min")]
    [InlineData(65 * 60 + 30, "1 h 05 min")]
    public void Time_played_reads_in_whole_minutes(double seconds, string shown) => Assert.Equal(shown, SessionTime.Format(seconds));
}
