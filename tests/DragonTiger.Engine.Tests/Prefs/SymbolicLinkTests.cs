using DragonTiger.Engine.Prefs;

namespace DragonTiger.Engine.Tests.Prefs;

// A player who keeps prefs.json as a link (to a synced folder, say) expects the linked file to stay the one
// that is kept up to date: saves replace the link's final target, atomically, in the target's own folder.
public sealed class SymbolicLinkTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 30, 1, 30, 0, TimeSpan.Zero);

    private readonly TempFolder folder = new();
    private readonly StringWriter diagnostics = new();

    public SymbolicLinkTests()
    {
        Directory.CreateDirectory(Synced);
        // Relative, and through a second link, as links made by hand often are.
        File.CreateSymbolicLink(Hop, Path.Combine("synced", "prefs.json"));
        File.CreateSymbolicLink(folder.PrefsFile, "hop.json");
    }

    private string Synced => Path.Combine(folder.Path, "synced");

    private string Target => Path.Combine(Synced, "prefs.json");

    private string Hop => Path.Combine(folder.Path, "hop.json");

    public void Dispose() => folder.Dispose();

    private Preferences Open() => folder.NextSession(diagnostics, new FixedClock(Now));

    [Fact]
    public void Saves_go_to_the_final_target_and_the_links_stay_links()
    {
        var first = Open();
        first.SetInt("GoldKey", 4000);
        first.SetInt("GoldKey", 3980);

        Assert.Equal("hop.json", new FileInfo(folder.PrefsFile).LinkTarget);
        Assert.NotNull(new FileInfo(Hop).LinkTarget);
        Assert.Contains("\"GoldKey\": 3980", File.ReadAllText(Target));
        Assert.Equal(["prefs.json"], Directory.GetFiles(Synced).Select(Path.GetFileName));
        Assert.Equal(3980, Open().GetInt("GoldKey"));
        Assert.Equal("", diagnostics.ToString());
    }

    [Fact]
    public void A_damaged_target_is_moved_aside_beside_itself_and_the_kept_entries_go_back_through_the_link()
    {
        File.WriteAllText(Target, """{"int": {"GoldKey": 1234, "Streak": "x"}}""");

        Assert.Equal(1234, Open().GetInt("GoldKey"));

        Assert.Contains(Target + ".corrupt-20261230-013000", Assert.Single(diagnostics.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal("hop.json", new FileInfo(folder.PrefsFile).LinkTarget);
        Assert.Equal(1234, Open().GetInt("GoldKey"));
        Assert.Contains("\"GoldKey\": 1234", File.ReadAllText(Target));
    }
}
