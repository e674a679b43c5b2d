/*
 * Starts a whole game in a 1600 by 900 window and reads back what the side margins show. The tests
 * write to the RoundHistory and SessionStats singletons, step the game so the margins catch up,
 * then read labels and road cells by name. The width test needs no scene and asks MarginFit
 * directly.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Layout;

namespace DragonTiger.Game.Tests.Table.Layout;

public sealed class MarginLayoutTests : IDisposable
{
    private readonly StartedGame game = new(1600, 900);

    public void Dispose() => game.Dispose();

    private bool VsPopOpen => game.Find("PopLayer").Children.Any(pop => pop.Name == "VsPop");

    private string Text(string label) => game.Get<Label>(label).Text;

    [Fact]
    public void The_margins_follow_the_history_and_the_session_as_rounds_are_recorded()
    {
        // Booked before the table opens, so the first figures must come from the session as it
        // already stands: one round, none won, a net of 50 lost.
        SessionStats.Instance.RecordRound(-50);
        game.Click("startBtn");
        game.Advance(0.5f);
        Assert.Equal("No rounds yet", Text("marginStreakText"));
        Assert.Equal(["1", "0", "\u221250"], new[] { "marginvalue0", "marginvalue1", "marginvalue2" }.Select(Text));

        RoundHistory.Instance.Record(RoundResult.Tiger);
        RoundHistory.Instance.Record(RoundResult.Tiger);
        SessionStats.Instance.RecordRound(200);
        game.Advance(StartedGame.Frame);

        // Two Tigers running share the first column, so the second lights cell (0, 1). A single
        // column gives the derived road nothing to compare, so its first cell stays dark.
        var road = game.Get<RoadGrid>("marginBigRoad");
        Assert.True(road.CellNode(0, 1).ActiveSelf);
        Assert.False(game.Get<RoadGrid>("marginBigEyeBoy").CellNode(0, 0).ActiveSelf);
        Assert.Equal("Tiger: 2 (100%)", Text("marginTigerText"));
        Assert.Equal("Streak: Tiger ×2", Text("marginStreakText"));
        Assert.Equal(["2", "1", "+150"], new[] { "marginvalue0", "marginvalue1", "marginvalue2" }.Select(Text));
    }

    [Fact]
    public void The_margins_ask_buttons_blink_the_next_marks_and_its_derived_roads_follow_the_history()
    {
        // Runs of 3, 2, 1, 4 and 2 give the Cockroach Pig five marks, in columns of two, two and
        // one. A Tiger next would end a run of 2, as long as the run three before it, so its mark
        // repeats the last one and lands in cell (2, 1).
        foreach (var result in "DDDTTDTTTTDD")
            RoundHistory.Instance.Record(RoundResults.FromCode(result)!.Value);
        game.Click("startBtn");
        game.StepUntil("the versus show", () => VsPopOpen, 10f);
        // Waiting for the show to open first matters: before it opens this condition already holds
        // and would end the wait at once.
        game.StepUntil("the versus show to end", () => !VsPopOpen, 10f);
        var cockroachPig = game.Get<RoadGrid>("marginCockroachPig");
        Assert.True(cockroachPig.CellNode(2, 0).ActiveSelf);
        Assert.False(cockroachPig.CellNode(2, 1).ActiveSelf);

        game.Click("marginTigerAskBtn");
        game.Advance(StartedGame.Frame);
        Assert.Equal(RoundResult.Tiger, game.Get<RoadBoard>("marginRoad").Asked);
        Assert.True(cockroachPig.CellNode(2, 1).ActiveSelf);

        // One frame has passed since the click, so this step takes the total beyond AskTime and
        // the asked mark must be gone.
        game.Advance(RoadBoard.AskTime);
        Assert.Null(game.Get<RoadBoard>("marginRoad").Asked);
        Assert.False(cockroachPig.CellNode(2, 1).ActiveSelf);
    }

    [Theory]
    [InlineData(540f, null)]
    [InlineData(1125f, null)]
    [InlineData(2436f, null)]
    [InlineData(3000f, 0.8575f)]
    [InlineData(4331f, 1.4f)]
    public void The_panels_show_only_where_the_margins_have_room_and_grow_within_bounds(float canvasWidth, float? scale)
    {
        var fitted = MarginFit.ScaleFor(canvasWidth);
        // Null stands for panels that stay hidden; checking it first keeps the Value read below
        // from meeting a null.
        Assert.Equal(scale is null, fitted is null);
        if (scale is { } expected)
            Assert.Equal(expected, fitted!.Value, 3);
    }
}
