using System.ComponentModel;
using System.Diagnostics;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Desktop.Rendering;

/// <summary>The TrueType files text is drawn with: a file the player chose, else DejaVu Sans where
/// Debian puts it, else whatever fontconfig offers for that name. Null means none was found.</summary>
public sealed record FontFiles(string? Regular, string? Bold)
{
    private const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu";

    // The font header and one table record: nothing shorter holds a font.
    private const int MinFontLength = 28;

    private static ReadOnlySpan<byte> TrueTypeTag => [0x00, 0x01, 0x00, 0x00];

    public static FontFiles Find(string? chosen)
    {
        if (chosen is not null)
            return new FontFiles(chosen, null);
        return new FontFiles(
            Existing(Path.Combine(DejaVuFolder, "DejaVuSans.ttf")) ?? Match("DejaVu Sans"),
            Existing(Path.Combine(DejaVuFolder, "DejaVuSans-Bold.ttf")) ?? Match("DejaVu Sans:bold"));
    }

    /// <summary>Whether <paramref name="file"/> is a regular file that starts as a TrueType or OpenType
    /// font does. Raylib's font reader trusts the offsets in whatever it is given, and a small file that is
    /// not a font at all can make it read past its end and crash the game.</summary>
    public static bool IsFont(string file)
    {
        if (!RegularFile.Exists(file))
            return false;
        try
        {
            Span<byte> tag = stackalloc byte[4];
            using var stream = File.OpenRead(file);
            return stream.Length >= MinFontLength && stream.ReadAtLeast(tag, tag.Length, throwOnEndOfStream: false) == tag.Length
                && (tag.SequenceEqual(TrueTypeTag) || tag.SequenceEqual("true"u8) || tag.SequenceEqual("OTTO"u8) || tag.SequenceEqual("ttcf"u8));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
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
