/*
 * Checks that Preferences keeps working from memory when its folder or file cannot be written, and
 * that it tells the player once rather than at each change. Each test puts an obstacle inside a
 * TempFolder, opens a store whose diagnostics go to a shared StringWriter, changes values, then
 * reads back memory, disk and the lines written. Two tests also remove the obstacle and expect the
 * next change to reach the disk. Stores are declared with using, so they are closed before Dispose
 * deletes the folder.
 */
using DragonTiger.Engine.Prefs;
using DragonTiger.Engine.Tests.Platform;

namespace DragonTiger.Engine.Tests.Prefs;

// Tests run as root in CI, where permission bits do not stop a write, so the folder is made unwritable by a
// path the file system cannot follow: a regular file where a folder belongs, or a folder where the file belongs.
public sealed class UnwritableFolderTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter diagnostics = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Empty entries are dropped, so the line break ending the last message does not count as a
    /// line.
    /// </summary>
    private string[] DiagnosticLines() => diagnostics.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void A_data_dir_that_is_a_file_plays_from_memory_warns_once_and_saves_again_once_it_can()
    {
        var dataDir = Path.Combine(folder.Path, "data");
        File.WriteAllText(dataDir, "not a folder");

        using var prefs = new Preferences(dataDir, diagnostics);
        prefs.SetInt("GoldKey", 900);
        prefs.SetInt("GoldKey", 800);
        prefs.SetString("SoundOn", "False");
        prefs.DeleteKey("SoundOn");

        Assert.Equal(800, prefs.GetInt("GoldKey"));
        Assert.Contains("will not be saved", Assert.Single(DiagnosticLines()));
        Assert.Equal("not a folder", File.ReadAllText(dataDir));

        File.Delete(dataDir);
        // Sets the value memory already holds, so the test fails if an unchanged value leaves the
        // earlier unsaved changes off the disk.
        prefs.SetInt("GoldKey", 800);
        // Closing the store releases the folder for the next one; the using disposes it a second
        // time, which must do no harm.
        prefs.Dispose();

        // A separate writer keeps this store's messages out of the count of two: one failure, one
        // recovery.
        using var reopened = new Preferences(dataDir, new StringWriter());
        Assert.Equal(800, reopened.GetInt("GoldKey"));
        Assert.Equal(2, DiagnosticLines().Length);
        Assert.Contains("being saved", DiagnosticLines()[1]);
    }

    [Fact]
    public void Without_a_data_folder_the_game_plays_from_memory_and_says_so_once()
    {
        using var prefs = new Preferences(null, diagnostics);
        prefs.SetInt("GoldKey", 900);
        prefs.DeleteKey("GoldKey");
        prefs.SetInt("GoldKey", 800);

        Assert.Equal(800, prefs.GetInt("GoldKey"));
        Assert.Null(prefs.FilePath);
        Assert.Contains("progress will not be saved", Assert.Single(DiagnosticLines()));
        // Guards against a null folder turning into a relative path and leaving a file under the
        // working directory.
        Assert.Empty(Directory.GetFileSystemEntries(Environment.CurrentDirectory, Preferences.FileName, SearchOption.AllDirectories));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_left_alone_and_the_game_plays_from_memory()
    {
        Directory.CreateDirectory(folder.PrefsFile);
        var inside = Path.Combine(folder.PrefsFile, "keep");
        File.WriteAllText(inside, "kept");

        using var prefs = new Preferences(folder.Path, diagnostics);
        prefs.SetInt("GoldKey", 900);
        prefs.SetInt("GoldKey", 800);

        Assert.Equal(800, prefs.GetInt("GoldKey"));
        Assert.Contains("will not be saved", Assert.Single(DiagnosticLines()));
        Assert.Equal("kept", File.ReadAllText(inside));
        Assert.Equal([Preferences.LockFileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [SkippableFact]
    public void On_a_full_disk_the_file_keeps_its_last_save_a_save_is_one_line_and_saving_resumes_once_there_is_room()
    {
        using var disk = FullDisk.Make(Path.Combine(folder.Path, "disk"));
        Skip.If(disk is null, "no small file system can be mounted here to fill");
        // Room comes first so that 900 is really saved and the full disk has a good file to
        // threaten.
        disk.MakeRoom();
        var data = Path.Combine(disk.Path, "data");
        using var prefs = new Preferences(data, diagnostics);
        prefs.SetInt("GoldKey", 900);

        disk.Fill();
        prefs.SetInt("GoldKey", 880);
        prefs.SetInt("GoldKey", 860);

        Assert.Contains("cannot write", Assert.Single(DiagnosticLines()));
        // Read straight from the bytes, because the open store still holds the folder and would
        // answer 860 from memory.
        Assert.Equal(900, PrefsFormat.Read(File.ReadAllBytes(Path.Combine(data, Preferences.FileName))).Values["GoldKey"]);
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));

        disk.MakeRoom();
        prefs.SetInt("GoldKey", 840);
        Assert.Contains("being saved", DiagnosticLines()[^1]);
        Assert.Equal(840, PrefsFormat.Read(File.ReadAllBytes(Path.Combine(data, Preferences.FileName))).Values["GoldKey"]);
    }
}
