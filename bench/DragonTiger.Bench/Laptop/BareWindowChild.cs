using DragonTiger.Desktop.Hosting;
using Raylib_cs;

namespace DragonTiger.Bench.Laptop;

/// <summary>The yardstick: a raylib window of the host's size, cleared and presented at 60 frames a second
/// until it is ended. It shows a multisampled picture, as the game's window does, so it has four samples a
/// pixel of its own (the host's window has none: its renderer multisamples a frame of its own).</summary>
internal static class BareWindowChild
{
    public const string Mode = "laptop-bare";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(DesktopHost.WindowFlags | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight, DesktopHost.Title);
        Raylib.SetTargetFPS(60);
        var said = false;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            if (!said)
            {
                Console.WriteLine(LaptopBench.ReadyLine);
                said = true;
            }
        }

        Raylib.CloseWindow();
        return 0;
    }
}
