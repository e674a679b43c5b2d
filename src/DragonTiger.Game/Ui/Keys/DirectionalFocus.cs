using DragonTiger.Engine.Input;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>
/// The button a direction leads to from the focused one: of the buttons that lie that way, the
/// nearest, counting the gap along the direction once and the gap across it twice, so a button straight
/// ahead wins over a nearer one off to the side unless that one is much nearer; equal scores go to the
/// button best lined up with the focused one. None that way leaves the focus where it is.
/// </summary>
public static class DirectionalFocus
{
    private const float AcrossWeight = 2f;

    /// <returns>The index in <paramref name="boxes"/> of the button <paramref name="direction"/> leads to,
    /// or −1.</returns>
    public static int Nearest(FocusBox from, IReadOnlyList<FocusBox> boxes, PadButton direction)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        var bestOffset = float.MaxValue;
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (!Ahead(from, box, direction))
                continue;
            var score = Along(from, box, direction) + AcrossWeight * Across(from, box, direction);
            var offset = Offset(from, box, direction);
            if (score < bestScore || (score == bestScore && offset < bestOffset))
            {
                best = i;
                bestScore = score;
                bestOffset = offset;
            }
        }

        return best;
    }

    // Both its edges further that way than the focused one's: a taller button beside the focus is not above it.
    private static bool Ahead(FocusBox from, FocusBox box, PadButton direction) => direction switch
    {
        PadButton.Right => box.MinX > from.MinX && box.MaxX > from.MaxX,
        PadButton.Left => box.MinX < from.MinX && box.MaxX < from.MaxX,
        PadButton.Up => box.MinY > from.MinY && box.MaxY > from.MaxY,
        PadButton.Down => box.MinY < from.MinY && box.MaxY < from.MaxY,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "Not a direction."),
    };

    // The gap between the two edges facing each other; none where they overlap.
    private static float Along(FocusBox from, FocusBox box, PadButton direction) => MathF.Max(0f, direction switch
    {
        PadButton.Right => box.MinX - from.MaxX,
        PadButton.Left => from.MinX - box.MaxX,
        PadButton.Up => box.MinY - from.MaxY,
        _ => from.MinY - box.MaxY,
    });

    // The gap across the direction: none for a button whose side overlaps the focused one's.
    private static float Across(FocusBox from, FocusBox box, PadButton direction) => Horizontal(direction)
        ? MathF.Max(0f, MathF.Max(box.MinY - from.MaxY, from.MinY - box.MaxY))
        : MathF.Max(0f, MathF.Max(box.MinX - from.MaxX, from.MinX - box.MaxX));

    private static float Offset(FocusBox from, FocusBox box, PadButton direction) => Horizontal(direction)
        ? MathF.Abs(box.CentreY - from.CentreY)
        : MathF.Abs(box.CentreX - from.CentreX);

    private static bool Horizontal(PadButton direction) => direction is PadButton.Left or PadButton.Right;
}
