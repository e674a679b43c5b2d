using DragonTiger.Desktop.Input;

namespace DragonTiger.Desktop.Tests.Input;

public sealed class MouseInputTests
{
    // Presses are true, releases false. A release first ends a press raylib saw; a press last is still held.
    public static TheoryData<bool[], int> Edges => new()
    {
        { [], 0 },
        { [true], 0 },
        { [false], 0 },
        { [true, false], 1 },
        { [false, true, false], 1 },
        { [true, false, true], 1 },
        { [true, false, true, false], 2 },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void The_taps_among_the_button_edges_of_a_frame_are_the_presses_a_release_follows(bool[] edges, int taps) =>
        Assert.Equal(taps, MouseInput.TapsIn(edges));
}
