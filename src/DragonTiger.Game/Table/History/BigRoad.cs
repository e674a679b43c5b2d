namespace DragonTiger.Game.Table.History;

/// <summary>
/// The winners' runs: a new column each time the winner changes, a run going down until the bottom row or
/// a taken cell and from there on right along its row. A tie takes no cell of its own: it is marked across
/// the cell of the round before it, and ties before any winner mark an empty first cell, which the first
/// winner then fills.
/// </summary>
public static class BigRoad
{
    public const int Rows = 6;

    public static List<RoadCell> Cells(string history)
    {
        var cells = new List<RoadCell>();
        var taken = new HashSet<(int Column, int Row)>();
        var runColumn = -1;
        var turned = false;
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

            if (cells is [{ Result: null } leading])
            {
                cells[0] = leading with { Result = result };
                taken.Add((0, 0));
                (runColumn, runWinner) = (0, result);
                continue;
            }

            (int Column, int Row) place;
            if (result != runWinner)
            {
                (place, turned) = ((++runColumn, 0), false);
            }
            else
            {
                var last = cells[^1];
                turned |= last.Row + 1 == Rows || taken.Contains((last.Column, last.Row + 1));
                place = turned ? (last.Column + 1, last.Row) : (last.Column, last.Row + 1);
            }

            runWinner = result;
            taken.Add(place);
            cells.Add(new RoadCell(place.Column, place.Row, result));
        }

        return cells;
    }
}
