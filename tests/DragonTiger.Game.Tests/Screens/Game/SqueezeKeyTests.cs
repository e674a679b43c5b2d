/*
 * Plays a classic-rules table with the squeeze turned on and checks that holding Up peels the card
 * only while no pop lies over the table. Both preferences are written before the game starts, and
 * the test drives the keyboard and reads the squeeze's progress as game time advances.
 */
using DragonTiger.Engine.Input;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Table.Squeeze;

namespace DragonTiger.Game.Tests.Screens.Game;

public sealed class SqueezeKeyTests : IDisposable
{
    private readonly StartedGame game = new(beforeStart: host =>
    {
        host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        SqueezeSetting.Choose(host.Engine.Prefs, on: true);
    });

    public void Dispose() => game.Dispose();

    [Fact]
    public void Up_held_at_the_table_peels_the_squeezed_card_but_not_from_under_a_pop()
    {
        game.Advance(1.1f);
        game.Click("startBtn");
        var table = game.Get<GameManager>("Table");
        game.StepUntil("the squeeze to begin", () => table.Squeeze is not null, maxSeconds: 20f);
        var squeeze = table.Squeeze!;
        var keyboard = game.Host.Engine.Keyboard;

        game.Click("road");
        game.StepUntil("the history to open", () => game.Host.Scene.Find("HistoryPop") is not null, maxSeconds: 1f);
        keyboard.Press(Key.Up);
        keyboard.Hold(Key.Up);
        game.Advance(0.5f);
        Assert.Equal(0f, squeeze.Progress);
        keyboard.Press(Key.Escape);
        game.StepUntil("the history to close", () => game.Host.Scene.Find("HistoryPop") is null, maxSeconds: 1f);

        // Up was never released, yet it is pressed anew once the pop has closed, and only this
        // press has to move the card.
        keyboard.Press(Key.Up);
        game.Advance(0.5f);
        Assert.InRange(squeeze.Progress, 0.2f, 0.3f);
        keyboard.Release(Key.Up);
        // Letting go undoes the peel: 0.3 s is enough for the progress to fall back to exactly 0.
        game.Advance(0.3f);
        Assert.Equal(0f, squeeze.Progress);
    }
}
