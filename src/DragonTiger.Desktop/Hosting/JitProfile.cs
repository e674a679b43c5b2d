using System.Runtime;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Prefs;

namespace DragonTiger.Desktop.Hosting;

/// <summary>
/// Start-up's compiling spread over the machine's cores: the runtime records which methods the game compiles
/// and, on the next start, compiles them on a background thread ahead of the main thread's first call. The
/// record lives beside the preferences, in the folder this game holds; a native build compiles nothing at
/// run time and ignores it.
/// </summary>
internal static class JitProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(Preferences prefs)
    {
        // The runtime opens the record by its path, out of the game's reach: a pipe there held the game for
        // good. Without the record the game only starts a little slower.
        if (Path.GetDirectoryName(prefs.FilePath) is not { Length: > 0 } folder || !RegularFile.IsRegularOrAbsent(Path.Combine(folder, FileName)))
            return;
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
