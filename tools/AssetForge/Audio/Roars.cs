namespace DragonTiger.AssetForge.Audio;

/// <summary>
/// Animal roars from a voice model: a low buzzing source whose pitch rises briefly then falls away, a rough
/// growl modulation, throat resonances that close over time, a chest rumble and a little saturation. The
/// top is cut steeply so the roar growls from the chest instead of hissing.
/// </summary>
internal static class Roars
{
    private sealed record Voice(
        double Seconds,
        Func<double, double> Pitch,
        double GrowlHz,
        double GrowlDepth,
        Func<double, double> Formant1,
        Func<double, double> Formant2,
        double Rumble,
        double Breath,
        double Drive,
        double TopHz,
        Func<double, double> Shape,
        ulong Seed);

    /// <summary>Long and low: a slow rattling growl over a rumble you feel more than hear.</summary>
    public static double[] Dragon() => Render(new Voice(
        Seconds: 1.45,
        Pitch: Envelope.Points((0, 92), (0.18, 118), (0.6, 96), (1.4, 56)),
        GrowlHz: 19,
        GrowlDepth: 0.75,
        Formant1: Envelope.Points((0, 330), (0.3, 420), (1.4, 260)),
        Formant2: Envelope.Points((0, 720), (0.3, 880), (1.4, 560)),
        Rumble: 1.4,
        Breath: 0.12,
        Drive: 1.8,
        TopHz: 1700,
        Shape: t => Envelope.Window(t, 0.12, 0.6, 0.7),
        Seed: 71));

    /// <summary>Short and snarling: higher, faster rattle, an open "aa" that snaps shut.</summary>
    public static double[] Tiger() => Render(new Voice(
        Seconds: 1.0,
        Pitch: Envelope.Points((0, 150), (0.1, 178), (0.45, 140), (0.95, 98)),
        GrowlHz: 33,
        GrowlDepth: 0.6,
        Formant1: Envelope.Points((0, 560), (0.15, 700), (0.95, 420)),
        Formant2: Envelope.Points((0, 1050), (0.15, 1250), (0.95, 800)),
        Rumble: 0.35,
        Breath: 0.2,
        Drive: 2.4,
        TopHz: 2400,
        Shape: t => Envelope.Window(t, 0.04, 0.4, 0.52),
        Seed: 73));

    private static double[] Render(Voice voice)
    {
        var rng = new Rng(voice.Seed);
        var seconds = voice.Seconds;
        var jitter = Biquad.LowPass(8).Process(Synth.Noise(seconds, rng));
        var n = jitter.Length;
        double Pitch(double t) => voice.Pitch(t) * (1 + 0.5 * jitter[Index(t, n)]);
        var buzz = Synth.Saw(seconds, Pitch, _ => 1);

        var roughness = Biquad.LowPass(50).Process(Synth.Noise(seconds, rng));
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Synth.SampleRate;
            var growl = 1 - voice.GrowlDepth * (0.5 + 0.5 * DetMath.Sin(DetMath.Tau * voice.GrowlHz * t)) + 5 * roughness[i];
            buzz[i] *= Math.Max(0, growl);
        }

        var f1 = Biquad.BandPass(500, 3).Sweep(buzz, voice.Formant1, 3);
        var f2 = Biquad.BandPass(1000, 4).Sweep(buzz, voice.Formant2, 4);
        var chest = Biquad.LowPass(250).Process(buzz);
        var fundamental = Synth.Sine(seconds, Pitch, _ => 1);
        var rumble = Biquad.LowPass(90).Process(Biquad.LowPass(90).Process(Synth.Noise(seconds, rng)));
        var breath = Biquad.BandPass(900, 1).Process(Synth.Noise(seconds, rng));

        var sound = new double[n];
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Synth.SampleRate;
            var voiced = f1[i] + f2[i] * 0.45 + chest[i] * 0.8;
            var low = fundamental[i] * 0.3 + voice.Rumble * rumble[i] * 6;
            sound[i] = DetMath.Tanh((voiced + low + breath[i] * voice.Breath) * voice.Drive) * voice.Shape(t);
        }

        var top = Biquad.LowPass(voice.TopHz);
        sound = Biquad.LowPass(voice.TopHz).Process(top.Process(sound));
        new Reverb(0.6, 0.6).ApplyTo(sound, 0.15);
        return sound;
    }

    private static int Index(double t, int length) => Math.Min((int)(t * Synth.SampleRate), length - 1);
}
