/*
 * Plays the started game up to a running betting countdown, then stops and restarts it with the
 * test panel's two buttons, which shows that the freeze reaches the round's own clock and its
 * label.
 */
using DragonTiger.Game.Sdk;
using DragonTiger.Game.Table;

namespace DragonTiger.Game.Tests.Sdk;

public sealed class TestPanelInPlayTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_show_button_freezes_the_round_countdown_and_the_hide_button_lets_it_run_on()
    {
        game.Click("startBtn");
        game.StepUntil("the versus pop to open", () => game.Host.Scene.Find("VsPop") is not null);
        // The pop can be gone while its mask is still active, so both are awaited before the table
        // is used.
        game.StepUntil("the versus pop and its mask to go", () => game.Host.Scene.Find("VsPop") is null && !game.Find("PopLayerMask").ActiveSelf);
        var table = game.Get<GameManager>("Table");
        game.StepUntil("the countdown to show 8", () => table.timeText.Text == "8");

        TestPanel.Toggle();
        game.StepUntil("the test panel's show button to appear", () => game.Host.Scene.Find("showBannerBtn") is not null);
        game.Advance(0.5f);
        game.Click("showBannerBtn");
        var frozenAt = table.Window.Countdown;
        game.Advance(3f);
        Assert.Equal(frozenAt, table.Window.Countdown);
        Assert.Equal("8", table.timeText.Text);

        game.Click("hideBannerBtn");
        game.Advance(2f);
        // Two seconds of running time take about 2 off the countdown; the margin of 0.1 allows for
        // some three frames of 1/32 s.
        Assert.InRange(table.Window.Countdown, frozenAt - 2.1f, frozenAt - 1.9f);
        Assert.Empty(game.Host.Faults);
    }
}
