using DragonTiger.Bench;
using DragonTiger.Bench.Laptop;
using DragonTiger.Bench.Play;
using DragonTiger.Bench.Window;

// Prints markdown tables; bench/README.md keeps the figures of a run. "window" runs the benchmarks that
// need a display (under Xvfb here) and a bare window's memory, then a summary line; "frames ROUNDS" and
// "startup" run one of them each; "laptop [SECONDS REPEATS]" measures the CPU the game's window process
// uses on each screen against a bare window's; "session" reads the window process's memory over 100 rounds. The start-up and memory benchmarks run this program again as a child.
switch (args)
{
    case ["window"]:
        Window();
        return 0;
    case ["frames", var rounds]:
        FrameRatioBench.Run(int.Parse(rounds, System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    case ["session"]:
        SessionMemoryBench.Run();
        return 0;
    case ["startup"]:
        StartupBench.Run(repeats: 7);
        return 0;
    case [StartupBench.GameChild, var data]:
        return StartupBench.RunGame(data);
    case [StartupBench.BareChild]:
        return StartupBench.RunBare();
    case [BareWindowPeak.Child]:
        return BareWindowPeak.RunChild();
    case [LaptopBench.Mode]:
        LaptopBench.Run(TimeSpan.FromSeconds(60), repeats: 1);
        return 0;
    case [LaptopBench.Mode, var seconds, var repeats]:
        LaptopBench.Run(LaptopBench.Seconds(seconds), int.Parse(repeats, System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    case [BareWindowChild.Mode]:
        return BareWindowChild.Run();
    case [GameChild.Mode, var screen, var data]:
        return GameChild.Run(Enum.Parse<LaptopScreen>(screen), data);
    case [GameChild.Mode, var screen, var data, var shots]:
        return GameChild.Run(Enum.Parse<LaptopScreen>(screen), data, shots);
    default:
        Headless();
        return 0;
}

// Ends with one line that sums the run up against the goals.
static void Window()
{
    var (frameRatio, windowPeak) = FrameRatioBench.Run(rounds: 10);
    var barePeak = BareWindowPeak.Measure();
    Console.WriteLine($"Peak working set of a bare window: {barePeak:F1} MB");
    Console.WriteLine();
    var startupRatio = StartupBench.Run(repeats: 7);
    Console.WriteLine();
    Console.WriteLine(FormattableString.Invariant(
        $"summary: frame-ratio-max={frameRatio:F2} startup-ratio={startupRatio:F2} window-peak-mb={windowPeak:F0} bare-peak-mb={barePeak:F0}"));
}

static void Headless()
{
    Console.WriteLine("| benchmark | median | p99 | median per unit | bytes allocated per step |");
    Console.WriteLine("|---|---|---|---|---|");
    Console.WriteLine(FrameLoopBench.Run(nodes: 5000, frames: 3000).ToRow());
    Console.WriteLine(TweenBench.Run(tweens: 10000, frames: 3000).ToRow());
    Console.WriteLine();
    Phases();
    Console.WriteLine();
    LongPlay();
}

static void Phases()
{
    Console.WriteLine(PhaseFigures.Header);
    var phases = RoundBench.FramesByPhase(rounds: 50);
    foreach (var phase in PhaseSamples.Reported)
        Console.WriteLine(phases.Figures(phase).ToRow());
}

static void LongPlay()
{
    const double MB = 1024 * 1024;
    var play = RoundBench.LongPlay();
    Console.WriteLine("| 200 rounds headless | figure |");
    Console.WriteLine("|---|---|");
    Console.WriteLine($"| game seconds per wall-clock second | {play.Speed:F0} |");
    Console.WriteLine($"| managed heap after round 20 / 200 | {play.HeapAt20 / MB:F2} MB / {play.HeapAt200 / MB:F2} MB |");
    Console.WriteLine($"| working set after round 20 / 200 | {play.WorkingSetAt20 / MB:F1} MB / {play.WorkingSetAt200 / MB:F1} MB |");
    Console.WriteLine($"| peak working set | {play.PeakWorkingSet / MB:F1} MB |");
}
