namespace DragonTiger.AssetForge.Audio;

/// <summary>
/// The lounge loop: just over a minute of brushed swing in F on electric piano, upright bass, vibraphone and a
/// plucked zither, a theme and a bridge so the ear does not tire of it. Every note is written into the loop with
/// wrap-around, so tails that run past the last bar land in the first one and the loop has no seam.
/// </summary>
internal static class Music
{
    private const double BeatsPerMinute = 90;
    private const int BarsPerSection = 8;
    private const int BeatsPerBar = 4;
    private const double Beat = 60.0 / BeatsPerMinute;

    /// <summary>Theme, bridge, theme: the loop ends on the theme's turnaround, which leads back into its start.</summary>
    private static readonly LoungeSection[] Form = [LoungeScore.Theme, LoungeScore.Bridge, LoungeScore.Theme];

    private static double LoopSeconds => Form.Length * BarsPerSection * BeatsPerBar * Beat;

    public static double[] Lounge()
    {
        var loop = new double[Synth.Samples(LoopSeconds)];
        var rng = new Rng(97);
        for (var s = 0; s < Form.Length; s++)
        {
            Play(loop, Form[s], s * BarsPerSection, rng);
        }
        new Reverb(0.75, 0.35).ApplyToLoop(loop, 0.28);
        return loop;
    }

    private static void Play(double[] loop, LoungeSection section, int firstBar, Rng rng)
    {
        for (var bar = 0; bar < BarsPerSection; bar++)
        {
            CompChords(loop, section.Voicings[bar], firstBar + bar, rng);
            WalkBass(loop, section.BassLine[bar], firstBar + bar, rng);
            Brushes(loop, firstBar + bar, rng);
        }
        foreach (var (bar, beat, note, length) in section.Melody)
        {
            var velocity = 0.8 + 0.2 * rng.NextDouble();
            var lead = section.ZitherLead
                ? Instruments.Zither(DetMath.MidiToHz(note), length * Beat + 0.4, velocity)
                : Instruments.Vibraphone(DetMath.MidiToHz(note), length * Beat, velocity);
            Add(loop, lead, firstBar + bar, beat + Humanise(rng), section.ZitherLead ? 0.2 : 0.22);
        }
        foreach (var (bar, beat, notes) in section.Runs)
        {
            for (var i = 0; i < notes.Length; i++)
            {
                var pluck = Instruments.Zither(DetMath.MidiToHz(notes[i]), 0.9, 0.75 + 0.05 * i);
                Add(loop, pluck, firstBar + bar, beat + i * 0.1, 0.16);
            }
        }
    }

    /// <summary>Charleston comping: on the one and pushed on the "and" of two.</summary>
    private static void CompChords(double[] loop, int[] voicing, int bar, Rng rng)
    {
        (double Beat, double Length, double Velocity)[] hits = [(0, 1.4, 0.9), (1.67, 2.1, 0.75)];
        foreach (var (beat, length, velocity) in hits)
        {
            for (var v = 0; v < voicing.Length; v++)
            {
                var roll = v * 0.012;
                var note = Instruments.ElectricPiano(DetMath.MidiToHz(voicing[v]), length * Beat, velocity * (0.85 + 0.15 * rng.NextDouble()));
                Add(loop, note, bar, beat + (roll + Humanise(rng)) / Beat, 0.1);
            }
        }
    }

    private static void WalkBass(double[] loop, int[] line, int bar, Rng rng)
    {
        for (var beat = 0; beat < BeatsPerBar; beat++)
        {
            var accent = beat % 2 == 0 ? 1.0 : 0.85;
            var note = Instruments.UprightBass(DetMath.MidiToHz(line[beat]), Beat * 0.92, accent);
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
