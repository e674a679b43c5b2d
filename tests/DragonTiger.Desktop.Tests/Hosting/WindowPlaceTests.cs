/*
 * Checks, without opening a window, three rules the desktop host relies on: where a stored window
 * comes back, when a focus change is reported, and how mouse coordinates scale. The placement test
 * runs one table of cases through WindowPlace.Restore, each giving a saved rectangle, the work
 * areas present and the rectangle expected, with null for no usable place. The focus test feeds
 * one FocusWatch a sequence of states, so the order of its calls matters.
 */
using System.Numerics;
using DragonTiger.Desktop.Hosting;
using DragonTiger.Desktop.Input;

namespace DragonTiger.Desktop.Tests.Hosting;

public sealed class WindowPlaceTests
{
    private static readonly WindowRect Left = new(0, 0, 1920, 1080);
    /// <summary>
    /// Starts at x 1920, just where Left ends, so the two neither overlap nor leave a gap.
    /// </summary>
    private static readonly WindowRect Right = new(1920, 0, 2560, 1440);

    /// <summary>
    /// A 1080-pixel-high screen whose top 40 rows are taken, leaving 1040.
    /// </summary>
    private static readonly WindowRect BelowAPanel = new(0, 40, 1920, 1040);

    /// <summary>
    /// A rectangle keeps its size if it fits and is pushed inside the area: at x 1800, width 486
    /// ends at 2286, so x becomes 1920 - 486 = 1434. One across both monitors has 120 columns on
    /// Left and 480 on Right, so it goes to Right. The huge sizes guard the arithmetic: 65536 ×
    /// 65536 is 2^32, which does not fit an int.
    /// </summary>
    public static TheoryData<string, WindowRect?, WindowRect[], WindowRect?> Cases => new()
    {
        { "nothing saved yet", null, [Left], null },
        { "fully on the one monitor", new WindowRect(100, 50, 486, 972), [Left], new WindowRect(100, 50, 486, 972) },
        { "on the second monitor", new WindowRect(2500, 100, 600, 1200), [Left, Right], new WindowRect(2500, 100, 600, 1200) },
        { "across both, mostly on the second", new WindowRect(1800, 100, 600, 1200), [Left, Right], new WindowRect(1920, 100, 600, 1200) },
        { "on a monitor now unplugged", new WindowRect(2500, 100, 600, 1200), [Left], null },
        { "hanging off the edge", new WindowRect(1800, 500, 486, 972), [Left], new WindowRect(1434, 108, 486, 972) },
        { "only a sliver left on screen", new WindowRect(1910, 1070, 486, 972), [Left], new WindowRect(1434, 108, 486, 972) },
        { "above every screen", new WindowRect(100, -1000, 486, 972), [Left], null },
        { "under a panel", new WindowRect(0, 0, 540, 1080), [BelowAPanel], new WindowRect(0, 40, 540, 1040) },
        { "smaller than the window may be", new WindowRect(100, 50, 100, 200), [Left], new WindowRect(100, 50, DesktopHost.MinWidth, DesktopHost.MinHeight) },
        { "a negative size", new WindowRect(100, 50, -540, -1080), [Left], null },
        { "the largest int at -1000, -1000", new WindowRect(-1000, -1000, int.MaxValue, int.MaxValue), [Left], Left },
        { "65536 each way", new WindowRect(0, 0, 65536, 65536), [Left], Left },
        { "40000 each way, mostly over the larger monitor", new WindowRect(100, 100, 40000, 40000), [Left, Right], Right },
        { "8000 each way at 0, 0", new WindowRect(0, 0, 8000, 8000), [Left], Left },
        { "past the largest int", new WindowRect(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue), [Left], null },
        { "no monitor known", new WindowRect(100, 50, 486, 972), [], null },
    };

    // A stored size of 2147483647 crashed the window system at every start, and 8000 x 8000 opened with
    // its buttons off the screen.
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_stored_window_comes_back_fitted_to_the_work_area_it_lies_most_on(string why, WindowRect? saved, WindowRect[] areas, WindowRect? restored)
    {
        // Compared by hand rather than with Assert.Equal so that a failure names its case.
        Assert.True(WindowPlace.Restore(saved, areas) == restored, $"{why}: {WindowPlace.Restore(saved, areas)}");
    }

    [Fact]
    public void Focus_changes_are_reported_only_after_the_window_first_had_focus()
    {
        // Null means nothing to report, true focus gained and false focus lost. A window that is
        // focused but minimised counts as unfocused, and minimising one that already lost focus
        // reports nothing new.
        var watch = new FocusWatch();
        Assert.Null(watch.Update(focused: false, minimised: false));
        Assert.Null(watch.Update(focused: false, minimised: true));
        Assert.Null(watch.Update(focused: true, minimised: false));
        Assert.Null(watch.Update(focused: true, minimised: false));
        Assert.False(watch.Update(focused: false, minimised: false));
        Assert.Null(watch.Update(focused: false, minimised: true));
        Assert.True(watch.Update(focused: true, minimised: false));
        Assert.False(watch.Update(focused: true, minimised: true));
        Assert.True(watch.Update(focused: true, minimised: false));
    }

    /// <summary>
    /// The scale is render size over window size, 810 / 540 = 1.5 for instance; a window size of
    /// zero gives 1 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(540, 1080, 540, 1080, 1f, 1f)]
    [InlineData(540, 1080, 1080, 2160, 2f, 2f)]
    [InlineData(540, 1080, 810, 1620, 1.5f, 1.5f)]
    [InlineData(0, 0, 540, 1080, 1f, 1f)]
    public void The_mouse_is_scaled_from_window_points_to_framebuffer_pixels(int width, int height, int renderWidth, int renderHeight, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), MouseInput.PixelsPerPoint(width, height, renderWidth, renderHeight));
    }
}
