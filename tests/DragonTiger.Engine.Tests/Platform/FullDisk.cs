using System.ComponentModel;
using System.Diagnostics;

namespace DragonTiger.Engine.Tests.Platform;

// A tiny tmpfs filled to its last byte, unmounted on dispose: a disk with no room for one more write. Making
// one needs the right to mount (root, as the tests run in CI); elsewhere there is none and the test skips.
internal sealed class FullDisk(string path) : IDisposable
{
    public string Path { get; } = path;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    public static FullDisk? Make(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        Directory.CreateDirectory(path);
        if (!Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", path))
            return null;
        var disk = new FullDisk(path);
        disk.Fill();
        return disk;
    }

    /// <summary>Writes until the disk has no room left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[512];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Room again: the filler goes.</summary>
    public void MakeRoom() => File.Delete(Filler);

    public void Dispose() => Run("umount", Path);

    private static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
