/*
 * Runs the desktop program through DesktopApp.Run and checks its exit code and the lines it wrote
 * to standard output and standard error. The first argument is the display the program is given,
 * with null for none, and the rest are its command line. Code 0 goes with an answered --help or
 * --version, 1 with a display that is absent or unreachable, and 2 with a usage error. The two
 * answers leave standard error empty, and a failure puts exactly one line there.
 */
using DragonTiger.Desktop.CommandLine;
using DragonTiger.Desktop.Hosting;
using DragonTiger.Desktop.Tests.Hosting;
using DragonTiger.Game.App;

namespace DragonTiger.Desktop.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void An_unknown_option_prints_one_usage_line_and_exits_with_2()
    {
        // No display is given, so exit code 2 rather than 1 shows that the options are judged
        // before the display is looked for.
        using var app = DesktopApp.Run(null, "--fullscreen");

        Assert.Equal(2, app.ExitCode);
        Assert.Empty(app.Output);
        var line = Assert.Single(app.Errors);
        Assert.Equal($"DragonTiger.Desktop: unknown option '--fullscreen'. {DesktopOptions.Usage}", line);
    }

    [Fact]
    public void An_empty_data_folder_is_a_usage_error_found_before_any_window()
    {
        // A display is named, as a player's would be: the refusal must come before the window opens.
        using var app = DesktopApp.Run(":64999", "--data-dir", "");

        Assert.Equal(2, app.ExitCode);
        Assert.Equal($"DragonTiger.Desktop: --data-dir needs a folder, not an empty name. {DesktopOptions.Usage}", Assert.Single(app.Errors));
    }

    [Fact]
    public void Without_a_display_one_line_says_how_to_run_on_a_virtual_screen_and_the_exit_code_is_1()
    {
        using var app = DesktopApp.Run(null);

        Assert.Equal(1, app.ExitCode);
        Assert.Empty(app.Output);
        var line = Assert.Single(app.Errors);
        Assert.Equal(Display.MissingMessage(Display.DotnetRun), line);
        // The line above compares the message with the program's own builder; this literal also
        // pins the command a player would copy, so changing Display.DotnetRun alone fails here.
        Assert.EndsWith("xvfb-run -a dotnet run --project src/DragonTiger.Desktop", line);
    }

    [Fact]
    public void A_display_that_cannot_be_reached_is_one_line_too_not_a_crash()
    {
        // A display is named here but must not answer, so the test relies on no X server running
        // as display 64999.
        using var app = DesktopApp.Run(":64999");

        Assert.Equal(1, app.ExitCode);
        var line = Assert.Single(app.Errors);
        Assert.StartsWith("No X display could be opened (DISPLAY=':64999').", line);
        Assert.EndsWith($"xvfb-run -a {Display.DotnetRun}", line);
    }

    [Fact]
    public void Help_goes_to_standard_output_names_the_game_and_lists_the_version_option()
    {
        using var app = DesktopApp.Run(null, "--help");

        Assert.Equal(0, app.ExitCode);
        Assert.Equal($"{GameVersion.Line}, a single-player Dragon Tiger card-betting game", app.Output[0]);
        Assert.Equal(DesktopOptions.Usage, app.Output[1]);
        Assert.StartsWith("usage: DragonTiger [", DesktopOptions.Usage);
        Assert.Contains(app.Output, line => line.TrimStart().StartsWith("--version", StringComparison.Ordinal));
        // Usage errors begin with the project's name, but help must show the player the name
        // DragonTiger without that suffix.
        Assert.DoesNotContain(app.Output, line => line.Contains("DragonTiger.Desktop", StringComparison.Ordinal));
        Assert.Empty(app.Errors);
    }

    /// <summary>No display is needed to ask for the version, and the number is the one the build set.</summary>
    [Fact]
    public void Version_prints_the_game_and_its_version_on_one_line()
    {
        using var app = DesktopApp.Run(null, "--version");

        Assert.Equal(0, app.ExitCode);
        Assert.Equal(GameVersion.Line, Assert.Single(app.Output));
        Assert.Matches(@"^Dragon Tiger \d+\.\d+\.\d+$", GameVersion.Line);
        Assert.Empty(app.Errors);
    }
}
