namespace DragonTiger.Game.Table.History;

/// <summary>A derived road's reading of a big-road entry: red when the big road repeats the pattern the
/// road looks back for, blue when it breaks it. The colours say nothing of Dragon or Tiger.</summary>
public enum DerivedMark
{
    Red,
    Blue,
}

/// <summary>One mark of a derived road, column 0 at the left and row 0 at the top.</summary>
public readonly record struct DerivedCell(int Column, int Row, DerivedMark Mark);
