using DragonTiger.Bench.Play;
using DragonTiger.Desktop.CommandLine;
using DragonTiger.Desktop.Hosting;
using DragonTiger.Engine;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.App;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui;

namespace DragonTiger.Bench.Laptop;

/// <summary>The game in the desktop host, as a player runs it, taken to one screen: the home screen, the
/// table with rounds running (the robots bet, the player does not), or the table paused under its menu.
/// Says so on standard output once the screen has settled, and runs until it is ended.</summary>
internal static class GameChild
{
    public const string Mode = "laptop-game";

    // Frames for the screen's opening animations (a pop grows in, its mask fades) to finish.
    private const int SettleFrames = 120;

    /// <summary>With <paramref name="shots"/>, a folder, the settled screen is also saved there as a
    /// screenshot named after it, for comparing builds.</summary>
    public static int Run(LaptopScreen screen, string data, string? shots = null) =>
        DesktopHost.Run(new DesktopOptions { DataDirectory = data, ScreenshotDirectory = shots }, engine =>
        {
            var scenes = new HostedScenes(GameApp.Register(engine));
            _ = TakeTo(engine, screen, shots);
            return scenes;
        }, FirstPictures.paths);

    private static async Task TakeTo(Runtime engine, LaptopScreen screen, string? shots)
    {
        while (!GamePlay.HomeScreenShown(engine))
            await engine.NextFrame();
        if (screen != LaptopScreen.Home)
        {
            Tap(engine, engine.Scene.Find("startBtn")!);
            while (TablePause.Current is null)
                await engine.NextFrame();
        }

        if (screen == LaptopScreen.Paused)
        {
            TablePause.Current!.Pause();
            while (Layer.inst?.FindOpenPop(PausePopTemplate.Path) is null)
                await engine.NextFrame();
        }

        for (var i = 0; i < SettleFrames; i++)
            await engine.NextFrame();
        if (shots is not null)
        {
            var request = Path.Combine(shots, ScreenshotRequests.RequestName);
            File.WriteAllText(request + ".new", screen + ".png");
            File.Move(request + ".new", request);
            while (File.Exists(request))
                await engine.NextFrame();
        }

        Console.WriteLine(LaptopBench.ReadyLine);
    }

    private static void Tap(Runtime engine, Node node)
    {
        var point = engine.Pointer.ScreenPointOf(node);
        engine.Pointer.Down(point);
        engine.Pointer.Up(point);
    }
}
