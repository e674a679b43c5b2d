using DragonTiger.Engine.Prefs;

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
}
