namespace DragonTiger.Game.Table.History;

/// <summary>Every round in its own cell, filled column by column from the top left.</summary>
public static class BeadRoad
{
    public const int Rows = 6;

    public static List<RoadCell> Cells(string history) =>
        [.. RoundResults.Parse(history).Select((result, i) => new RoadCell(i / Rows, i % Rows, result))];
}
