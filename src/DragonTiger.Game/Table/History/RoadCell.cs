namespace DragonTiger.Game.Table.History;

/// <summary>One cell of a road, column 0 at the left and row 0 at the top. <see cref="Result"/> is null
/// only for the big road's empty first cell that carries the ties before any other result;
/// <see cref="Ties"/> counts the ties marked across the cell.</summary>
public readonly record struct RoadCell(int Column, int Row, RoundResult? Result, int Ties = 0);

public static class RoadCells
{
    /// <summary>The cells of the newest <paramref name="columns"/> columns, moved left so the first of them
    /// is column 0: a full road scrolls to keep its end in view.</summary>
    public static List<RoadCell> Newest(IReadOnlyList<RoadCell> cells, int columns)
    {
        var used = cells.Count == 0 ? 0 : cells.Max(c => c.Column) + 1;
        var first = Math.Max(0, used - columns);
        return [.. cells.Where(c => c.Column >= first).Select(c => c with { Column = c.Column - first })];
    }
}
