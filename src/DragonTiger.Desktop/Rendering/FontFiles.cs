using System.ComponentModel;
using System.Diagnostics;

namespace DragonTiger.Desktop.Rendering;

/// <summary>The TrueType files text is drawn with: a file the player chose, else DejaVu Sans where
/// Debian puts it, else whatever fontconfig offers for that name. Null means none was found.</summary>
public sealed record FontFiles(string? Regular, string? Bold)
{
    private const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu";

    public static FontFiles Find(string? chosen)
    {
        if (chosen is not null)
            return new FontFiles(chosen, null);
        return new FontFiles(
            Existing(Path.Combine(DejaVuFolder, "DejaVuSans.ttf")) ?? Match("DejaVu Sans"),
            Existing(Path.Combine(DejaVuFolder, "DejaVuSans-Bold.ttf")) ?? Match("DejaVu Sans:bold"));
    }

    private static string? Existing(string? file) => !string.IsNullOrWhiteSpace(file) && File.Exists(file) ? file : null;

    private static string? Match(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            });
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd();
            return process.WaitForExit(2000) && process.ExitCode == 0 ? Existing(output.Trim()) : null;
        }
        catch (Win32Exception)
        {
            // No fontconfig on this machine.
            return null;
        }
    }
}
