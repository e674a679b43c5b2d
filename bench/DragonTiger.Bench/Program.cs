using DragonTiger.Bench;

// Prints one markdown table row per benchmark; bench/README.md keeps the figures of a run.
Console.WriteLine("| benchmark | median | p99 | median per unit | bytes allocated per step |");
Console.WriteLine("|---|---|---|---|---|");
Console.WriteLine(FrameLoopBench.Run(nodes: 5000, frames: 3000).ToRow());
Console.WriteLine(TweenBench.Run(tweens: 10000, frames: 3000).ToRow());
