using System.Numerics;
using DragonTiger.Desktop.Tests.Hosting;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>Choosing a chip in the table's bar, which the game shows only by raising the chip and lighting
/// its highlight: the chip is clicked until its place in the bar has changed from the picture before.</summary>
internal static class ChipChoice
{
    // A chip's column, from where it rests to where it stands raised, clear of its neighbours' highlights.
    private static readonly Vector2 Column = new(120f, 200f);
    private static readonly Vector2 ColumnCentre = new(0f, 15f);

    // A chosen chip changed 54 to 63 % of its column in trial runs: well above what a fade over the bar leaves.
    private const float Chosen = 0.4f;

    /// <summary>Clicks <paramref name="chip"/> (not the chosen one) until it is chosen; returns what
    /// <see cref="WindowControl.ClickUntil"/> does.</summary>
    public static IReadOnlyList<long> Choose(string display, string window, ScreenshotFolder shots, Vector2 chip)
    {
        // The bar dims and brightens under fading masks as betting opens: the picture to compare with is a
        // settled one.
        using var before = shots.TakeSettled(chip + ColumnCentre, Column, 0.02f);
        return WindowControl.ClickUntil(display, window, chip, shots, () =>
        {
            using var now = new Screenshot(shots.Take("chip.png"));
            return now.ChangedShare(before, chip + ColumnCentre, Column) > Chosen;
        }, "raised as the chosen chip");
    }
}
