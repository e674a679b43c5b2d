using System.Diagnostics;
using System.Runtime.InteropServices;
using DragonTiger.Desktop.Tests.Hosting;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Tests.Reliability;

// SIGTERM and SIGINT close the game as its window's close button does: the scene is torn down, so a win the
// player has already seen is paid and saved even though the payout never played.
public sealed partial class CloseSignalTests : IDisposable
{
    private const int Interrupt = 2;
    private const int Terminate = 15;

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-signal-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableTheory]
    [InlineData(Terminate)]
    [InlineData(Interrupt)]
    public async Task A_signal_after_the_winner_banner_ends_the_game_with_the_win_paid(int signal)
    {
        Skip.If(signal == Interrupt && DefaultInterrupt.Unavailable is not null, DefaultInterrupt.Unavailable);
        using var game = GameProcess.StartHoldingAtWinner(folder, seed: 4);
        try
        {
            await CloseAfterTheBanner(game, signal);
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    private async Task CloseAfterTheBanner(Process game, int signal)
    {
        var stderr = game.StandardError.ReadToEndAsync();
        var balances = new List<int>();
        string? winner = null;
        while (winner is null && game.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("Winner: ", StringComparison.Ordinal))
                winner = line;
            else
                balances.Add(GameProcess.ParseBalance(line));
        }

        if (winner is null)
            Assert.Fail($"the game ended before its winner's banner: {await stderr}");
        // Two stakes of one chip: the balance before them, after the first, after the second.
        Assert.Equal(3, balances.Count);
        var stake = balances[0] - balances[1];
        Assert.Equal(balances[2], balances[1] - stake);

        Assert.Equal(0, Kill(game.Id, signal));
        Assert.True(game.WaitForExit(30_000), $"signal {signal} did not end the game");
        game.WaitForExit();

        Assert.Equal(0, game.ExitCode);
        Assert.Equal("", await stderr);
        // The winning stake comes back twice over; the losing one stays lost.
        Assert.Equal(balances[2] + 2 * stake, new Preferences(folder, TextWriter.Null).GetInt(PrefKeys.GoldKey, -1));
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
