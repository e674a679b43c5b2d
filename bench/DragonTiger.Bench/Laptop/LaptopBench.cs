using System.Diagnostics;
using System.Globalization;

namespace DragonTiger.Bench.Laptop;

/// <summary>
/// What the game costs a laptop: the CPU the window process uses (all its threads, the software
/// rasteriser's included, from <c>/proc/PID/stat</c>) at 60 frames a second on each screen, against a bare
/// raylib window's over as long, each in a process of its own, started as a player starts it (the
/// rasteriser's threads on). Bare window and game alternate, screen by screen, so both see the same load
/// of the machine; with repeats each screen's ratio is the median of its runs' ratios.
/// </summary>
internal static class LaptopBench
{
    public const string Mode = "laptop";
    public const string ReadyLine = "ready";

    // The runtime compiles hot code again in the background for some seconds after it first runs.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    public static void Run(TimeSpan span, int repeats)
    {
        var screens = Enum.GetValues<LaptopScreen>();
        var ratios = screens.ToDictionary(s => s, _ => new List<double>());
        Console.WriteLine($"| screen | run | game, % of a core | bare window, % of a core | ratio |");
        Console.WriteLine("|---|---|---|---|---|");
        for (var run = 1; run <= repeats; run++)
        {
            foreach (var screen in screens)
            {
                var bare = Measure(span, BareWindowChild.Mode);
                var game = MeasureGame(span, screen);
                ratios[screen].Add(game / bare);
                Console.WriteLine(FormattableString.Invariant(
                    $"| {Describe(screen)} | {run} | {game * 100:F0} | {bare * 100:F0} | {game / bare:F2} |"));
            }
        }

        Console.WriteLine();
        Console.WriteLine(FormattableString.Invariant(
            $"summary: cpu-home={Median(ratios[LaptopScreen.Home]):F2} cpu-table={Median(ratios[LaptopScreen.Table]):F2} cpu-paused={Median(ratios[LaptopScreen.Paused]):F2}"));
    }

    private static string Describe(LaptopScreen screen) => screen switch
    {
        LaptopScreen.Home => "home screen",
        LaptopScreen.Table => "table, rounds running",
        _ => "table paused, its menu open",
    };

    private static double MeasureGame(TimeSpan span, LaptopScreen screen)
    {
        var data = Directory.CreateTempSubdirectory("dragon-tiger-laptop-").FullName;
        try
        {
            return Measure(span, GameChild.Mode, screen.ToString(), data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Starts this program as the child <paramref name="mode"/>, waits for it to say it is ready
    /// and to settle, and returns the share of a core it used over <paramref name="span"/>.</summary>
    private static double Measure(TimeSpan span, string mode, params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "DragonTiger.Bench"), [mode, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("LP_NUM_THREADS");
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The child did not start.");
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        try
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) is not null && line != ReadyLine)
            {
            }

            if (line is null)
                throw new InvalidOperationException($"The {mode} child ended before it was ready.");
            Thread.Sleep(Settle);
            var cpu = ProcessCpu.Seconds(child.Id);
            var clock = Stopwatch.StartNew();
            Thread.Sleep(span);
            var used = ProcessCpu.Seconds(child.Id) - cpu;
            return used / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    public static TimeSpan Seconds(string text) => TimeSpan.FromSeconds(double.Parse(text, CultureInfo.InvariantCulture));
}
