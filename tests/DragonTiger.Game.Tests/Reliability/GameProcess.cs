using System.Diagnostics;
using System.Globalization;
using DragonTiger.Desktop.Tests.Hosting;

namespace DragonTiger.Game.Tests.Reliability;

// The game in its own process: the test console tests/DragonTiger.Game.Tests.Player, which plays from
// start-up with its preferences in the given folder and prints each balance the wallet announces.
internal static class GameProcess
{
    private static readonly string PlayerPath = Path.Combine(AppContext.BaseDirectory, "DragonTiger.Game.Tests.Player.dll");

    /// <summary>Starts a game that plays until it is killed, or through its payout of the given number of rounds.</summary>
    public static Process Start(string dataFolder, int seed, int? rounds = null) =>
        Start(dataFolder, seed, rounds?.ToString(CultureInfo.InvariantCulture));

    /// <summary>Starts a game that plays until its standard input is closed, then ends after the round under way.</summary>
    public static Process StartUntilInputCloses(string dataFolder, int seed) => Start(dataFolder, seed, "-");

    /// <summary>Starts a game that stakes on both sides of its first round, prints the winner's line once
    /// the banner shows, and then waits, playing no further frame, until it is told to close.</summary>
    public static Process StartHoldingAtWinner(string dataFolder, int seed) => Start(dataFolder, seed, "hold-at-winner");

    private static Process Start(string dataFolder, int seed, string? mode)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = mode == "-",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(PlayerPath);
        start.ArgumentList.Add(dataFolder);
        start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        if (mode is not null)
            start.ArgumentList.Add(mode);
        return Process.Start(DefaultInterrupt.Apply(start))!;
    }

    public static int ParseBalance(string line) => int.Parse(line, CultureInfo.InvariantCulture);

    /// <summary>Plays the rounds and returns how the game ended, the balances it announced and what it said on standard error.</summary>
    public static (int ExitCode, List<int> Balances, string[] Errors) Play(string dataFolder, int seed, int rounds)
    {
        using var game = Start(dataFolder, seed, rounds);
        var stderr = game.StandardError.ReadToEndAsync();
        var balances = game.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(ParseBalance).ToList();
        game.WaitForExit();
        return (game.ExitCode, balances, stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
