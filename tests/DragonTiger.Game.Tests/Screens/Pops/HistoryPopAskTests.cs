/*
 * Checks that Q asks the roads about a Dragon result and E about a Tiger one, and which board
 * answers. With the history pop on top its own board does; at a wide table the margin's board
 * does; at a portrait table none. Each test starts a game, seeds the same twelve results, opens
 * the table and then presses keys, because the marks expected depend on that history.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Screens.Pops;

/// <summary>The ask from the keyboard: in the history pop, and at a wide window's table through its margin.</summary>
public sealed class HistoryPopAskTests
{
    private static void Seed()
    {
        foreach (var result in "DDDTTDTTTTDD")
            RoundHistory.Instance.Record(RoundResults.FromCode(result)!.Value);
    }

    private static void OpenTable(StartedGame game)
    {
        game.Click("startBtn");
        // The versus show is awaited first, so that a GameView on top before it cannot pass for
        // open betting.
        game.StepUntil("the versus show", () => Layer.inst!.GetTopView()?.Node.Name == "VsPop", 10f);
        game.StepUntil("betting to open", () => Layer.inst!.GetTopView()?.Node.Name == "GameView", 10f);
    }

    [Fact]
    public void Q_and_E_in_the_history_pop_ask_for_each_side_and_its_buttons_do_the_same()
    {
        using var game = new StartedGame();
        Seed();
        OpenTable(game);
        game.Host.PressKey(Key.H);
        game.StepUntil("the history pop to open", () => Layer.inst!.GetTopView() is HistoryPop);
        game.Advance(0.4f);
        var pop = (HistoryPop)Layer.inst!.GetTopView()!;
        var cockroachPig = pop.roads.derivedRoads[2];

        game.Host.PressKey(Key.Q);
        Assert.Equal(RoundResult.Dragon, pop.roads.Asked);
        // For this history a Dragon would put a blue mark in cell (3, 0).
        Assert.Equal(RoadMarks.CockroachPig.Sprites[(int)DerivedMark.Blue], cockroachPig.CellNode(3, 0).GetComponent<Image>()!.Sprite?.Texture.Path);
        game.Host.PressKey(Key.E);
        Assert.Equal(RoundResult.Tiger, pop.roads.Asked);
        // Asking for the Tiger replaces the earlier answer: its mark goes to cell (2, 1) and the
        // Dragon's cell is hidden again.
        Assert.False(cockroachPig.CellNode(3, 0).ActiveSelf);
        Assert.True(cockroachPig.CellNode(2, 1).ActiveSelf);
        Assert.Null(game.Get<RoadBoard>("marginRoad").Asked);

        // An ask lapses by itself after AskTime, which leaves the board clear for the button's
        // turn.
        game.Advance(RoadBoard.AskTime);
        Assert.Null(pop.roads.Asked);
        game.Click("dragonAskBtn");
        Assert.Equal(RoundResult.Dragon, pop.roads.Asked);
    }

    [Fact]
    public void At_a_wide_window_table_Q_and_E_ask_in_the_margin_and_at_a_portrait_one_nothing_does()
    {
        // The braces dispose of the wide game before the portrait one starts.
        using (var wide = new StartedGame(1600, 900))
        {
            Seed();
            OpenTable(wide);
            wide.Host.PressKey(Key.E);
            Assert.Equal(RoundResult.Tiger, wide.Get<RoadBoard>("marginRoad").Asked);
            wide.Host.PressKey(Key.Q);
            Assert.Equal(RoundResult.Dragon, wide.Get<RoadBoard>("marginRoad").Asked);
        }

        using var portrait = new StartedGame();
        Seed();
        OpenTable(portrait);
        portrait.Host.PressKey(Key.Q);
        Assert.Null(portrait.Get<RoadBoard>("marginRoad").Asked);
    }
}
