using System.Numerics;
using DragonTiger.Desktop.Hosting;
using DragonTiger.Desktop.Input;

namespace DragonTiger.Desktop.Tests.Hosting;

public sealed class WindowPlaceTests
{
    private static readonly WindowRect Left = new(0, 0, 1920, 1080);
    private static readonly WindowRect Right = new(1920, 0, 2560, 1440);

    public static TheoryData<string, WindowRect?, WindowRect[], bool> Cases => new()
    {
        { "nothing saved yet", null, [Left], false },
        { "fully on the one monitor", new WindowRect(100, 50, 486, 972), [Left], true },
        { "on the second monitor", new WindowRect(2500, 100, 600, 1200), [Left, Right], true },
        { "on a monitor now unplugged", new WindowRect(2500, 100, 600, 1200), [Left], false },
        { "hanging off the edge, enough still on screen", new WindowRect(1800, 500, 486, 972), [Left], true },
        { "only a sliver left on screen", new WindowRect(1850, 500, 486, 972), [Left], false },
        { "above every screen", new WindowRect(100, -1000, 486, 972), [Left], false },
        { "smaller than the window may be", new WindowRect(100, 50, 100, 200), [Left], false },
        { "no monitor known", new WindowRect(100, 50, 486, 972), [], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_saved_window_comes_back_only_where_a_monitor_shows_enough_of_it(string why, WindowRect? saved, WindowRect[] monitors, bool kept)
    {
        Assert.True(WindowPlace.Restore(saved, monitors) == (kept ? saved : null), why);
    }

    [Fact]
    public void Focus_changes_are_reported_only_after_the_window_first_had_focus()
    {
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
