using System.Diagnostics;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>
/// Gives a child process the default SIGINT whatever the tests inherited. A shell starts a background job
/// with SIGINT ignored, an ignored signal stays ignored across exec, and a game that inherits the ignore
/// rightly keeps it: a test that interrupts its child would then wait for an exit that never comes.
/// coreutils' env resets the signal just before it runs the child.
/// </summary>
internal static class DefaultInterrupt
{
    private const string Env = "/usr/bin/env";
    private const string ResetInterrupt = "--default-signal=INT";

    private static readonly Lazy<bool> EnvCanReset = new(() =>
    {
        if (!File.Exists(Env))
            return false;
        using var probe = Process.Start(new ProcessStartInfo(Env, [ResetInterrupt, "true"]) { RedirectStandardError = true })!;
        probe.StandardError.ReadToEnd();
        probe.WaitForExit();
        return probe.ExitCode == 0;
    });

    /// <summary>Why an interrupted child may not end here, or null when it will: the tests' own SIGINT is
    /// ignored and this system's env cannot reset it.</summary>
    public static string? Unavailable =>
        InheritedIgnored() && !EnvCanReset.Value
            ? "SIGINT is ignored here (a background job?) and env cannot reset it for the child (coreutils 8.31 or later can)"
            : null;

    /// <summary>Runs the program of <paramref name="start"/> (with its argument list) through env, which
    /// resets SIGINT to its default first; left as it is where env cannot.</summary>
    public static ProcessStartInfo Apply(ProcessStartInfo start)
    {
        if (!EnvCanReset.Value)
            return start;
        start.ArgumentList.Insert(0, start.FileName);
        start.ArgumentList.Insert(0, ResetInterrupt);
        start.FileName = Env;
        return start;
    }

    // The kernel lists a process's ignored signals as a hexadecimal mask; SIGINT (2) is its second bit.
    private static bool InheritedIgnored()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return false;
        var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << 1)) != 0;
    }
}
