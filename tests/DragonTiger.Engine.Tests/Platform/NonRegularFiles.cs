using System.Diagnostics;

namespace DragonTiger.Engine.Tests.Platform;

// What a hostile machine puts where the game expects one of its files: every kind of file that is not a
// regular one, and a link to each. The names are the cases of the tests' tables.
internal static class NonRegularFiles
{
    public static TheoryData<string> Kinds => new()
    {
        "named pipe",
        "folder",
        "link to /dev/zero",
        "link to /dev/full",
        "link to a named pipe",
        "link to a folder",
    };

    /// <summary>Puts the kind of file named at <paramref name="path"/>; what a link leads to lies beside it.</summary>
    public static void Make(string kind, string path)
    {
        var beside = path + ".target";
        switch (kind)
        {
            case "named pipe":
                MakeFifo(path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to /dev/zero":
            case "link to /dev/full":
                File.CreateSymbolicLink(path, kind["link to ".Length..]);
                break;
            case "link to a named pipe":
                MakeFifo(beside);
                File.CreateSymbolicLink(path, beside);
                break;
            case "link to a folder":
                Directory.CreateDirectory(beside);
                File.CreateSymbolicLink(path, beside);
                break;
            default:
                throw new ArgumentException($"no such kind of file: {kind}", nameof(kind));
        }
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
            throw new InvalidOperationException($"mkfifo {path} failed");
    }
}
