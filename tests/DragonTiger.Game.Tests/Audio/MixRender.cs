using DragonTiger.AssetForge.Tests.Audio;
using DragonTiger.Engine.Audio;

namespace DragonTiger.Game.Tests.Audio;

/// <summary>
/// Mixes what the recording back end heard the game ask for, as the desktop device mixes it: each clip
/// scaled by its volume and raylib's centre pan, the copies of one clip held to the <see cref="VoiceCap{T}"/>,
/// the music looping from where it started, and the sum sent through the <see cref="Limiter"/>.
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
    /// <paramref name="seconds"/>, with or without the cap and the limiter.</summary>
    public float[] Render(IEnumerable<AudioEvent> events, double from, double seconds, bool capped)
    {
        var mix = new float[(int)(seconds * Rate)];
        var cap = new VoiceCap<Copy>();
        var copies = new List<Copy>();
        foreach (var e in events.Where(e => e.ClipPath is not null).OrderBy(e => e.GameTime))
        {
            var start = (int)Math.Round((e.GameTime - from) * Rate);
            var copy = new Copy(e.ClipPath!, Samples(e.ClipPath!), start, e.Volume * CentrePan, e.Action == AudioAction.Play && e.Source == "bgmCom");
            if (copy.Loops)
            {
                copies.RemoveAll(c => c.Loops);
                copies.Add(copy);
                continue;
            }

            if (capped)
            {
                foreach (var ended in copies.Where(c => !c.Loops && c.Start + c.Samples.Length <= start).ToList())
                {
                    cap.Ended(ended.Clip, ended);
                    copies.Remove(ended);
                }

                cap.Start(copy.Clip, copy)?.StopAt(start);
            }

            copies.Add(copy);
        }

        foreach (var copy in copies)
            copy.AddTo(mix);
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

        public void StopAt(int sample) => end = Math.Min(end, sample);

        public void AddTo(float[] mix)
        {
            for (var i = Math.Max(0, Start); i < Math.Min(end, mix.Length); i++)
                mix[i] += gain * Samples[(i - Start) % Samples.Length];
        }
    }
}
