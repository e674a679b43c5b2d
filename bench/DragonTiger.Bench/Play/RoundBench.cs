using System.Diagnostics;

namespace DragonTiger.Bench.Play;

/// <summary>
/// Whole rounds of the game headless (see <see cref="GamePlay"/>) at 60 steps per game second. One run times every frame and sorts it by
/// what the table was doing (see <see cref="FramePhase"/>); another plays 200 rounds untimed for the
/// simulation speed and the memory held after round 20 and after round 200.
/// </summary>
internal static class RoundBench
{
    // The JIT moves hot methods to its optimised tier in the background, some seconds of wall time after
    // they first run; a few rounds of warm-up (tens of milliseconds) leave robot waves ten times slower.
    public static readonly TimeSpan Warmup = TimeSpan.FromSeconds(4);

    public static PhaseSamples FramesByPhase(int rounds)
    {
        using var session = new GameSession();
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < Warmup)
            PlayRounds(session, 1, _ => { });

        var samples = new PhaseSamples();
        var recorder = PhaseRecorder.For(session.Play);
        while (recorder.BettingWindowsOpened < rounds)
        {
            session.Play.BeforeFrame();
            recorder.BeforeFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            session.Step();
            var ns = (Stopwatch.GetTimestamp() - start) * Measurement.TicksToNs;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            samples.Add(recorder.AfterFrame(), ns, bytes);
        }

        return samples;
    }

    /// <summary>Game seconds per wall-clock second over 200 rounds, and the memory held as they go.</summary>
    public static (double Speed, long HeapAt20, long HeapAt200, long WorkingSetAt20, long WorkingSetAt200, long PeakWorkingSet) LongPlay()
    {
        using var session = new GameSession();
        long heap20 = 0, heap200 = 0, set20 = 0, set200 = 0;
        var clock = Stopwatch.StartNew();
        var gameStart = session.Host.Engine.Time.GameTime;
        var measuring = TimeSpan.Zero;
        PlayRounds(session, 200, round =>
        {
            if (round is not (20 or 200))
                return;
            var pause = Stopwatch.StartNew();
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            using var self = Process.GetCurrentProcess();
            (heap20, heap200, set20, set200) = round == 20
                ? (heap, heap200, self.WorkingSet64, set200)
                : (heap20, heap, set20, self.WorkingSet64);
            measuring += pause.Elapsed;
        });
        var wall = (clock.Elapsed - measuring).TotalSeconds;
        var speed = (session.Host.Engine.Time.GameTime - gameStart) / wall;
        using var process = Process.GetCurrentProcess();
        return (speed, heap20, heap200, set20, set200, process.PeakWorkingSet64);
    }

    private static void PlayRounds(GameSession session, int rounds, Action<int> afterRound)
    {
        var played = 0;
        var table = session.Play.Table;
        while (played < rounds)
        {
            var wasBetting = table.Window.IsOpen;
            session.PlayFrame();
            if (wasBetting || !table.Window.IsOpen)
                continue;
            played++;
            afterRound(played);
        }
    }
}
