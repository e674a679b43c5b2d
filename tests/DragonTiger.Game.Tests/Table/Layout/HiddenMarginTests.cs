/*
 * Starts the game with five rounds already recorded and checks that the margin's hidden road grids
 * create no cells, while the table's own road creates its whole grid.
 */
using DragonTiger.Game.Table.History;

namespace DragonTiger.Game.Tests.Table.Layout;

public sealed class HiddenMarginTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_portrait_table_makes_no_cells_for_the_margins_roads_but_its_own_road_has_them_all()
    {
        foreach (var result in "DDTTD")
            RoundHistory.Instance.Record(RoundResults.FromCode(result)!.Value);
        game.Click("startBtn");
        game.Advance(1f);

        Assert.False(game.Find("marginRoad").ActiveInHierarchy);
        foreach (var name in new[] { "marginBigRoad", "marginBigEyeBoy", "marginSmallRoad", "marginCockroachPig" })
            Assert.Equal(0, game.Get<RoadGrid>(name).cells.ChildCount);

        var beads = game.Get<RoadView>("road").beads;
        Assert.Equal(beads.columns * beads.rows, beads.cells.ChildCount);
        // Five results fill rows 0 to 4 of column 0, so the next column's first cell exists but
        // stays inactive.
        Assert.True(beads.CellNode(0, 4).ActiveSelf);
        Assert.False(beads.CellNode(1, 0).ActiveSelf);
    }
}
