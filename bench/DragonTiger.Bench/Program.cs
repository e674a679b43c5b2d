using DragonTiger.Bench;
using DragonTiger.Bench.Play;

// Prints markdown tables; bench/README.md keeps the figures of a run.
Console.WriteLine("| benchmark | median | p99 | median per unit | bytes allocated per step |");
Console.WriteLine("|---|---|---|---|---|");
Console.WriteLine(FrameLoopBench.Run(nodes: 5000, frames: 3000).ToRow());
Console.WriteLine(TweenBench.Run(tweens: 10000, frames: 3000).ToRow());
Console.WriteLine();
Console.WriteLine(PhaseFigures.Header);
foreach (var phase in RoundBench.FramesByPhase(rounds: 50))
    Console.WriteLine(phase.ToRow());

var play = RoundBench.LongPlay();
const double MB = 1024 * 1024;
Console.WriteLine();
Console.WriteLine("| 200 rounds headless | figure |");
Console.WriteLine("|---|---|");
Console.WriteLine($"| game seconds per wall-clock second | {play.Speed:F0} |");
Console.WriteLine($"| managed heap after round 20 / 200 | {play.HeapAt20 / MB:F2} MB / {play.HeapAt200 / MB:F2} MB |");
Console.WriteLine($"| working set after round 20 / 200 | {play.WorkingSetAt20 / MB:F1} MB / {play.WorkingSetAt200 / MB:F1} MB |");
Console.WriteLine($"| peak working set | {play.PeakWorkingSet / MB:F1} MB |");
