using DragonTiger.Game.Table.History;

namespace DragonTiger.Game.Tests.Table.History;

public sealed class RoadTests
{
    private const RoundResult D = RoundResult.Dragon;
    private const RoundResult T = RoundResult.Tiger;
    private const RoundResult E = RoundResult.Tie;

    private const DerivedRoad BigEyeBoy = DerivedRoad.BigEyeBoy;
    private const DerivedRoad SmallRoad = DerivedRoad.SmallRoad;
    private const DerivedRoad CockroachPig = DerivedRoad.CockroachPig;

    // The worked example: big-road columns of 3, 2, 1, 4 and 2.
    private const string Example = "DDDTTDTTTTDD";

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

    // A derived road drawn the same way: R and B for its marks.
    private static string[] Drawn(IReadOnlyList<DerivedCell> cells) =>
        Drawn([.. cells.Select(c => new RoadCell(c.Column, c.Row, c.Mark == DerivedMark.Red ? D : T))])
            .Select(row => row.Replace('D', 'R').Replace('T', 'B')).ToArray();

    private static string Letters(IEnumerable<DerivedMark> marks) => string.Concat(marks.Select(m => m == DerivedMark.Red ? 'R' : 'B'));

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

    public static TheoryData<string, string, string, string> DerivedMarks => new()
    {
        { Example, "RBBBRRBR", "BRBRBB", "RRBBR" },
        // Ties add no cell to the big road, so no mark to any derived road.
        { "EDDEDTTEDTTTTEDDE", "RBBBRRBR", "BRBRBB", "RRBBR" },
        { "", "", "", "" },
        { "EEE", "", "", "" },
        // Columns of one: each road starts with the first entry of its column k+2, where the cockroach pig has none yet.
        { "DTDT", "RR", "R", "" },
        { "DDT", "", "", "" },
        // A run longer than six is read by its length, not by where its tail bends: every row past the
        // one-cell column before it is red.
        { "TDDDDDDDDD", "BRRRRRRR", "", "" },
        { "DDDDDDDDTTDD", "RBR", "R", "" },
    };

    [Theory]
    [MemberData(nameof(DerivedMarks))]
    public void Each_derived_road_reads_the_big_roads_column_lengths_its_own_number_of_columns_back(
        string history, string bigEyeBoy, string smallRoad, string cockroachPig)
    {
        Assert.Equal(bigEyeBoy, Letters(DerivedRoads.Marks(history, BigEyeBoy)));
        Assert.Equal(smallRoad, Letters(DerivedRoads.Marks(history, SmallRoad)));
        Assert.Equal(cockroachPig, Letters(DerivedRoads.Marks(history, CockroachPig)));
    }

    public static TheoryData<string, DerivedRoad, string[]> DerivedLayouts => new()
    {
        { Example, BigEyeBoy, ["RBRBR", ".BR..", ".B..."] },
        { Example, SmallRoad, ["BRBRB", "....B"] },
        { Example, CockroachPig, ["RBR", "RB."] },
        // A run of one colour past the sixth row turns right along the bottom row, as the big road's tails do.
        { "TDDDDDDDDD", BigEyeBoy, ["BR.", ".R.", ".R.", ".R.", ".R.", ".RR"] },
    };

    [Theory]
    [MemberData(nameof(DerivedLayouts))]
    public void A_derived_road_goes_down_while_its_colour_holds_and_starts_a_column_when_it_changes(string history, DerivedRoad road, string[] expected)
    {
        Assert.Equal(expected, Drawn(DerivedRoads.Cells(history, road)));
    }

    public static TheoryData<string, RoundResult, DerivedMark?[]> Asks => new()
    {
        { Example, D, [DerivedMark.Red, DerivedMark.Red, DerivedMark.Blue] },
        { Example, T, [DerivedMark.Blue, DerivedMark.Blue, DerivedMark.Red] },
        // One more round starts the big eye boy, either way, and leaves the others to wait.
        { "DDT", D, [DerivedMark.Blue, null, null] },
        { "DDT", T, [DerivedMark.Red, null, null] },
        { "", D, [null, null, null] },
    };

    [Theory]
    [MemberData(nameof(Asks))]
    public void The_ask_gives_the_mark_each_derived_road_would_get_from_one_more_round(string history, RoundResult side, DerivedMark?[] expected)
    {
        Assert.Equal(expected, DerivedRoads.All.Select(road => DerivedRoads.Ask(history, road, side)));
    }
}
