using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using DragonTiger.Desktop.Tests.Playthrough;
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Desktop.Tests.Hosting;

/// <summary>
/// The game on a Linux machine where OpenSSL cannot load: a folder of files named as the runtime's libssl
/// versions, none of them a library, comes first on the library path. Loading any of them fails, so a
/// game that reached for OpenSSL would abort ("No usable version of libssl was found", exit 134) at its
/// first server seed, commitment or deal.
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class WithoutOpenSslTests(VirtualScreen screen) : IDisposable
{
    private static readonly Vector2 StartButton = new(0f, -410f);

    private static readonly string[] LibsslNames = ["libssl.so", "libssl.so.3", "libssl.so.1.1", "libssl.so.1.0.2", "libssl.so.1.0.0", "libssl.so.10"];

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-no-openssl-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private string RoundLog => Path.Combine(DataFolder, RoundLogFile.FileName);

    private ScreenshotFolder Shots => new(folder);

    [Fact]
    public void Rounds_played_headless_and_their_check_need_no_openssl()
    {
        PlayHeadless(rounds: 3);

        AssertLogVerifies();
    }

    [XvfbFact(needsXdotool: true)]
    public void A_round_in_the_window_deals_and_pays_with_no_openssl()
    {
        using (var app = DesktopApp.StartWithLog(screen.Display, WithoutOpenSsl, "--data-dir", DataFolder, "--screenshot-dir", folder))
        {
            var window = WindowControl.Find(screen.Display, app);
            var home = app.WaitForLogLine("TopView: HomeView");
            WindowControl.ClickUntil(screen.Display, window, StartButton, Shots, () => app.HasLogged("TopView: VsPop", home.Index), "on the table");
            var winner = app.WaitForLogLine("Winner: ", home.Index);

            // The next round opens once this one has been paid out and logged.
            app.WaitForLogLine("TopView: VsPop", winner.Index);
            WindowControl.RequestClose(screen.Display, window);
            Assert.Equal(0, app.WaitForExit());
            Assert.DoesNotContain(app.Errors, line => line.Contains("libssl", StringComparison.Ordinal));
        }

        AssertLogVerifies();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The game headless in the test console, with a seeded player, through the payout of the given rounds.
    private void PlayHeadless(int rounds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "DragonTiger.Game.Tests.Player.dll"), DataFolder, "7", rounds.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        WithoutOpenSsl(start);
        using var player = Process.Start(start)!;
        var errors = player.StandardError.ReadToEndAsync();
        player.StandardOutput.ReadToEnd();
        player.WaitForExit();
        Assert.True(player.ExitCode == 0, $"exit code {player.ExitCode}: {errors.Result}");
    }

    private void AssertLogVerifies()
    {
        using var check = DesktopApp.Start(null, WithoutOpenSsl, "--verify-log", RoundLog);
        Assert.Equal(0, check.WaitForExit());
        Assert.EndsWith("verified", Assert.Single(check.Output), StringComparison.Ordinal);
    }

    private void WithoutOpenSsl(ProcessStartInfo start)
    {
        var libraries = Path.Combine(folder, "no-openssl");
        Directory.CreateDirectory(libraries);
        foreach (var name in LibsslNames)
            File.WriteAllText(Path.Combine(libraries, name), "not a library");
        start.Environment["LD_LIBRARY_PATH"] = libraries;
    }
}
