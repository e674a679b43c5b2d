using DragonTiger.AssetForge.Tests.Audio;
using DragonTiger.Engine.Audio;

namespace DragonTiger.Desktop.Tests.Audio;

/// <summary>The desktop audio back end playing the game's own clips into a real audio server, judged by a
/// recording of what reached the server's output. The path is digital all the way at the clips' own rate,
/// so a clip comes out as itself, only scaled (by raylib's centre pan and the volume): anything short of
/// an almost perfect correlation is a fault.</summary>
public sealed class RaylibAudioTests(PulseAudioServer server) : IClassFixture<PulseAudioServer>
{
    private const int Rate = PulseAudioServer.SampleRate;

    [PulseAudioFact]
    public void A_one_shot_reaches_the_device_as_the_clip_itself()
    {
        var clip = Clip("gold");
        var recording = server.Record(() => AudioProbe.Play(server, "once", "gold"));

        var heard = Locate(recording, clip);
        Assert.True(heard.Correlation > 0.99, $"the recording does not follow the clip (correlation {heard.Correlation:F3})");
    }

    [PulseAudioFact]
    public void The_same_effect_played_again_overlaps_the_first_instead_of_cutting_it_off()
    {
        var clip = Clip("gold");
        var recording = server.Record(() => AudioProbe.Play(server, "twice", "gold"));

        // The second starts 0.3 s in: the first quarter second is the first alone. Taking the first out
        // whole leaves the second whole, unless the second cut the first short.
        var first = Locate(recording, clip[..(Rate / 4)]);
        for (var i = 0; i < clip.Length && first.At + i < recording.Length; i++)
            recording[first.At + i] -= (float)(first.Gain * clip[i]);
        // The probe waits 0.3 s of wall time between the two, longer on a busy machine; the device's buffering
        // can bring the second a little earlier: it is looked for from 0.2 s to 0.9 s after the first.
        var second = Heard.Find(recording, clip, first.At + Seconds(0.55f), Seconds(0.35f));

        Assert.True(second.Correlation > 0.99, $"the second play does not sound over a whole first (correlation {second.Correlation:F3})");
        Assert.InRange(second.Gain / first.Gain, 0.9, 1.1);
    }

    [PulseAudioFact]
    public void A_pile_of_one_effect_reaches_the_device_loud_but_never_at_full_scale()
    {
        var recording = server.Record(() => AudioProbe.Play(server, "pile", "getmoney"));

        // The recording is 16-bit: full scale is the largest value it can hold.
        var clipped = recording.Count(sample => MathF.Abs(sample) >= 32767f / 32768f);
        var peak = recording.Max(MathF.Abs);
        Assert.True(clipped == 0, $"{clipped} samples of the pile reached full scale");
        Assert.True(peak > 0.6f, $"the pile came out at a peak of {peak:F2}, no louder than the effect played once");
    }

    [PulseAudioFact]
    public void Looping_music_streams_follows_its_volume_and_falls_silent_when_stopped()
    {
        var clip = Clip("bgm");
        var recording = server.Record(() => AudioProbe.Play(server, "music", "bgm"));

        // Full volume for 1 s, half for 0.6 s, then stopped; the windows keep clear of each change. Half a
        // second in is long past the stream's first buffer: only a stream refilled frame by frame gets it right.
        var start = Locate(recording, clip[..(Rate / 4)]).At;
        var full = Window(recording, clip, start, 0.5f, 0.9f);
        var half = Window(recording, clip, start, 1.2f, 1.5f);
        Assert.True(full.Correlation > 0.99, $"the stream at full volume is not the music (correlation {full.Correlation:F3})");
        Assert.True(half.Correlation > 0.99, $"the stream at half volume is not the music (correlation {half.Correlation:F3})");
        Assert.InRange(half.Gain / full.Gain, 0.4, 0.6);

        var quiet = (From: start + Seconds(2f), To: start + Seconds(2.9f));
        Assert.True(recording.Length >= quiet.To, "the recording ends before the silence after the stop");
        Assert.True(Heard.Rms(recording.AsSpan(quiet.From, quiet.To - quiet.From)) < 0.001, "sound goes on after the stop");
    }

    [PulseAudioFact]
    public void Music_dips_under_a_cue_played_over_it_for_the_cues_length_and_comes_back_whole()
    {
        var clip = Clip("bgm");
        var cue = WavFile.Read(AudioProbe.ClipFile("gold"));
        var recording = server.Record(() => AudioProbe.Play(server, "dip", "bgm", "gold"));

        // The cue, silent itself, starts 1 s in and holds the dip for its 0.9 s; the windows keep clear of
        // each change by 0.2 s or more.
        var start = Locate(recording, clip[..(Rate / 4)]).At;
        var before = Window(recording, clip, start, 0.4f, 0.8f);
        var dipped = Window(recording, clip, start, 1.3f, 1.7f);
        var after = Window(recording, clip, start, 1f + (float)cue.Seconds + Duck.ReleaseSeconds + 0.3f, 3.2f);
        Assert.True(dipped.Correlation > 0.99, $"the dipped music is not the music (correlation {dipped.Correlation:F3})");
        Assert.InRange(dipped.Gain / before.Gain, Duck.Floor * 0.8, Duck.Floor * 1.25);
        Assert.InRange(after.Gain / before.Gain, 0.97, 1.03);
    }

    private static float[] Clip(string name) => WavFile.Read(AudioProbe.ClipFile(name)).Samples;

    private static int Seconds(float seconds) => (int)(seconds * Rate);

    // The recording is silent until the clip starts, so the onsets line the two up to within a few samples.
    private static Heard Locate(float[] recording, float[] played)
    {
        var onset = Heard.Onset(recording);
        Assert.True(onset >= 0, "the recording is silent");
        return Heard.Find(recording, played, onset - Heard.Onset(played), Seconds(0.02f));
    }

    private static Heard Window(float[] recording, float[] clip, int start, float from, float to) =>
        Heard.Find(recording, clip.AsSpan(Seconds(from), Seconds(to) - Seconds(from)), start + Seconds(from), Seconds(0.05f));
}
