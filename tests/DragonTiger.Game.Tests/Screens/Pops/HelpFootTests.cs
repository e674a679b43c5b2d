/*
 * Checks the bug report help twice over: by clicking the rules pop's buttons in a started game,
 * and by calling BugReportDetails.Compose directly for the cases without a log or a folder. The
 * clicks are judged by what the game's RecordingShell has noted down, its opened folders and
 * copied texts.
 */
using System.Runtime.InteropServices;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.App;
using DragonTiger.Game.Screens.Pops;

namespace DragonTiger.Game.Tests.Screens.Pops;

/// <summary>The rules pop's help for bug reports hands the data folder to the file manager and the details
/// to the clipboard, through the engine's shell.</summary>
public sealed class HelpFootTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private RecordingShell Shell => (RecordingShell)game.Host.Engine.Shell;

    /// <summary>
    /// The folder is taken from where the preferences file lies, so this needs a game whose
    /// preferences have a file path.
    /// </summary>
    private string DataFolder => Path.GetDirectoryName(game.Host.Engine.Prefs.FilePath)!;

    [Fact]
    public void Open_data_folder_hands_the_folder_to_the_file_manager_and_copy_details_puts_the_details_on_the_clipboard()
    {
        // Thirty lines are more than the details quote, so the test can tell the end of the log
        // from its start.
        File.WriteAllLines(Path.Combine(DataFolder, BugReportDetails.LogFileName), Enumerable.Range(1, 30).Select(i => $"line {i}"));
        game.Click("detailsBtn");
        game.StepUntil("the rules pop to open", () => game.Host.Scene.Find("DetailsPop") is not null, maxSeconds: 1f);
        game.Advance(0.35f);

        game.Click("openFolderBtn");
        Assert.Equal([DataFolder], Shell.OpenedFolders);

        game.Click("copyDetailsBtn");
        var details = Assert.Single(Shell.CopiedTexts).Split(Environment.NewLine);
        Assert.Equal(GameVersion.Line, details[0]);
        Assert.Contains(RuntimeInformation.OSDescription, details[1], StringComparison.Ordinal);
        Assert.Equal("Data folder: " + DataFolder, details[2]);
        // Index 3 is the heading; after it come the last 20 lines, 11 to 30, and an empty entry
        // because the text ends with a line break.
        Assert.Equal([.. Enumerable.Range(11, 20).Select(i => $"line {i}"), ""], details[4..]);
    }

    [Fact]
    public void The_details_say_so_when_there_is_no_log_yet_or_no_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory("help-foot-").FullName;
        try
        {
            // The new folder is empty, so the heading still appears but an empty line follows it.
            var noLog = BugReportDetails.Compose(folder).Split(Environment.NewLine);
            Assert.Equal($"Last lines of {BugReportDetails.LogFileName}:", noLog[3]);
            Assert.Equal("", noLog[4]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        Assert.Contains("Data folder: none (playing from memory)", BugReportDetails.Compose(null), StringComparison.Ordinal);
    }
}
