namespace DragonTiger.Game.Table.History;

/// <summary>The three roads read from the big road's runs; each looks back its own number of columns.</summary>
public enum DerivedRoad
{
    BigEyeBoy = 1,
    SmallRoad = 2,
    CockroachPig = 3,
}

/// <summary>
/// The derived roads' marks. Road k reads the lengths of the big road's runs: an entry that starts run c
/// is red when runs c−1 and c−1−k are as long as each other; an entry going down run c to row r is red when
/// run c−k reaches row r or falls short of row r−1, and blue when it ends exactly at row r−1. A road starts
/// with the second entry of run k, or the first of run k+1 when run k has only one, and from there every
/// entry of the big road adds one mark; ties add none.
/// </summary>
public static class DerivedRoads
{
    public const int Rows = 6;

    public static readonly DerivedRoad[] All = [DerivedRoad.BigEyeBoy, DerivedRoad.SmallRoad, DerivedRoad.CockroachPig];

    /// <summary>The road's marks, oldest first.</summary>
    public static List<DerivedMark> Marks(string history, DerivedRoad road)
    {
        var k = (int)road;
        var runs = BigRoad.Runs(history);
        var marks = new List<DerivedMark>();
        for (var c = k; c < runs.Count; c++)
        {
            for (var row = c == k ? 1 : 0; row < runs[c]; row++)
                marks.Add(Mark(runs, c, row, k));
        }

        return marks;
    }

    /// <summary>The road laid out as the big road is: a run of one colour going down, a change of colour
    /// starting a new column, a run past the bottom row turning right.</summary>
    public static List<DerivedCell> Cells(string history, DerivedRoad road)
    {
        var cells = new List<DerivedCell>();
        var trail = new RoadTrail(Rows);
        DerivedMark? previous = null;
        foreach (var mark in Marks(history, road))
        {
            var (column, row) = trail.Next(mark != previous);
            cells.Add(new DerivedCell(column, row, mark));
            previous = mark;
        }

        return cells;
    }

    /// <summary>The mark the road would get if the next round went to <paramref name="side"/>, or null while
    /// that round would still leave the road unstarted.</summary>
    public static DerivedMark? Ask(string history, DerivedRoad road, RoundResult side)
    {
        var now = Marks(history, road).Count;
        var asked = Marks(history + RoundResults.Code(side), road);
        return asked.Count > now ? asked[^1] : null;
    }

    // Runs and rows count from 0 here: row 0 starts a run.
    private static DerivedMark Mark(List<int> runs, int c, int row, int k)
    {
        if (row == 0)
            return runs[c - 1] == runs[c - 1 - k] ? DerivedMark.Red : DerivedMark.Blue;
        return runs[c - k] == row ? DerivedMark.Blue : DerivedMark.Red;
    }
}
