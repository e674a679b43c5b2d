/*
 * Checks the window's opening size for a given monitor height.
 */
using DragonTiger.Desktop.Hosting;

namespace DragonTiger.Desktop.Tests.Hosting;

public sealed class DesktopHostTests
{
    /// <summary>
    /// Expected height is 90% of the monitor's, held between 480 and 1080, and width is half of it:
    /// 768 gives 691.2, hence 345 by 690. Height 0 gets the full size.
    /// </summary>
    [Theory]
    [InlineData(0, 540, 1080)]
    [InlineData(1440, 540, 1080)]
    [InlineData(1200, 540, 1080)]
    [InlineData(1080, 486, 972)]
    [InlineData(768, 345, 690)]
    [InlineData(400, 240, 480)]
    public void The_window_opens_in_portrait_and_fits_on_the_monitor(int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), DesktopHost.WindowSizeFor(monitorHeight));
    }
}
