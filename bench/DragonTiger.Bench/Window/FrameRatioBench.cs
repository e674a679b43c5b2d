using System.Diagnostics;
using System.Numerics;
using DragonTiger.Bench.Play;
using DragonTiger.Desktop.Input;
using DragonTiger.Desktop.Rendering;
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Hosting;
using Raylib_cs;

namespace DragonTiger.Bench.Window;

/// <summary>
/// The game's frame in the window against a bare raylib loop, in one window and one run. A game frame is
/// what the host does apart from presenting: mouse, engine step (1/60 s of game time), clear, scene draw
/// and the hand-over of the vertex batch to OpenGL. The buffer swap is left out of both loops and frame
/// pacing is off. The bare loop then replays the frames: each draws as many textures and texts as the
/// game's frame drew, straight through raylib, one texture after another from the table's own art loaded
/// as the host loads it (one full-window, the rest chip-sized), and texts of four characters. Both are timed in the main thread's
/// CPU time and in wall time. The game's frame is resolved from the renderer's own multisampled frame into
/// the window outside the timing, as the swap is: it is where the rasteriser does the frame's pixels.
/// </summary>
internal static class FrameRatioBench
{
    private const float Step = 1f / 60f;

    /// <summary>Prints the table and the game's peak working set; returns the largest CPU ratio of any
    /// kind of frame and that peak in MB.</summary>
    public static (double MaxCpuRatio, double PeakMb) Run(int rounds)
    {
        using var window = new BenchWindow();
        var engine = window.Engine;
        var audio = (RecordingAudioBackend)engine.Audio;
        var mouse = new MouseInput();

        void GameFrame()
        {
            mouse.Feed(engine.Pointer);
            engine.Frame(Step);
            Raylib.BeginDrawing();
            window.Renderer.Draw(engine.Scene, engine.Screen);
            Rlgl.DrawRenderBatchActive();
        }

        void WholeFrame()
        {
            GameFrame();
            window.Renderer.Present();
            Raylib.EndDrawing();
            audio.Clear();
        }

        var play = new GamePlay(engine, WholeFrame);
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < RoundBench.Warmup)
        {
            play.BeforeFrame();
            WholeFrame();
        }

        var frames = new List<DrawnFrame>();
        var recorder = PhaseRecorder.For(play);
        while (recorder.BettingWindowsOpened < rounds)
        {
            play.BeforeFrame();
            recorder.BeforeFrame();
            var (cpu, wall) = Timed(GameFrame);
            window.Renderer.Present();
            Raylib.EndDrawing();
            audio.Clear();
            frames.Add(new DrawnFrame(recorder.AfterFrame(), window.Renderer.ImagesDrawn, window.Renderer.LabelsDrawn, cpu, wall));
        }

        // Taken before the bare loop loads its own art into the same process.
        var peakMb = PeakWorkingSetMb();
        SteadyHeap.KeepLargeBlocksInHeap();
        var maxRatio = Print(frames, BareLoop(window, frames));
        Console.WriteLine();
        Console.WriteLine($"Peak working set of the window process over the game's rounds: {peakMb:F1} MB");
        return (maxRatio, peakMb);
    }

    public static double PeakWorkingSetMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    private static (double CpuNs, double WallNs) Timed(Action frame)
    {
        var cpu = ThreadClock.NowNs();
        var wall = Stopwatch.GetTimestamp();
        frame();
        return (ThreadClock.NowNs() - cpu, (Stopwatch.GetTimestamp() - wall) * Measurement.TicksToNs);
    }

    private static List<DrawnFrame> BareLoop(BenchWindow window, List<DrawnFrame> frames)
    {
        var resources = EngineSetup.DefaultResourceRoot;
        var art = Directory.GetFiles(Path.Combine(resources, "Textures/table"), "*.png")
            .Concat(new[] { "20", "50", "100", "200" }.Select(chip => Path.Combine(resources, "Textures", chip + ".png")))
            .Select(LoadLikeTheGame)
            .ToArray();
        var font = Raylib.LoadFontEx(window.Fonts.Regular, 48, null, 0);
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();

        // Into a multisampled frame, as the game's renderer draws, resolved into the window untimed.
        using var target = KeptFrame.Make(width, height);

        void Draw(int images, int labels)
        {
            Raylib.BeginDrawing();
            target?.Bind();
            Raylib.ClearBackground(Color.Black);
            for (var i = 0; i < images; i++)
            {
                var texture = art[i % art.Length];
                var to = i == 0 ? new Rectangle(0, 0, width, height) : new Rectangle(i * 37 % (width - 64), i * 53 % (height - 64), 64, 64);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), to, Vector2.Zero, 0f, Color.White);
            }

            for (var i = 0; i < labels; i++)
                Raylib.DrawTextEx(font, "5000", new Vector2(i * 41 % (width - 100), i * 67 % (height - 40)), 40f, 1f, Color.White);
            Rlgl.DrawRenderBatchActive();
        }

        foreach (var frame in frames.Take(600))
        {
            Draw(frame.Images, frame.Labels);
            target?.Resolve();
            Raylib.EndDrawing();
        }

        var bare = new List<DrawnFrame>(frames.Count);
        foreach (var frame in frames)
        {
            var (cpu, wall) = Timed(() => Draw(frame.Images, frame.Labels));
            target?.Resolve();
            Raylib.EndDrawing();
            bare.Add(frame with { CpuNs = cpu, WallNs = wall });
        }

        Raylib.UnloadFont(font);
        foreach (var texture in art)
            Raylib.UnloadTexture(texture);
        return bare;
    }

    // The host's texture cache mipmaps all art and samples it trilinearly; the software rasteriser's cost
    // depends on it, so the bare loop's art is made the same way.
    private static Texture2D LoadLikeTheGame(string file)
    {
        var texture = Raylib.LoadTexture(file);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private static double Print(List<DrawnFrame> game, List<DrawnFrame> bare)
    {
        var maxRatio = 0.0;
        Console.WriteLine("| frames in the window | frames | images, texts | CPU: game median (p99) | CPU: bare median (p99) | CPU ratio | wall: game / bare median | wall ratio |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var phase in PhaseSamples.Reported)
        {
            var g = game.Where(f => f.Phase == phase).ToList();
            var b = bare.Where(f => f.Phase == phase).ToList();
            if (g.Count == 0)
                continue;
            var (gCpu, gCpu99) = Percentiles(g.Select(f => f.CpuNs));
            var (bCpu, bCpu99) = Percentiles(b.Select(f => f.CpuNs));
            var gWall = Percentiles(g.Select(f => f.WallNs)).Median;
            var bWall = Percentiles(b.Select(f => f.WallNs)).Median;
            maxRatio = Math.Max(maxRatio, gCpu / bCpu);
            Console.WriteLine($"| {PhaseSamples.Describe(phase)} | {g.Count} | {g.Average(f => f.Images):F0}, {g.Average(f => f.Labels):F0} "
                + $"| {Us(gCpu)} ({Us(gCpu99)}) | {Us(bCpu)} ({Us(bCpu99)}) | {gCpu / bCpu:F2} | {Us(gWall)} / {Us(bWall)} | {gWall / bWall:F2} |");
        }

        return maxRatio;
    }

    private static (double Median, double P99) Percentiles(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return (sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))]);
    }

    private static string Us(double ns) => $"{ns / 1000:F0} µs";

    private readonly record struct DrawnFrame(FramePhase Phase, int Images, int Labels, double CpuNs, double WallNs);
}
