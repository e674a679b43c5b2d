/*
 * Synthesises the game's one-shot effects as buffers of samples that Sounds.Jobs hands to
 * Mastering.FinishEffect. A recipe starts from Synth.Silence, whose length fixes the duration, and
 * mixes tones and filtered noise into it with Synth.AddAt, which drops whatever runs past the end.
 * Coin, Bell, ChipHit, MutedNote and Burst build the layers. Seeds are fixed and an Rng is passed
 * along and advanced by each draw, so adding, removing or reordering draws changes every later
 * random value of that effect.
 */
namespace DragonTiger.AssetForge.Audio;

/// <summary>
/// The game's one-shot effects. Each returns raw samples at an arbitrary level; mastering evens out
/// the loudness afterwards, so the recipes only care about timbre and shape.
/// </summary>
internal static class SoundEffects
{
    /// <summary>
    /// The higher a partial, the faster it decays (2710 Hz in 0.005 s, 520 Hz in 0.016 s), so the
    /// sound darkens as it dies.
    /// </summary>
    public static double[] Click()
    {
        var sound = Synth.Silence(0.09);
        Synth.AddAt(sound, Synth.Partial(0.09, 1320, 1.0, 0.009));
        Synth.AddAt(sound, Synth.Partial(0.09, 2710, 0.35, 0.005));
        Synth.AddAt(sound, Synth.Partial(0.09, 520, 0.5, 0.016));
        Synth.AddAt(sound, Burst(0.02, new Rng(11), 0.003, Biquad.BandPass(4200, 0.9)), 0, 0.6);
        return sound;
    }

    public static double[] Gold()
    {
        var sound = Synth.Silence(0.9);
        var rng = new Rng(23);
        double[] starts = [0, 0.085, 0.21];
        double[] levels = [1, 0.7, 0.4];
        for (var i = 0; i < starts.Length; i++)
        {
            // The strikes climb 4% of the base at a time: 2650, 2756 and 2862 Hz. The last one
            // would end at 0.21 + 0.7 = 0.91 s, so AddAt drops its final 0.01 s.
            Synth.AddAt(sound, Coin(2650 * (1 + 0.04 * i), rng), starts[i], levels[i]);
        }
        return sound;
    }

    public static double[] Countdown()
    {
        var sound = Synth.Silence(0.16);
        // The main tone and, below, its octave at 0.22 of the level.
        Synth.AddAt(sound, Synth.Sine(0.16, _ => 988, t => Envelope.Window(t, 0.003, 0.04, 0.1)));
        Synth.AddAt(sound, Synth.Sine(0.16, _ => 1976, t => 0.22 * Envelope.Window(t, 0.003, 0.02, 0.06)));
        Synth.AddAt(sound, Synth.Partial(0.05, 2400, 0.5, 0.004));
        return sound;
    }

    /// <summary>The Dragon's card turning: a swish as it turns edge-on and a snap as it lands face up.</summary>
    public static double[] FlopCard() => CardFlip(37, 1.0);

    /// <summary>The Tiger's card, a shade lower and with its own grain, so the two turns read as two.</summary>
    public static double[] FlopCardTiger() => CardFlip(43, 0.86);

    /// <summary>The losing chips sliding across the felt: a soft hiss under a rattle that swells and fades.</summary>
    public static double[] ChipSweep()
    {
        var rng = new Rng(67);
        var sound = Synth.Silence(0.8);
        const double slideSeconds = 0.66;
        var slideNoise = Synth.Noise(slideSeconds, rng);
        // The band's centre climbs from 1700 to 3200 Hz over the slide.
        var slide = Biquad.BandPass(2200, 0.9).Sweep(slideNoise, t => 1700 + 1500 * (t / slideSeconds), 0.9);
        Synth.MultiplyBy(slide, t => Envelope.Window(t, 0.1, 0.3, 0.26));
        Synth.AddAt(sound, slide, 0, 0.5);
        const int clicks = 24;
        for (var k = 0; k < clicks; k++)
        {
            // Dividing by clicks - 1 makes position run from 0 to exactly 1, so the count must
            // stay above one.
            var position = (double)k / (clicks - 1);
            var start = 0.03 + 0.6 * position + rng.Range(-0.01f, 0.01f);
            // Starts at sin(0.15π), about 0.45, peaks near position 0.41 and reaches zero at the
            // last click.
            var swell = DetMath.Sin(Math.PI * (0.15 + 0.85 * position));
            Synth.AddAt(sound, ChipHit(rng), Math.Max(0, start), 0.45 * swell * rng.Range(0.6f, 1f));
        }
        return sound;
    }

    /// <summary>A tap that cannot be paid: two muted notes stepping down, soft enough not to scold.</summary>
    public static double[] Deny()
    {
        var sound = Synth.Silence(0.42);
        Synth.AddAt(sound, MutedNote(392, 0.2));
        // Enters at 0.13 s, before the first note ends at 0.2 s, and finishes at 0.39 s, inside
        // the buffer.
        Synth.AddAt(sound, MutedNote(294, 0.26), 0.13, 0.9);
        return Biquad.LowPass(1800).Process(sound);
    }

    /// <summary>
    /// Everything is timed around the hit at 0.38 s: a whoosh climbs to it, then two falling tones
    /// and two noise bursts start on it together.
    /// </summary>
    public static double[] Battle()
    {
        var rng = new Rng(41);
        var sound = Synth.Silence(1.3);
        const double hit = 0.38;

        var whooshNoise = Synth.Noise(hit + 0.03, rng);
        // The centre rises 3.4 octaves by the hit, from 220 Hz to about 2320 Hz.
        var whoosh = Biquad.BandPass(250, 2).Sweep(whooshNoise, t => 220 * DetMath.Exp2(t / hit * 3.4), 2.2);
        // Squaring holds the whoosh back: halfway to the hit it has a quarter of its level.
        // Math.Min stops the growth during the 0.03 s that overlap the impact.
        Synth.MultiplyBy(whoosh, t => Square(Math.Min(t / hit, 1)) * Envelope.Window(t, 0.01, hit, 0.02));
        Synth.AddAt(sound, whoosh, 0, 0.9);

        // The pitch drops from 156 Hz towards 46 Hz, passing about 86 Hz after 0.05 s; the layer
        // below settles an octave higher.
        Synth.AddAt(sound, Synth.Sine(0.9, t => 46 + 110 * DetMath.Exp(-t / 0.05), t => Envelope.AttackDecay(t, 0.002, 0.32)), hit, 1.6);
        Synth.AddAt(sound, Synth.Sine(0.6, t => 92 + 120 * DetMath.Exp(-t / 0.04), t => Envelope.AttackDecay(t, 0.002, 0.12)), hit, 0.5);
        Synth.AddAt(sound, Burst(0.3, rng, 0.06, Biquad.LowPass(1400)), hit, 0.9);
        Synth.AddAt(sound, Burst(0.8, rng, 0.28, Biquad.HighPass(3500)), hit, 0.12);

        var reverb = new Reverb(0.85, 0.4);
        // Applied to the finished mix, in place, so whoosh and impact share one room.
        reverb.ApplyTo(sound, 0.3);
        return sound;
    }

    public static double[] StopBet()
    {
        var sound = Synth.Silence(1.45);
        Synth.AddAt(sound, Bell(784, new Rng(53)));
        Synth.AddAt(sound, Bell(622, new Rng(59)), 0.3, 0.9);
        // The second bell would ring until 1.75 s and is cut at 1.45 s. The window's 1.05 and 0.4
        // add up to the buffer length, so change them together.
        Synth.MultiplyBy(sound, t => Envelope.Window(t, 0, 1.05, 0.4));
        return sound;
    }

    public static double[] GetMoney()
    {
        var rng = new Rng(61);
        var sound = Synth.Silence(0.95);
        const int chips = 15;
        for (var k = 0; k < chips; k++)
        {
            var position = (double)k / (chips - 1);
            // The power of 1.5 packs the chips tightly at first and spaces them out later: the
            // middle one (position 0.5) lands near 0.22 s, not 0.31 s.
            var start = 0.01 + 0.6 * position * Math.Sqrt(position) + rng.Range(-0.012f, 0.012f);
            var level = (1 - 0.6 * position) * rng.Range(0.7f, 1f);
            // The jitter can take the first start down to -0.002 s. AddAt would then skip the
            // opening samples, so the clamp keeps the attack whole.
            Synth.AddAt(sound, ChipHit(rng), Math.Max(0, start), level);
            // About one chip in three gets a second, half-level hit 8 to 20 ms later.
            if (rng.NextDouble() < 0.35)
            {
                Synth.AddAt(sound, ChipHit(rng), Math.Max(0, start) + rng.Range(0.008f, 0.02f), level * 0.5);
            }
        }
        return sound;
    }

    /// <summary>
    /// The pitch factor scales the filter and tone frequencies but no times: at 0.86 the swish
    /// sweeps 1204 to 5676 Hz instead of 1400 to 6600 Hz. The snap at 0.13 s overlaps the end of
    /// the swish.
    /// </summary>
    private static double[] CardFlip(ulong seed, double pitch)
    {
        var rng = new Rng(seed);
        var sound = Synth.Silence(0.28);
        var swishNoise = Synth.Noise(0.16, rng);
        var swish = Biquad.BandPass(1500 * pitch, 1.1).Sweep(swishNoise, t => pitch * (1400 + 5200 * (t / 0.16)), 1.1);
        Synth.MultiplyBy(swish, t => Envelope.Window(t, 0.06, 0.03, 0.07));
        Synth.AddAt(sound, swish);
        Synth.AddAt(sound, Burst(0.03, rng, 0.005, Biquad.HighPass(1800 * pitch)), 0.13, 0.9);
        Synth.AddAt(sound, Synth.Partial(0.08, 210 * pitch, 0.5, 0.018), 0.13);
        return sound;
    }

    /// <summary>A rounded, quickly damped note: the fundamental with a little of its octave and twelfth.</summary>
    private static double[] MutedNote(double hz, double seconds)
    {
        var note = Synth.Silence(seconds);
        // The window lengths are fractions of the note's, and shrink for the higher harmonics, so
        // the tone dulls as it fades.
        Synth.AddAt(note, Synth.Sine(seconds, _ => hz, t => Envelope.Window(t, 0.012, seconds * 0.25, seconds * 0.6)));
        Synth.AddAt(note, Synth.Sine(seconds, _ => 2 * hz, t => 0.25 * Envelope.Window(t, 0.008, seconds * 0.1, seconds * 0.4)));
        Synth.AddAt(note, Synth.Sine(seconds, _ => 3 * hz, t => 0.08 * Envelope.Window(t, 0.006, seconds * 0.05, seconds * 0.25)));
        return note;
    }

    private static double[] Coin(double hz, Rng rng)
    {
        // The three arrays are read with one index, so they must keep the same length.
        double[] ratios = [1, 1.52, 2.17, 2.79, 3.35];
        double[] gains = [1, 0.7, 0.5, 0.35, 0.25];
        double[] decays = [0.26, 0.18, 0.12, 0.08, 0.06];
        var coin = Synth.Silence(0.7);
        for (var i = 0; i < ratios.Length; i++)
        {
            var f = hz * ratios[i];
            // Leaves out partials of 16 kHz and above. Gold's highest coin tops out at 2862 ×
            // 3.35, about 9588 Hz, so all five sound.
            if (f < 16000)
            {
                Synth.AddAt(coin, Synth.Partial(0.7, f, gains[i], decays[i], 0.0005));
            }
        }
        Synth.AddAt(coin, Burst(0.02, rng, 0.002, Biquad.HighPass(5000)), 0, 0.5);
        return coin;
    }

    /// <summary>A struck bell: a hum, the strike tone and the bright inharmonic partials above.</summary>
    private static double[] Bell(double hz, Rng rng)
    {
        double[] ratios = [0.5, 1, 1.19, 1.5, 2, 2.51, 3.01];
        double[] gains = [0.3, 1, 0.45, 0.3, 0.55, 0.22, 0.16];
        double[] decays = [1.1, 0.85, 0.6, 0.55, 0.45, 0.3, 0.2];
        var bell = Synth.Silence(1.45);
        for (var i = 0; i < ratios.Length; i++)
        {
            var f = hz * ratios[i];
            Synth.AddAt(bell, Synth.Partial(1.45, f, gains[i], decays[i], 0.001));
            // A quieter twin 0.35% sharp beats against each partial: 784 Hz wavers about 2.7 times
            // a second.
            Synth.AddAt(bell, Synth.Partial(1.45, f * 1.0035, gains[i] * 0.4, decays[i], 0.001));
        }
        Synth.AddAt(bell, Burst(0.03, rng, 0.004, Biquad.BandPass(3000, 0.8)), 0, 0.4);
        return bell;
    }

    /// <summary>
    /// Draws pitch, then decay, then burst noise from the shared Rng, so successive chips differ.
    /// </summary>
    private static double[] ChipHit(Rng rng)
    {
        var hz = rng.Range(2900f, 4800f);
        var hit = Synth.Silence(0.07);
        Synth.AddAt(hit, Synth.Partial(0.07, hz, 1, rng.Range(0.012f, 0.022f), 0.0003));
        Synth.AddAt(hit, Synth.Partial(0.07, hz * 1.47, 0.6, 0.01, 0.0003));
        // Barely follows the random pitch, staying between 1095 and 1190 Hz, which gives the chips
        // a common body.
        Synth.AddAt(hit, Synth.Partial(0.07, 950 + hz * 0.05, 0.5, 0.008, 0.0003));
        Synth.AddAt(hit, Burst(0.01, rng, 0.002, Biquad.HighPass(3000)), 0, 0.8);
        return hit;
    }

    private static double Square(double x) => x * x;

    /// <summary>Filtered noise with an instant attack and an exponential tail.</summary>
    private static double[] Burst(double seconds, Rng rng, double decaySeconds, Biquad filter)
    {
        // Filtering comes before the decay, so the envelope also shapes the filter's own ringing.
        var noise = filter.Process(Synth.Noise(seconds, rng));
        Synth.MultiplyBy(noise, t => DetMath.Exp(-t / decaySeconds));
        return noise;
    }
}
