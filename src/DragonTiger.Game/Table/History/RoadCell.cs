namespace DragonTiger.Game.Table.History;

/// <summary>One cell of a road, column 0 at the left and row 0 at the top. <see cref="Result"/> is null
/// only for the big road's empty first cell that carries the ties before any other result;
/// <see cref="Ties"/> counts the ties marked across the cell.</summary>
public readonly record struct RoadCell(int Column, int Row, RoundResult? Result, int Ties = 0);
