using System.Diagnostics;
using System.Globalization;
using DragonTiger.Desktop.Hosting;
using Raylib_cs;

namespace DragonTiger.Bench.Window;

/// <summary>
/// What a bare raylib window costs in memory, the yardstick for the game's window: this program started
/// again as a child that opens a window as the bench window does (same size and flags), presents cleared
/// frames and prints its peak working set in MB.
/// </summary>
internal static class BareWindowPeak
{
    public const string Child = "memory-bare";
    private const int Frames = 240;

    public static double Measure()
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "DragonTiger.Bench"), [Child])
        {
            RedirectStandardOutput = true,
        };
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The child did not start.");
        var line = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        return double.Parse(line, CultureInfo.InvariantCulture);
    }

    public static int RunChild()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight, DesktopHost.Title);
        for (var i = 0; i < Frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
        Console.WriteLine(FrameRatioBench.PeakWorkingSetMb().ToString("F1", CultureInfo.InvariantCulture));
        return 0;
    }
}
