/*
 * Holds a data folder from the test process through Preferences, then runs the game on that folder
 * and checks its exit code, its error lines and the bytes of the preferences file.
 */
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>A second game on a data folder that another holds: refused with one line, before any window.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class HeldDataFolderTests(VirtualScreen screen) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-held-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XvfbFact]
    public void A_game_started_on_a_held_data_folder_says_so_in_one_line_and_exits_non_zero()
    {
        using var holder = new Preferences(folder, TextWriter.Null);
        // Not the 5000 a new player starts with, so a second game storing its own balance would
        // change the bytes compared at the end.
        holder.SetInt(PrefKeys.GoldKey, 4321);
        var saved = File.ReadAllBytes(holder.FilePath!);

        using var app = DesktopApp.Run(screen.Display, "--data-dir", folder);

        Assert.Equal(1, app.ExitCode);
        Assert.Equal([$"Dragon Tiger is already running with the data folder {folder}."], app.Errors);
        Assert.Equal(saved, File.ReadAllBytes(holder.FilePath!));
    }
}
