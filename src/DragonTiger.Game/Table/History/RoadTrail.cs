namespace DragonTiger.Game.Table.History;

/// <summary>
/// Where each entry of a road of runs goes: a new run starts at the top of the column after the one the
/// run before started in, and a run goes down until the bottom row or a taken cell and from there on right
/// along its row (its tail). The big road places its winners so, and each derived road its marks.
/// </summary>
public sealed class RoadTrail(int rows)
{
    private readonly HashSet<(int Column, int Row)> taken = [];
    private int runColumn = -1;
    private (int Column, int Row) last;
    private bool turned;

    /// <summary>The place of the next entry; <paramref name="newRun"/> when it starts a run (the first entry
    /// always does).</summary>
    public (int Column, int Row) Next(bool newRun)
    {
        if (newRun || runColumn < 0)
        {
            (last, turned) = ((++runColumn, 0), false);
        }
        else
        {
            turned |= last.Row + 1 == rows || taken.Contains((last.Column, last.Row + 1));
            last = turned ? (last.Column + 1, last.Row) : (last.Column, last.Row + 1);
        }

        taken.Add(last);
        return last;
    }
}
