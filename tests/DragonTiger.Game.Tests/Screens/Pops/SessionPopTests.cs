/*
 * Checks the pop with the player's session figures, opened by a tap on the player marker at the
 * table. One test prepares the statistics and compares the five values and their colours. The
 * other lets the versus show of the next round cover the pop, then taps the close button while the
 * pop grows back, with the pointer driven by hand to control when it goes down and up.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Tests.Screens.Pops;

public sealed class SessionPopTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tapping_the_player_marker_opens_my_session_with_the_figures_so_far()
    {
        // Stored before the two rounds are recorded, so that they add to it; stored afterwards it
        // would replace their result.
        game.Host.Engine.Prefs.SetInt(PrefKeys.LifetimeNet, -1000);
        game.Host.Engine.Prefs.SetInt(PrefKeys.BiggestWin, 400);
        SessionStats.Instance.RecordRound(200);
        SessionStats.Instance.RecordRound(-50);
        game.Click("startBtn");
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && game.Get<GameManager>("Table").Window.IsOpen);

        game.Click("player");
        game.StepUntil("my session to open", () => game.Host.Scene.Find("SessionPop") is not null);
        game.Advance(0.1f);
        string[] values = ["value0", "value1", "value2", "value3", "value4"];
        var labels = values.Select(name => game.Get<Label>(name)).ToArray();
        // Two rounds of which one was won; 200 - 50 = +150 for the session; -1000 + 150 = -850
        // over the lifetime; and the biggest win stays 400, since 200 doesn't beat it. The escape
        // is the true minus sign, not a hyphen.
        Assert.Equal(["2", "1", "+150", "\u2212850", "400"], labels.Select(label => label.Text));
        Assert.Equal(SideColours.Standard.Won, labels[2].Color);
        Assert.Equal(SideColours.Standard.Lost, labels[3].Color);
        Assert.Contains(game.Host.Audio.Events, e => e.ClipPath == "Audios/click");
    }

    // Covered by the next round's versus show, my session shrinks away and grows back once the show is
    // over; a tap on its close button as it comes back used to press the mask under the still-small pop
    // and release on the button, which was no click. (437, 173) is the button's middle in a 540 x 1080 window.
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.28f)]
    public void A_tap_on_the_close_button_of_a_pop_growing_back_closes_it(float pressedAfter)
    {
        game.Click("startBtn");
        var table = game.Get<GameManager>("Table");
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && table.Window.IsOpen);
        game.Click("player");
        // Waits for full scale and not just for the node, so the pop has finished its first growth
        // before the show covers it.
        game.StepUntil("my session to open", () => game.Host.Scene.Find(SessionPopTemplate.Name) is { LocalScale.X: 1f });
        game.StepUntil("the next round's versus show over it", () => game.Host.Scene.Find(VsPopTemplate.Name) is not null);
        game.StepUntil("the show to end", () => game.Host.Scene.Find(VsPopTemplate.Name) is null);
        var session = game.Find(SessionPopTemplate.Name);
        // Makes sure the tap below falls into the growing back; on a pop already at full size the
        // test would prove nothing.
        Assert.True(session.LocalScale.X < 1f, "my session grows back in");

        var pointer = game.Host.Engine.Pointer;
        var close = new Vector2(437f, 173f);
        game.Advance(pressedAfter);
        pointer.Move(close);
        pointer.Down(close);
        // Two frames pass between press and release, so the pop has another size when the pointer
        // goes up than when it went down.
        game.Host.Step(StartedGame.Frame);
        game.Host.Step(StartedGame.Frame);
        pointer.Up(close);
        game.StepUntil("my session to close", () => game.Host.Scene.Find(SessionPopTemplate.Name) is null, maxSeconds: 1f);
    }
}
