/*
 * Checks which paths RegularFile.Open accepts, using real files in a temporary folder that Dispose
 * removes after each test. Pipes, folders, devices and links to them must fail with
 * NotRegularFileException; empty files, new files and links to regular files must open.
 */
using DragonTiger.Engine.Platform;

namespace DragonTiger.Engine.Tests.Platform;

public sealed class RegularFileTests : IDisposable
{
    /// <summary>
    /// Runs out when an open blocks; a prompt refusal ends the wait long before.
    /// </summary>
    private static readonly TimeSpan NoWait = TimeSpan.FromSeconds(10);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-regular-").FullName;

    private string FilePath => Path.Combine(folder, "file");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Kinds => NonRegularFiles.Kinds;

    // A pipe opened for reading waits for a writer and one opened for writing waits for a reader: either way
    // the refusal must come at once, before any open.
    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Anything_but_a_regular_file_is_refused_at_once_for_reading_and_for_writing(string kind)
    {
        NonRegularFiles.Make(kind, FilePath);

        foreach (var (mode, access) in new[] { (FileMode.Open, FileAccess.Read), (FileMode.Append, FileAccess.Write), (FileMode.OpenOrCreate, FileAccess.ReadWrite) })
        {
            // Runs on another thread, because a blocked open would hang the test itself before
            // WaitAsync could time out.
            var opening = Task.Run(() => RegularFile.Open(FilePath, mode, access, FileShare.Read));
            var refused = await Assert.ThrowsAsync<NotRegularFileException>(() => opening.WaitAsync(NoWait));
            // Covers both "folder" and "link to a folder", which share the folder message.
            Assert.Contains(kind.EndsWith("folder") ? "folder" : "not a regular file", refused.Message);
        }
    }

    [Fact]
    public void An_empty_file_a_new_one_and_a_link_to_a_regular_file_open()
    {
        using (var created = RegularFile.Open(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read))
            Assert.Equal(0, created.Length);
        var link = Path.Combine(folder, "link");
        File.CreateSymbolicLink(link, FilePath);

        using (var linked = RegularFile.Open(link, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0))
            linked.Write("through the link"u8);

        Assert.Equal("through the link", File.ReadAllText(FilePath));
        // Assert.Throws wants the exact type, so a missing file must not be reported as a
        // non-regular one.
        Assert.Throws<FileNotFoundException>(() => RegularFile.Open(Path.Combine(folder, "missing"), FileMode.Open, FileAccess.Read, FileShare.Read));
    }
}
