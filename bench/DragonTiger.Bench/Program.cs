using DragonTiger.Bench;
using DragonTiger.Bench.Play;
using DragonTiger.Bench.Window;

// Prints markdown tables; bench/README.md keeps the figures of a run. "window" runs the benchmarks that
// need a display (under Xvfb here), "frames ROUNDS" and "startup" one of them each; the start-up
// benchmark runs this program again as its child.
switch (args)
{
    case ["window"]:
        FrameRatioBench.Run(rounds: 10);
        Console.WriteLine();
        StartupBench.Run(repeats: 7);
        return 0;
    case ["frames", var rounds]:
        FrameRatioBench.Run(int.Parse(rounds, System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    case ["startup"]:
        StartupBench.Run(repeats: 7);
        return 0;
    case [StartupBench.GameChild]:
        return StartupBench.RunGame();
    case [StartupBench.BareChild]:
        return StartupBench.RunBare();
    default:
        Headless();
        return 0;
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
