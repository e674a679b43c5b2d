using System.Runtime.InteropServices;

namespace DragonTiger.Desktop.Hosting;

/// <summary>Whether a window can be opened at all, asked before raylib is: raylib crashes when its
/// window system cannot start, and a player should get one plain sentence instead. Only Linux needs
/// asking: there the window system is a server that may be missing; Windows and macOS always have one.</summary>
public static partial class Display
{
    public const string DotnetRun = "dotnet run --project src/DragonTiger.Desktop";

    // What marks the repository's root folder.
    private const string SolutionFile = "DragonTiger.sln";

    /// <summary>Why no window can be opened, or null when one can (always, except on Linux).</summary>
    public static string? Problem(Func<string, string?> environment, string? processPath)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (!IsNamed(environment))
            return MissingMessage(CommandRun(processPath));
        return CanConnect() ? null : UnreachableMessage(environment, CommandRun(processPath));
    }

    public static string MissingMessage(string command) =>
        "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. " + VirtualScreenHint(command);

    // The window is drawn through X11, so under Wayland it needs XWayland's DISPLAY.
    public static string UnreachableMessage(Func<string, string?> environment, string command) =>
        $"No X display could be opened (DISPLAY='{environment("DISPLAY")}'). {VirtualScreenHint(command)}";

    /// <summary>How to start this game again, as the player started it. The .NET host running the game, or
    /// an executable built inside the repository (dotnet run starts the one in bin/), means a checkout:
    /// dotnet run. Anything else is the published game, named in full so the line works from any folder.</summary>
    public static string CommandRun(string? processPath) =>
        processPath is null || Path.GetFileNameWithoutExtension(processPath) == "dotnet" || InCheckout(processPath)
            ? DotnetRun
            : ShellWord(processPath);

    private static string VirtualScreenHint(string command) => $"To run under a virtual screen: xvfb-run -a {command}";

    private static bool IsNamed(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    private static bool InCheckout(string executable)
    {
        for (var folder = Path.GetDirectoryName(executable); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(Path.Combine(folder, SolutionFile)))
                return true;
        }

        return false;
    }

    // Quoted only where a shell would split or expand it, so the usual path reads as it is.
    private static string ShellWord(string word) =>
        word.All(c => char.IsAsciiLetterOrDigit(c) || c is '/' or '.' or '_' or '-' or '+')
            ? word
            : "'" + word.Replace("'", @"'\''", StringComparison.Ordinal) + "'";

    /// <summary>Opens and closes a connection to the X server that raylib's window system will use.</summary>
    private static bool CanConnect()
    {
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0)
                return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
