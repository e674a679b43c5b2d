using DragonTiger.AssetForge.Tests.Audio;
using DragonTiger.Engine.Audio;

namespace DragonTiger.Game.Tests.Audio;

/// <summary>
/// Mixes what the recording back end heard the game ask for, as the desktop device mixes it: each clip
/// scaled by its volume and raylib's centre pan, the copies of one clip held to the <see cref="VoiceCap{T}"/>,
/// everything dipped by the <see cref="Duck"/> under a one-shot played over the others, the music
/// looping from where it started, and the sum sent through the <see cref="Limiter"/>.
/// </summary>
internal sealed class MixRender
{
    public const int Rate = 44100;

    // Raylib's pan law at the centre: 0.5 × p × (3 − p²) for p = 0.5, on each of the two channels.
    private const float CentrePan = 0.6875f;

    private readonly string audioFolder;
    private readonly Dictionary<string, float[]> clips = [];

    public MixRender(string resourceRoot)
    {
        audioFolder = Path.Combine(resourceRoot, "Audios");
    }

    /// <summary>The samples of <paramref name="events"/> from <paramref name="from"/> for
    /// <paramref name="seconds"/>, with or without the cap, the dip and the limiter.</summary>
    public float[] Render(IEnumerable<AudioEvent> events, double from, double seconds, bool capped)
    {
        var mix = new float[(int)(seconds * Rate)];
        var cap = new VoiceCap<Copy>();
        var copies = new List<Copy>();
        // The copies the cap still counts; one that has played out stays in the mix all the same.
        var sounding = new List<Copy>();
        foreach (var e in events.Where(e => e.ClipPath is not null).OrderBy(e => e.GameTime))
        {
            var start = (int)Math.Round((e.GameTime - from) * Rate);
            var copy = new Copy(e.ClipPath!, Samples(e.ClipPath!), start, e.Volume * CentrePan, e.Action == AudioAction.Play && e.Source == "bgmCom")
            {
                OverOthers = e.OverOthers,
            };
            if (copy.Loops)
            {
                foreach (var music in copies.Where(c => c.Loops))
                    music.StopAt(start);
                copies.Add(copy);
                continue;
            }

            if (capped)
            {
                foreach (var ended in sounding.Where(c => c.Start + c.Samples.Length <= start).ToList())
                {
                    cap.Ended(ended.Clip, ended);
                    sounding.Remove(ended);
                }

                if (cap.Start(copy.Clip, copy) is { } displaced)
                {
                    displaced.StopAt(start);
                    sounding.Remove(displaced);
                }

                sounding.Add(copy);
            }

            copies.Add(copy);
        }

        var dip = Dip(capped ? copies.Where(c => c.OverOthers) : [], mix.Length);
        foreach (var copy in copies)
            copy.AddTo(mix, copy.OverOthers ? null : dip);
        if (capped)
            new Limiter(Rate).Process(mix, channels: 1);
        return mix;
    }

    /// <summary>Samples the device's 16-bit output would hold at full scale.</summary>
    public static int FullScale(ReadOnlySpan<float> mix)
    {
        var count = 0;
        foreach (var sample in mix)
        {
            if (MathF.Abs(sample) * 32767f >= 32766.5f)
                count++;
        }

        return count;
    }

    // The duck's gain at each sample, as the device sets it (the device sets it once a frame, this once a sample).
    private static float[] Dip(IEnumerable<Copy> cues, int length)
    {
        var duck = new Duck();
        var pending = new Queue<Copy>(cues.OrderBy(c => c.Start));
        var gains = new float[length];
        for (var i = 0; i < length; i++)
        {
            while (pending.TryPeek(out var cue) && cue.Start <= i)
                duck.Cue((double)pending.Dequeue().Start / Rate, (double)cue.Samples.Length / Rate);
            gains[i] = duck.Gain((double)i / Rate);
        }

        return gains;
    }

    /// <summary>A clip's own samples, as the committed file holds them.</summary>
    public float[] Clip(string clipPath) => Samples(clipPath);

    private float[] Samples(string clipPath)
    {
        if (!clips.TryGetValue(clipPath, out var samples))
        {
            samples = WavFile.Read(Path.Combine(audioFolder, Path.GetFileName(clipPath) + ".wav")).Samples;
            clips[clipPath] = samples;
        }

        return samples;
    }

    private sealed class Copy(string clip, float[] samples, int start, float gain, bool loops)
    {
        private int end = loops ? int.MaxValue : start + samples.Length;

        public string Clip { get; } = clip;

        public float[] Samples { get; } = samples;

        public int Start { get; } = start;

        public bool Loops { get; } = loops;

        public bool OverOthers { get; init; }

        public void StopAt(int sample) => end = Math.Min(end, sample);

        public void AddTo(float[] mix, float[]? dip)
        {
            for (var i = Math.Max(0, Start); i < Math.Min(end, mix.Length); i++)
                mix[i] += gain * (dip?[i] ?? 1f) * Samples[(i - Start) % Samples.Length];
        }
    }
}
