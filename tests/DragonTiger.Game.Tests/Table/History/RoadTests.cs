using DragonTiger.Game.Table.History;

namespace DragonTiger.Game.Tests.Table.History;

public sealed class RoadTests
{
    private const RoundResult D = RoundResult.Dragon;
    private const RoundResult T = RoundResult.Tiger;
    private const RoundResult E = RoundResult.Tie;

    // A road drawn as text, one string a row, top first: D and T for winners, "d"/"t" for a winner with a
    // tie marked across it, "e" for an empty cell with ties, "." for no cell.
    private static string[] Drawn(IReadOnlyList<RoadCell> cells)
    {
        var width = cells.Count == 0 ? 0 : cells.Max(c => c.Column) + 1;
        var rows = Enumerable.Range(0, 6).Select(_ => Enumerable.Repeat('.', width).ToArray()).ToArray();
        foreach (var cell in cells)
        {
            var mark = cell.Result switch { D => 'D', T => 'T', E => 'E', _ => 'e' };
            rows[cell.Row][cell.Column] = cell.Ties > 0 && cell.Result is not null ? char.ToLowerInvariant(mark) : mark;
        }

        return [.. rows.Select(r => new string(r)).Where(r => r.Any(c => c != '.'))];
    }

    [Fact]
    public void The_bead_road_fills_six_cells_down_each_column_in_order_ties_included()
    {
        var cells = BeadRoad.Cells("DTEDDTTE");

        Assert.Equal(["DT", "TE", "E.", "D.", "D.", "T."], Drawn(cells));
        Assert.Equal(new RoadCell(1, 1, E), cells[^1]);
    }

    public static TheoryData<string, string[]> BigRoads => new()
    {
        { "", [] },
        { "DDTTTD", ["DTD", "DT.", ".T."] },
        // A run longer than six turns right along the bottom row.
        { "TTTTTTTT", ["T..", "T..", "T..", "T..", "T..", "TTT"] },
        // The next run starts beside the first one's start, meets its tail and turns right above it; the run
        // after starts beside it again, over the tails.
        { "DDDDDDDTTTTTTTD", ["DTD.", "DT..", "DT..", "DT..", "DTTT", "DD.."] },
        // A tie is marked across the cell of the round before it; more ties mark the same cell.
        { "DETEET", ["dt", ".T"] },
        // Ties before any winner mark an empty first cell, which the first winner then fills.
        { "EE", ["e"] },
        { "EDT", ["dT"] },
        { "EDDET", ["dT", "d."] },
    };

    [Theory]
    [MemberData(nameof(BigRoads))]
    public void The_big_road_starts_a_column_at_each_change_of_winner_and_marks_ties_on_the_cell_before(string history, string[] expected)
    {
        Assert.Equal(expected, Drawn(BigRoad.Cells(history)));
    }

    [Fact]
    public void The_big_road_counts_every_tie_marked_on_a_cell()
    {
        Assert.Equal([new RoadCell(0, 0, D, 2), new RoadCell(1, 0, T, 1)], BigRoad.Cells("DEETE"));
        Assert.Equal([new RoadCell(0, 0, null, 3)], BigRoad.Cells("EEE"));
    }

    [Fact]
    public void A_full_road_shows_its_newest_columns_from_the_left()
    {
        var cells = BeadRoad.Cells(new string('D', 6 * 5) + "TT");

        var shown = RoadCells.Newest(cells, 3);

        Assert.Equal(["DDT", "DDT", "DD.", "DD.", "DD.", "DD."], Drawn(shown));
        Assert.Equal(cells, RoadCells.Newest(cells, 6));
        Assert.Empty(RoadCells.Newest([], 3));
    }

    public static TheoryData<string, RoadCounts, int[]> Counts => new()
    {
        { "", default, [0, 0, 0] },
        { "DDTD", new RoadCounts(3, 1, 0, D, 1), [75, 25, 0] },
        { "DTTT", new RoadCounts(1, 3, 0, T, 3), [25, 75, 0] },
        { "DTEE", new RoadCounts(1, 1, 2, E, 2), [25, 25, 50] },
        // Shares are rounded each on its own, half away from zero.
        { "DDTEEEEE", new RoadCounts(2, 1, 5, E, 5), [25, 13, 63] },
        { "DTE", new RoadCounts(1, 1, 1, E, 1), [33, 33, 33] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_counts_give_each_sides_wins_their_share_and_the_current_streak(string history, RoadCounts expected, int[] percents)
    {
        var counts = RoadCounts.Of(history);

        Assert.Equal(expected, counts);
        Assert.Equal(percents, new[] { counts.Percent(D), counts.Percent(T), counts.Percent(E) });
    }
}
