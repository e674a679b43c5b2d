namespace DragonTiger.AssetForge.Audio;

/// <summary>
/// The lounge loop: eight bars of brushed swing in F (I-vi-ii-V, then iii-VI-ii-V) on electric piano,
/// upright bass, vibraphone and a plucked zither. Every note is written into the loop with wrap-around, so tails that run
/// past the last bar land in the first one and the loop has no seam.
/// </summary>
internal static class Music
{
    private const double BeatsPerMinute = 90;
    private const int Bars = 8;
    private const int BeatsPerBar = 4;
    private const double Beat = 60.0 / BeatsPerMinute;

    private static readonly int[][] Voicings =
    [
        [57, 60, 64, 67],
        [53, 57, 60, 64],
        [58, 62, 65, 69],
        [58, 62, 64, 69],
        [55, 60, 64, 67],
        [54, 60, 64, 69],
        [58, 62, 65, 69],
        [58, 62, 64, 69],
    ];

    private static readonly int[][] BassLine =
    [
        [41, 45, 48, 50],
        [38, 41, 45, 44],
        [43, 46, 50, 48],
        [36, 40, 43, 44],
        [45, 48, 52, 51],
        [50, 45, 42, 44],
        [43, 46, 50, 47],
        [48, 46, 43, 40],
    ];

    /// <summary>
    /// (bar, beat, note, beats) of the vibraphone tune, kept to the F pentatonic (F G A C D) for its eastern
    /// lilt; swung eighths sit at two thirds of a beat.
    /// </summary>
    private static readonly (int Bar, double Beat, int Note, double Length)[] Melody =
    [
        (0, 0, 72, 1), (0, 1, 74, 0.67), (0, 1.67, 77, 1.33), (0, 3, 81, 1),
        (1, 0, 79, 1.67), (1, 1.67, 77, 0.33), (1, 2, 74, 2),
        (2, 0, 72, 1), (2, 1, 74, 0.67), (2, 1.67, 77, 1.33), (2, 3, 79, 1),
        (3, 0, 81, 1.67), (3, 1.67, 79, 0.33), (3, 2, 74, 1.5),
        (4, 0, 81, 1), (4, 1, 84, 0.67), (4, 1.67, 86, 1.33), (4, 3, 84, 1),
        (5, 0, 81, 1.67), (5, 1.67, 79, 0.33), (5, 2, 74, 2),
        (6, 0, 74, 1), (6, 1, 77, 0.67), (6, 1.67, 81, 1.33), (6, 3, 79, 1),
        (7, 0, 79, 1.5), (7, 1.5, 77, 0.5), (7, 2, 74, 1.5),
    ];

    /// <summary>A plucked-zither run up the pentatonic that closes each half: (bar, first beat, notes).</summary>
    private static readonly (int Bar, double Beat, int[] Notes)[] Runs =
    [
        (3, 3.5, [62, 65, 67, 69, 72]),
        (7, 3.5, [65, 67, 69, 72, 74]),
    ];

    public static double LoopSeconds => Bars * BeatsPerBar * Beat;

    public static double[] Lounge()
    {
        var loop = new double[Synth.Samples(LoopSeconds)];
        var rng = new Rng(97);
        for (var bar = 0; bar < Bars; bar++)
        {
            CompChords(loop, bar, rng);
            WalkBass(loop, bar, rng);
            Brushes(loop, bar, rng);
        }
        foreach (var (bar, beat, note, length) in Melody)
        {
            var velocity = 0.8 + 0.2 * rng.NextDouble();
            Add(loop, Instruments.Vibraphone(DetMath.MidiToHz(note), length * Beat, velocity), bar, beat + Humanise(rng), 0.22);
        }
        foreach (var (bar, beat, notes) in Runs)
        {
            for (var i = 0; i < notes.Length; i++)
            {
                var pluck = Instruments.Zither(DetMath.MidiToHz(notes[i]), 0.9, 0.75 + 0.05 * i);
                Add(loop, pluck, bar, beat + i * 0.1, 0.16);
            }
        }
        new Reverb(0.75, 0.35).ApplyToLoop(loop, 0.28);
        return loop;
    }

    /// <summary>Charleston comping: on the one and pushed on the "and" of two.</summary>
    private static void CompChords(double[] loop, int bar, Rng rng)
    {
        (double Beat, double Length, double Velocity)[] hits = [(0, 1.4, 0.9), (1.67, 2.1, 0.75)];
        foreach (var (beat, length, velocity) in hits)
        {
            var voicing = Voicings[bar];
            for (var v = 0; v < voicing.Length; v++)
            {
                var roll = v * 0.012;
                var note = Instruments.ElectricPiano(DetMath.MidiToHz(voicing[v]), length * Beat, velocity * (0.85 + 0.15 * rng.NextDouble()));
                Add(loop, note, bar, beat + (roll + Humanise(rng)) / Beat, 0.1);
            }
        }
    }

    private static void WalkBass(double[] loop, int bar, Rng rng)
    {
        for (var beat = 0; beat < BeatsPerBar; beat++)
        {
            var accent = beat % 2 == 0 ? 1.0 : 0.85;
            var note = Instruments.UprightBass(DetMath.MidiToHz(BassLine[bar][beat]), Beat * 0.92, accent);
            Add(loop, note, bar, beat + Humanise(rng), 0.42);
        }
    }

    /// <summary>A swung ride pattern on brushes and a soft foot hat on two and four.</summary>
    private static void Brushes(double[] loop, int bar, Rng rng)
    {
        (double Beat, double Level)[] ride = [(0, 0.8), (1, 1), (1.67, 0.55), (2, 0.8), (3, 1), (3.67, 0.55)];
        foreach (var (beat, level) in ride)
        {
            Add(loop, Instruments.BrushTap(rng), bar, beat + Humanise(rng), 0.05 * level);
        }
        foreach (var beat in new[] { 1.0, 3.0 })
        {
            Add(loop, Instruments.FootHat(rng), bar, beat, 0.035);
        }
    }

    private static double Humanise(Rng rng) => rng.Range(-0.008f, 0.008f) / Beat;

    private static void Add(double[] loop, double[] note, int bar, double beat, double gain)
    {
        var start = Synth.Samples((bar * BeatsPerBar + beat) * Beat);
        Synth.AddWrapped(loop, note, (start % loop.Length + loop.Length) % loop.Length, gain);
    }
}
