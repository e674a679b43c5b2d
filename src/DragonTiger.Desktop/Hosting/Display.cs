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

    /// <summary>Opens the display the window will use, to be held until the game ends, or says in
    /// <paramref name="problem"/> why none can be opened. Only Linux has one to open.</summary>
    public static IDisposable? Open(Func<string, string?> environment, string? processPath, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
            return null;
        if (!IsNamed(environment))
        {
            problem = MissingMessage(CommandRun(processPath));
            return null;
        }

        var connection = Connect();
        if (connection is null)
            problem = UnreachableMessage(environment, CommandRun(processPath));
        return connection;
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

    /// <summary>Opens a connection to the X server that raylib's window system will use; null when none can be
    /// opened. Closing it at once would make it the last client of a server that has no other (a bare Xvfb, a
    /// session started for the game alone): such a server resets when its last client leaves and drops
    /// connections that arrive meanwhile, raylib's among them now and then, and raylib crashes in its
    /// renderer's start-up when its window system did not start.</summary>
    private static IDisposable? Connect()
    {
        try
        {
            var connection = XOpenDisplay(0);
            return connection == 0 ? null : new Connection(connection);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    private sealed class Connection(nint display) : IDisposable
    {
        public void Dispose()
        {
            if (display != 0)
                XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
