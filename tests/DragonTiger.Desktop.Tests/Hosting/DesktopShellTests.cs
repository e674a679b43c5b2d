/*
 * Checks two separate things: the start information built for each system's file opener, which is
 * inspected and never launched, and that the bug report looks for the log under the name the host
 * gives it.
 */
using System.Runtime.InteropServices;
using DragonTiger.Desktop.Hosting;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Screens.Pops;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>The file manager gets the data folder as one argument, started directly: nothing in the path is
/// ever read by a shell.</summary>
public sealed class DesktopShellTests
{
    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("OSX", "open")]
    [InlineData("Windows", "explorer.exe")]
    public void The_folder_goes_to_the_systems_opener_as_its_one_argument_without_a_shell(string platform, string opener)
    {
        const string path = "/home/a b/it's; $(rm -rf ~) `x` & \"q\"/dragon-tiger";
        // Upper case matches the platform names .NET defines, such as LINUX.
        var start = DesktopShell.OpenerFor(path, OSPlatform.Create(platform.ToUpperInvariant()));
        Assert.Equal(opener, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([path], start.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so the plain
        // string must stay empty.
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void The_details_read_the_log_file_the_host_writes()
    {
        var folder = Directory.CreateTempSubdirectory("dragon-tiger-shell-").FullName;
        try
        {
            // Both are declared inside the try, so the log and then the preferences are closed
            // before the finally block deletes their folder.
            using var prefs = new Preferences(folder, TextWriter.Null);
            using var log = LogFile.Beside(prefs, DesktopHost.ApplicationName, TextWriter.Null)!;
            Assert.Equal(BugReportDetails.LogFileName, Path.GetFileName(log.FilePath));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
