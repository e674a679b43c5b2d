using System.Diagnostics;
using DragonTiger.Bench.Play;
using DragonTiger.Desktop.Input;
using DragonTiger.Engine.Audio;
using Raylib_cs;

namespace DragonTiger.Bench.Window;

/// <summary>
/// Memory over a long session in the window: the game played as in the frame benchmark (every frame
/// drawn and presented, frame pacing off, 1/60 s of game time a frame) for 100 rounds, the window
/// process's working set read as rounds 10, 50 and 100 begin. After the first rounds it should stay flat.
/// </summary>
internal static class SessionMemoryBench
{
    private const float Step = 1f / 60f;
    private static readonly int[] ReadAt = [10, 50, 100];

    public static void Run()
    {
        using var window = new BenchWindow();
        var engine = window.Engine;
        var audio = (RecordingAudioBackend)engine.Audio;
        var mouse = new MouseInput();

        void Frame()
        {
            mouse.Feed(engine.Pointer);
            engine.Frame(Step);
            Raylib.BeginDrawing();
            window.Renderer.Draw(engine.Scene, engine.Screen);
            window.Renderer.Present();
            Raylib.EndDrawing();
            audio.Clear();
        }

        var play = new GamePlay(engine, Frame);
        var recorder = PhaseRecorder.For(play);
        var sets = new List<double>();
        var clock = Stopwatch.StartNew();
        while (sets.Count < ReadAt.Length)
        {
            play.BeforeFrame();
            recorder.BeforeFrame();
            Frame();
            recorder.AfterFrame();
            if (recorder.BettingWindowsOpened == ReadAt[sets.Count])
                sets.Add(WorkingSetMb());
        }

        Console.WriteLine("| window process, working set as a round begins | MB |");
        Console.WriteLine("|---|---|");
        for (var i = 0; i < ReadAt.Length; i++)
            Console.WriteLine($"| round {ReadAt[i]} | {sets[i]:F1} |");
        Console.WriteLine($"| peak | {FrameRatioBench.PeakWorkingSetMb():F1} |");
        Console.WriteLine();
        Console.WriteLine(FormattableString.Invariant(
            $"summary: ws-round10-mb={sets[0]:F1} ws-round100-mb={sets[^1]:F1} growth-mb={sets[^1] - sets[0]:F1} ({clock.Elapsed.TotalMinutes:F0} min)"));
    }

    private static double WorkingSetMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
