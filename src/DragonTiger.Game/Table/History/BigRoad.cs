namespace DragonTiger.Game.Table.History;

/// <summary>
/// The winners' runs: a new column each time the winner changes, laid out by a <see cref="RoadTrail"/>. A
/// tie takes no cell of its own: it is marked across the cell of the round before it, and ties before any
/// winner mark an empty first cell, which the first winner then fills.
/// </summary>
public static class BigRoad
{
    public const int Rows = 6;

    public static List<RoadCell> Cells(string history)
    {
        var cells = new List<RoadCell>();
        var trail = new RoadTrail(Rows);
        RoundResult? runWinner = null;
        foreach (var result in RoundResults.Parse(history))
        {
            if (result == RoundResult.Tie)
            {
                if (cells.Count == 0)
                    cells.Add(new RoadCell(0, 0, null));
                cells[^1] = cells[^1] with { Ties = cells[^1].Ties + 1 };
                continue;
            }

            var (column, row) = trail.Next(result != runWinner);
            runWinner = result;
            if (cells is [{ Result: null } leading])
                cells[0] = leading with { Result = result };
            else
                cells.Add(new RoadCell(column, row, result));
        }

        return cells;
    }

    /// <summary>The length of each run of one winner, oldest first: the columns as the derived roads read
    /// them, however the big road bends a long run's tail.</summary>
    public static List<int> Runs(string history)
    {
        var runs = new List<int>();
        RoundResult? runWinner = null;
        foreach (var result in RoundResults.Parse(history))
        {
            if (result == RoundResult.Tie)
                continue;
            if (result == runWinner)
                runs[^1]++;
            else
                runs.Add(1);
            runWinner = result;
        }

        return runs;
    }
}
