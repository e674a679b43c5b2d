using System.Diagnostics;
using DragonTiger.Bench.Play;
using DragonTiger.Desktop.CommandLine;
using DragonTiger.Desktop.Hosting;
using DragonTiger.Engine;
using DragonTiger.Game.App;
using Raylib_cs;

namespace DragonTiger.Bench.Window;

/// <summary>
/// Process start to the first frame on screen: this program started again as a child that either runs the
/// desktop host with the game and says when the home screen's art has been drawn and presented, or opens a
/// bare raylib window, presents one cleared frame and says so. The parent times from just before starting
/// the child to that line; runs alternate, and each kind's median is reported. The game's starts share one
/// data folder, as a player's do; its first start, before anything is recorded there, is reported apart.
/// </summary>
internal static class StartupBench
{
    public const string GameChild = "startup-game";
    public const string BareChild = "startup-bare";
    private const string DrawnLine = "drawn";

    /// <summary>Prints the table; returns the ratio of the medians, game to bare.</summary>
    public static double Run(int repeats)
    {
        // One data folder for all the game's starts, as a player has: the first start records what the
        // runtime compiles, and the later ones compile it ahead on other cores.
        var data = Directory.CreateTempSubdirectory("dragon-tiger-startup-").FullName;
        var game = new List<double>();
        var bare = new List<double>();
        double first;
        try
        {
            first = TimeChild(GameChild, data);
            for (var i = 0; i < repeats; i++)
            {
                bare.Add(TimeChild(BareChild));
                game.Add(TimeChild(GameChild, data));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        var gameMedian = game.Order().ElementAt(repeats / 2);
        var bareMedian = bare.Order().ElementAt(repeats / 2);
        Console.WriteLine("| start-up, process start to first frame on screen | median | all runs |");
        Console.WriteLine("|---|---|---|");
        Console.WriteLine($"| the game's home screen, first start (nothing recorded yet) | {first:F0} ms | |");
        Console.WriteLine($"| the game's home screen | {gameMedian:F0} ms | {string.Join(", ", game.Select(ms => ms.ToString("F0")))} |");
        Console.WriteLine($"| a bare raylib window | {bareMedian:F0} ms | {string.Join(", ", bare.Select(ms => ms.ToString("F0")))} |");
        Console.WriteLine($"| ratio | {gameMedian / bareMedian:F2} | |");
        return gameMedian / bareMedian;
    }

    /// <summary>The child that runs the game in the desktop host, on the data folder <paramref name="data"/>.</summary>
    public static int RunGame(string data) =>
        DesktopHost.Run(new DesktopOptions { DataDirectory = data }, engine =>
        {
            var scenes = new HostedScenes(GameApp.Register(engine));
            _ = SayWhenDrawn(engine);
            return scenes;
        }, FirstPictures.paths);

    /// <summary>The child that opens a bare window the way the host does and presents one frame.</summary>
    public static int RunBare()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight, DesktopHost.Title);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Console.WriteLine(DrawnLine);
        Raylib.CloseWindow();
        return 0;
    }

    private static double TimeChild(string mode, params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "DragonTiger.Bench"), [mode, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // A player's start, with the software rasteriser's threads: the frame benchmark's switch that puts
        // them on the main thread (LP_NUM_THREADS=0) would make the game's loading frames rasterise there
        // while the bare window presents one cleared frame, and would open the bare window without starting
        // any threads.
        start.Environment.Remove("LP_NUM_THREADS");
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The child did not start.");

        // The child's warnings (no audio device here) would break up the tables.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        string? line;
        while ((line = child.StandardOutput.ReadLine()) is not null && line != DrawnLine)
        {
        }

        var elapsed = clock.Elapsed.TotalMilliseconds;
        if (line is null)
            throw new InvalidOperationException($"The {mode} child ended without drawing.");
        child.WaitForExit();
        return elapsed;
    }

    // A load completing at a frame's main-thread step is drawn at the end of that frame, so the first frame
    // that showed the art is over (presented) at the next frame's main-thread step.
    private static async Task SayWhenDrawn(Runtime engine)
    {
        while (!GamePlay.HomeScreenShown(engine))
            await engine.NextFrame();
        await engine.NextFrame();
        Console.WriteLine(DrawnLine);
        Environment.Exit(0);
    }
}
