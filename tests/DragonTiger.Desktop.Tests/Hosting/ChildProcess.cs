using System.Diagnostics;
using System.Runtime.InteropServices;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>The helper programs the desktop tests start: found on PATH, and stopped politely.</summary>
internal static partial class ChildProcess
{
    public const int Interrupt = 2;
    public const int Terminate = 15;
    public const int Continue = 18;
    public const int Pause = 19;

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    /// <summary>Asks the process to end with <paramref name="signal"/>, so it can tidy up (remove its socket,
    /// finish its file), and kills it only if it has not ended within a few seconds.</summary>
    public static void Stop(Process process, int signal)
    {
        if (!process.HasExited)
            Kill(process.Id, signal);
        if (!process.WaitForExit(5000))
            process.Kill();
        process.WaitForExit();
    }

    public static void Signal(Process process, int signal) => Assert.Equal(0, Kill(process.Id, signal));

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
