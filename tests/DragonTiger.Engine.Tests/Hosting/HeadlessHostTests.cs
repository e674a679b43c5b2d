/*
 * Runs engine hosts without a window to check what belongs to one host and what outlasts it.
 * Preferences persist in a folder the caller names, which only one live host may hold, while a
 * host given no folder removes its own on dispose. Singletons and the frame count belong to the
 * host's engine.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Prefs;

namespace DragonTiger.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Preferences_outlive_the_engine_in_a_named_folder_and_a_private_folder_is_removed()
    {
        var folder = Directory.CreateTempSubdirectory("dragon-tiger-host-").FullName;
        try
        {
            // The first host must be disposed before the second opens the same folder, or the
            // second is refused.
            using (var first = new HeadlessHost(Path.GetTempPath(), dataDirectory: folder))
                first.Engine.Prefs.SetInt("GoldKey", 4200);
            // The fallback of 5000 differs from the stored 4200, so a lost value can't pass as a
            // saved one.
            using (var second = new HeadlessHost(Path.GetTempPath(), dataDirectory: folder))
                Assert.Equal(4200, second.Engine.Prefs.GetInt("GoldKey", 5000));

            string own;
            using (var host = new HeadlessHost(Path.GetTempPath()))
            {
                host.Engine.Prefs.SetInt("GoldKey", 1);
                // The path has to be read while the host is alive; the folder is checked once it
                // is gone.
                own = Path.GetDirectoryName(host.Engine.Prefs.FilePath)!;
                Assert.True(File.Exists(host.Engine.Prefs.FilePath));
            }

            Assert.False(Directory.Exists(own));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_second_host_on_a_folder_another_one_holds_is_refused_until_the_first_is_disposed()
    {
        var folder = Directory.CreateTempSubdirectory("dragon-tiger-host-").FullName;
        try
        {
            using (var first = new HeadlessHost(Path.GetTempPath(), dataDirectory: folder))
            {
                var refused = Assert.Throws<DataFolderInUseException>(() => new HeadlessHost(Path.GetTempPath(), dataDirectory: folder));
                Assert.Equal(folder, refused.Folder);
            }

            // This host is disposed on leaving the try block, before the finally deletes the
            // folder it holds.
            using var second = new HeadlessHost(Path.GetTempPath(), dataDirectory: folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Singletons_are_made_once_per_engine()
    {
        using var a = new HeadlessHost(Path.GetTempPath());
        var first = a.Engine.Singleton(() => new List<int>());
        // Each factory would make a new list, so getting the same one back shows the second
        // factory's result was not used.
        Assert.Same(first, a.Engine.Singleton(() => new List<int>()));
        using var b = new HeadlessHost(Path.GetTempPath());
        Assert.NotSame(first, b.Engine.Singleton(() => new List<int>()));
    }

    [Fact]
    public void A_wait_that_gives_up_names_what_it_waited_for_after_stepping_its_whole_time()
    {
        using var host = new HeadlessHost(Path.GetTempPath());

        var timeout = Assert.Throws<TimeoutException>(() => host.StepUntil("betting to open", () => false, maxSeconds: 0.5f, frameTime: 0.1f));

        Assert.Equal("Waited 0.5 s of frames for betting to open; it did not happen.", timeout.Message);
        // 0.5 s at 0.1 s a frame is five steps, all taken before giving up.
        Assert.Equal(5, host.Engine.Time.FrameCount);
    }
}
