/*
 * Turns the command line into one run and its exit code. Help, version and round checks answer on
 * the console and return before Display.Open is called. Otherwise the host runs the demo scene or
 * the game, and its result becomes the exit code.
 */
using DragonTiger.Desktop.CommandLine;
using DragonTiger.Desktop.Demo;
using DragonTiger.Desktop.Hosting;
using DragonTiger.Game.App;
using DragonTiger.Game.Language;
using DragonTiger.Game.Sdk;

if (!DesktopOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"DragonTiger.Desktop: {error}. {DesktopOptions.Usage}");
    // Bad arguments exit with 2, a display problem with 1, so a calling script can tell them
    // apart.
    return 2;
}

if (options.ShowHelp)
{
    Console.WriteLine(DesktopOptions.Help);
    return 0;
}

if (options.ShowVersion)
{
    Console.WriteLine(GameVersion.Line);
    return 0;
}

if (options.VerifyRound is { } round)
    return RoundVerification.PrintRound(round, Console.Out);

if (options.VerifyLog is { } roundLog)
    return RoundVerification.CheckLog(roundLog, Console.Out, Console.Error);

if (OperatingSystem.IsMacOS())
    SystemLanguage.ApplePreferred = ApplePreferredLanguage.First;

// Disposed only after the host's run below has returned, since the return value is worked out
// first.
using var display = Display.Open(Environment.GetEnvironmentVariable, Environment.ProcessPath, out var problem);
if (problem is not null)
{
    Console.Error.WriteLine(problem);
    return 1;
}

if (options.Demo)
{
    using var demo = new DemoScene();
    return DesktopHost.Run(options, demo.Register);
}

// GameApp.Register waits for the engine the host passes in; without the developer option the
// toggle is null.
return DesktopHost.Run(options, engine => new HostedScenes(
    GameApp.Register(engine), options.Developer ? TestPanel.Toggle : null, GameApp.WindowFocused), FirstPictures.paths);
