using System.Diagnostics;
using System.Runtime.InteropServices;
using DragonTiger.Engine;
using DragonTiger.Engine.Platform;
using Raylib_cs;

namespace DragonTiger.Desktop.Hosting;

/// <summary>
/// The desktop's file manager and clipboard. A folder opens with the system's own opener (explorer on
/// Windows, open on macOS, xdg-open elsewhere), started directly with the path as its one argument, never
/// through a shell, so no character of the path is read as a command. The clipboard is raylib's, called on the
/// main thread, where the frame handles the tap that asks for it. An opener that cannot be started is said
/// in one line of the log; the game goes on.
/// </summary>
public sealed class DesktopShell : ISystemShell
{
    public void OpenFolder(string path)
    {
        try
        {
            using var opener = Process.Start(OpenerFor(path, CurrentPlatform()));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Runtime.Current.Log.Warning($"The data folder {path} could not be opened: {e.Message}");
        }
    }

    public void CopyText(string text) => Raylib.SetClipboardText(text);

    /// <summary>How <paramref name="path"/> is handed to the file manager on <paramref name="platform"/>.</summary>
    public static ProcessStartInfo OpenerFor(string path, OSPlatform platform)
    {
        var program = platform == OSPlatform.Windows ? "explorer.exe" : platform == OSPlatform.OSX ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(path);
        return start;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
