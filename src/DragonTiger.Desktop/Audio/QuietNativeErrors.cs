using System.Runtime.InteropServices;

namespace DragonTiger.Desktop.Audio;

/// <summary>
/// Points the process's standard error at /dev/null until <see cref="Restore"/>. Opening audio on a machine
/// without a sound card makes the ALSA library print a screenful of its own errors straight to file
/// descriptor 2; the host says the one thing that matters itself. Restoring is the business of whichever
/// thread comes first: the one whose native call returned, or the one that stopped waiting for it.
/// </summary>
internal sealed partial class QuietNativeErrors
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private int saved = -1;

    private QuietNativeErrors()
    {
    }

    /// <summary>Quiets standard error (on Linux; elsewhere nothing is done).</summary>
    public static QuietNativeErrors Begin()
    {
        var quiet = new QuietNativeErrors();
        if (!OperatingSystem.IsLinux())
            return quiet;
        var saved = Dup(StandardError);
        var sink = Open("/dev/null", WriteOnly);
        if (saved >= 0 && sink >= 0)
        {
            Dup2(sink, StandardError);
            quiet.saved = saved;
        }
        else
        {
            CloseIfOpen(saved);
        }

        CloseIfOpen(sink);
        return quiet;
    }

    /// <summary>Puts standard error back; only the first call does anything.</summary>
    public void Restore()
    {
        var descriptor = Interlocked.Exchange(ref saved, -1);
        if (descriptor < 0)
            return;
        Dup2(descriptor, StandardError);
        Close(descriptor);
    }

    private static void CloseIfOpen(int descriptor)
    {
        if (descriptor >= 0)
            Close(descriptor);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
