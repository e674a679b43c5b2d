using DragonTiger.Engine.Prefs;
using DragonTiger.Engine.Tests.Platform;

namespace DragonTiger.Engine.Tests.Prefs;

// Two games on one folder would each overwrite the file with the balance they read, undoing the other's bets.
public sealed class FolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_store_on_a_held_folder_fails_naming_it_and_leaves_the_first_ones_temp_file_alone()
    {
        var first = folder.NextSession(TextWriter.Null);
        first.SetInt("GoldKey", 4000);
        var midWrite = folder.PrefsFile + ".0123456789abcdef.tmp";
        File.WriteAllText(midWrite, "the first store's next save, half written");

        var refused = Assert.Throws<DataFolderInUseException>(() => new Preferences(folder.Path, TextWriter.Null));

        Assert.Equal(folder.Path, refused.Folder);
        Assert.True(File.Exists(midWrite));
        first.SetInt("GoldKey", 3980);
        Assert.Equal(3980, folder.NextSession(TextWriter.Null).GetInt("GoldKey"));
        Assert.False(File.Exists(midWrite));
    }

    // .NET's lock on Unix is an advisory flock: this shows it really keeps another process out, and that the
    // OS lets go of it when the holder is killed, with nothing to clear by hand.
    [Fact]
    public async Task Another_process_holding_the_folder_keeps_this_one_out_until_it_is_killed()
    {
        using var writer = PrefsWriter.Start(folder.Path);
        var stderr = writer.StandardError.ReadToEndAsync();
        Assert.NotNull(writer.StandardOutput.ReadLine());

        Assert.Throws<DataFolderInUseException>(() => new Preferences(folder.Path, TextWriter.Null));

        writer.Kill();
        writer.WaitForExit();
        var diagnostics = new StringWriter();
        Assert.True(folder.NextSession(diagnostics).GetInt("GoldKey") > 0);
        Assert.Equal("", diagnostics.ToString());
        Assert.Equal("", await stderr);
    }

    // Deleting the lock file (or the whole folder) under a running game used to let a second game in, and the
    // first then saved over the second's data from memory.
    [Theory]
    [InlineData("the lock file")]
    [InlineData("the whole folder")]
    public void A_lock_deleted_while_the_game_runs_is_taken_back_at_the_next_save_and_keeps_a_second_game_out(string deleted)
    {
        var diagnostics = new StringWriter();
        var prefs = folder.NextSession(diagnostics);
        prefs.SetInt("GoldKey", 4000);
        if (deleted == "the lock file")
            File.Delete(LockFile);
        else
            Directory.Delete(folder.Path, recursive: true);

        prefs.SetInt("GoldKey", 3980);

        Assert.Throws<DataFolderInUseException>(() => new Preferences(folder.Path, TextWriter.Null));
        Assert.Contains("was deleted while the game ran", Assert.Single(Lines(diagnostics)));
        Assert.Equal(3980, folder.NextSession(TextWriter.Null).GetInt("GoldKey"));
    }

    [Fact]
    public async Task A_game_whose_lock_was_deleted_and_taken_by_another_stops_saving_and_leaves_the_others_data_alone()
    {
        var diagnostics = new StringWriter();
        var prefs = folder.NextSession(diagnostics);
        prefs.SetInt("GoldKey", 100);
        File.Delete(LockFile);
        using var other = PrefsWriter.Start(folder.Path, once: true);
        var otherErrors = other.StandardError.ReadToEndAsync();
        Assert.Equal("101", await other.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1)));

        prefs.SetInt("GoldKey", 5);
        prefs.SetString("Round", "this game's");

        var line = Assert.Single(Lines(diagnostics));
        Assert.Contains($"another game now holds {folder.Path}; progress is no longer saved here", line);
        var onDisk = PrefsFormat.Read(File.ReadAllBytes(folder.PrefsFile)).Values;
        Assert.Equal(101, onDisk["GoldKey"]);
        Assert.Equal("101", onDisk["Round"]);
        other.StandardInput.Close();
        await other.WaitForExitAsync();
        Assert.Equal("", await otherErrors);
    }

    // A pipe in the lock file's place used to block the game before its window, holding nothing.
    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_lock_file_that_is_not_a_regular_file_never_blocks_and_costs_the_saves_with_one_line(string kind)
    {
        NonRegularFiles.Make(kind, LockFile);
        var diagnostics = new StringWriter();

        var prefs = await Task.Run(() => new Preferences(folder.Path, diagnostics)).WaitAsync(TimeSpan.FromSeconds(10));
        prefs.SetInt("GoldKey", 3980);
        prefs.SetInt("GoldKey", 3960);
        prefs.Dispose();

        var line = Assert.Single(Lines(diagnostics));
        Assert.Contains($"the lock file {LockFile} cannot be used", line);
        Assert.Contains("progress will not be saved", line);
        Assert.False(File.Exists(folder.PrefsFile));
    }

    public static TheoryData<string> Kinds => NonRegularFiles.Kinds;

    private string LockFile => Path.Combine(folder.Path, Preferences.LockFileName);

    private static string[] Lines(StringWriter writer) => writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
