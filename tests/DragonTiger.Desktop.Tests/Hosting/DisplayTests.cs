using DragonTiger.Desktop.Hosting;

namespace DragonTiger.Desktop.Tests.Hosting;

// The "no display" line tells the player how to run the game again on a virtual screen: with the command
// they ran, which a shell can take as it is.
public sealed class DisplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-display-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("dragon-tiger-1.0.0-linux-x64/DragonTiger", "{0}/dragon-tiger-1.0.0-linux-x64/DragonTiger")]
    [InlineData("My Games/DragonTiger", "'{0}/My Games/DragonTiger'")]
    [InlineData("it's $here/DragonTiger", @"'{0}/it'\''s $here/DragonTiger'")]
    [InlineData("dotnet-games/DragonTiger", "{0}/dotnet-games/DragonTiger")]
    [InlineData("dotnet/dotnet", Display.DotnetRun)]
    [InlineData("dotnet/dotnet.exe", Display.DotnetRun)]
    public void The_hint_names_the_command_the_player_ran(string executable, string command)
    {
        var expected = string.Format(command, folder);

        Assert.Equal(expected, Display.CommandRun(Path.Combine(folder, executable)));
        Assert.EndsWith($"xvfb-run -a {expected}", Display.MissingMessage(expected));
    }

    [Fact]
    public void A_build_inside_the_repository_or_an_unknown_process_is_run_with_dotnet_run()
    {
        File.WriteAllText(Path.Combine(folder, "DragonTiger.sln"), "");

        Assert.Equal(Display.DotnetRun, Display.CommandRun(Path.Combine(folder, "src/DragonTiger.Desktop/bin/Debug/net10.0/DragonTiger.Desktop")));
        Assert.Equal(Display.DotnetRun, Display.CommandRun(null));
    }
}
