/*
 * Checks how command line arguments become a DesktopOptions value, calling the parser directly
 * without starting the game. Accepted arguments are compared as a whole value, so an option set by
 * mistake fails the test too; refused ones must give the exact reason.
 */
using DragonTiger.Desktop.CommandLine;

namespace DragonTiger.Desktop.Tests.CommandLine;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read_in_any_order()
    {
        // The parser refuses a font file or screenshot folder that does not exist, so the test
        // assembly and its folder serve as paths sure to be there.
        var font = typeof(DesktopOptionsTests).Assembly.Location;
        var shots = AppContext.BaseDirectory;
        Assert.True(DesktopOptions.TryParse(["--at", "1.5", "--font", font, "--screenshot-dir", shots, "--demo", "--screenshot", "out.png", "--dev", "--data-dir", "prefs"], out var options, out _));
        Assert.Equal(new DesktopOptions { DataDirectory = "prefs", FontFile = font, ScreenshotFile = "out.png", ScreenshotAt = 1.5f, ScreenshotDirectory = shots, Demo = true, Developer = true }, options);
    }

    [Fact]
    public void No_arguments_leave_every_choice_to_the_host()
    {
        Assert.True(DesktopOptions.TryParse([], out var options, out _));
        Assert.Equal(new DesktopOptions(), options);
    }

    [Fact]
    public void Help_is_asked_for_with_either_spelling()
    {
        Assert.True(DesktopOptions.TryParse(["-h"], out var shortForm, out _));
        Assert.True(DesktopOptions.TryParse(["--help"], out var longForm, out _));
        Assert.True(shortForm.ShowHelp && longForm.ShowHelp);
    }

    [Fact]
    public void Version_is_its_own_question()
    {
        Assert.True(DesktopOptions.TryParse(["--version"], out var options, out _));
        Assert.Equal(new DesktopOptions { ShowVersion = true }, options);
    }

    /// <summary>
    /// The expected reason comes first because a params array has to be the last parameter. A
    /// missing value and an empty one have different reasons, and --screenshot and --at are each
    /// refused alone. .NET can parse both -1 and NaN as a float, so refusing them takes a check on
    /// the value, not just on the parse.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unknown option 'game'", "game")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--data-dir needs a folder, not an empty name", "--data-dir", "")]
    [InlineData("--screenshot and --at go together", "--screenshot", "a.png")]
    [InlineData("--screenshot and --at go together", "--at", "2")]
    [InlineData("--at needs a number of seconds, not 'soon'", "--screenshot", "a.png", "--at", "soon")]
    [InlineData("--at needs a number of seconds, not '-1'", "--screenshot", "a.png", "--at", "-1")]
    [InlineData("--at needs a number of seconds, not 'NaN'", "--screenshot", "a.png", "--at", "NaN")]
    [InlineData("no font file '/no/such/font.ttf'", "--font", "/no/such/font.ttf")]
    [InlineData("no folder '/no/such/folder'", "--screenshot-dir", "/no/such/folder")]
    public void Wrong_arguments_are_refused_with_the_reason(string reason, params string[] args)
    {
        Assert.False(DesktopOptions.TryParse(args, out _, out var error));
        Assert.Equal(reason, error);
    }
}
