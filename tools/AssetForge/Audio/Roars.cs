namespace DragonTiger.AssetForge.Audio;

/// <summary>
/// Animal roars from a voice model: a buzzing source with a pitch contour, a rough growl modulation,
/// vowel-like resonances that move over time, breath noise and a little saturation.
/// </summary>
internal static class Roars
{
    private sealed record Voice(
        Func<double, double> Pitch,
        double GrowlHz,
        double GrowlDepth,
        Func<double, double> Formant1,
        Func<double, double> Formant2,
        double Breath,
        Func<double, double> BreathHz,
        double Drive,
        Func<double, double> Shape,
        ulong Seed);

    private const double Length = 1.3;

    /// <summary>Deep and breathy, with a fiery hiss riding on top.</summary>
    public static double[] Dragon() => Render(new Voice(
        Pitch: Envelope.Points((0, 62), (0.28, 92), (0.7, 78), (1.25, 52)),
        GrowlHz: 23,
        GrowlDepth: 0.7,
        Formant1: Envelope.Points((0, 380), (0.35, 560), (1.2, 330)),
        Formant2: Envelope.Points((0, 950), (0.35, 1150), (1.2, 720)),
        Breath: 0.55,
        BreathHz: Envelope.Points((0, 1200), (0.4, 3200), (1.2, 1600)),
        Drive: 2.6,
        Shape: t => Envelope.Window(t, 0.14, 0.5, 0.6),
        Seed: 71));

    /// <summary>Higher and more voiced: a rising "aa" that falls into an "ooh".</summary>
    public static double[] Tiger() => Render(new Voice(
        Pitch: Envelope.Points((0, 150), (0.22, 215), (0.6, 170), (1.2, 108)),
        GrowlHz: 31,
        GrowlDepth: 0.55,
        Formant1: Envelope.Points((0, 650), (0.25, 850), (1.1, 480)),
        Formant2: Envelope.Points((0, 1200), (0.25, 1400), (1.1, 820)),
        Breath: 0.22,
        BreathHz: Envelope.Points((0, 1800), (1.2, 1000)),
        Drive: 2.0,
        Shape: t => Envelope.Window(t, 0.06, 0.45, 0.72),
        Seed: 73));

    private static double[] Render(Voice voice)
    {
        var rng = new Rng(voice.Seed);
        var jitter = Biquad.LowPass(8).Process(Synth.Noise(Length, rng));
        var n = jitter.Length;
        var buzz = Synth.Saw(Length, t => voice.Pitch(t) * (1 + 0.9 * jitter[Index(t, n)] + 0.012 * DetMath.Sin(DetMath.Tau * 5.5 * t)), _ => 1);

        var roughness = Biquad.LowPass(60).Process(Synth.Noise(Length, rng));
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Synth.SampleRate;
            var growl = 1 - voice.GrowlDepth * (0.5 + 0.5 * DetMath.Sin(DetMath.Tau * voice.GrowlHz * t)) + 4 * roughness[i];
            buzz[i] *= Math.Max(0, growl);
        }

        var f1 = Biquad.BandPass(500, 4).Sweep(buzz, voice.Formant1, 4);
        var f2 = Biquad.BandPass(1000, 5).Sweep(buzz, voice.Formant2, 5);
        var chest = Biquad.LowPass(300).Process(buzz);
        var breath = Biquad.BandPass(2000, 1.2).Sweep(Synth.Noise(Length, rng), voice.BreathHz, 1.2);
        var rumble = Biquad.LowPass(140).Process(Synth.Noise(Length, rng));

        var sound = new double[n];
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Synth.SampleRate;
            var voiced = f1[i] * 1.0 + f2[i] * 0.6 + chest[i] * 0.5;
            var dry = voiced + breath[i] * voice.Breath + rumble[i] * 1.5;
            sound[i] = DetMath.Tanh(dry * voice.Drive) * voice.Shape(t);
        }

        new Reverb(0.7, 0.45).ApplyTo(sound, 0.22);
        return sound;
    }

    private static int Index(double t, int length) => Math.Min((int)(t * Synth.SampleRate), length - 1);
}
