using System.Diagnostics;
using DragonTiger.Desktop.Audio;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Audio;
using Raylib_cs;

// Plays a WAV file through the desktop audio back end on the default device, for the tests that record
// what reaches it:
//   once FILE    the clip as a one-shot;
//   twice FILE   the clip as a one-shot at half volume, and again 0.3 s later on the same voice, over the first;
//   pile FILE    the clip as a dozen one-shots at once, as a burst of coins stacks them;
//   music FILE   the clip streamed as looping music, 1 s at full volume and 0.6 s at half, then stopped
//                and 1.5 s of silence;
//   dip FILE CUE the clip streamed as looping music, and 1 s in CUE played over it at no volume: the music
//                dips for CUE's length and comes back.
// The device closes with the process, so a one-shot gets frames until it has played out, and a little more.
var mode = args[0];
var file = args[1];
using var audio = RaylibAudio.Open(Console.Error);
if (!audio.HasDevice)
    return 2;

// After opening, which leaves raylib reporting warnings only: its notes on loading would mix with ours.
var clip = new AudioClip(Path.GetFileNameWithoutExtension(file), file, SecondsOf(file));

var voice = new AudioSource();
switch (mode)
{
    case "once":
        audio.PlayOneShot(voice, clip, 1f, false);
        Pump(clip.Length + 0.5f);
        break;
    case "twice":
        // At half volume: two copies together stay under the output limiter's knee wherever the second lands,
        // so each comes out as itself and the first can be taken out whole.
        audio.PlayOneShot(voice, clip, 0.5f, false);
        Pump(0.3f);
        audio.PlayOneShot(voice, clip, 0.5f, false);
        Pump(clip.Length + 0.5f);
        break;
    case "pile":
        for (var copy = 0; copy < 12; copy++)
            audio.PlayOneShot(voice, clip, 1f, false);
        Pump(clip.Length + 0.5f);
        break;
    case "dip":
        var cueFile = args[2];
        var cue = new AudioClip(Path.GetFileNameWithoutExtension(cueFile), cueFile, SecondsOf(cueFile));
        audio.Play(voice, clip, loop: true, 1f);
        Pump(1f);
        audio.PlayOneShot(new AudioSource(), cue, 0f, overOthers: true);
        Pump(2.5f);
        break;
    case "music":
        audio.Play(voice, clip, loop: true, 1f);
        Pump(1f);
        audio.SetVolume(voice, 0.5f);
        Pump(0.6f);
        audio.Stop(voice);
        Pump(1.5f);
        break;
    default:
        Console.Error.WriteLine($"unknown mode {mode}");
        return 1;
}

return 0;

// Frames at about 100 a second, as often as the game's own loop lets the back end refill its streams.
void Pump(float seconds)
{
    var clock = Stopwatch.StartNew();
    while (clock.Elapsed.TotalSeconds < seconds)
    {
        audio.Update();
        Thread.Sleep(10);
    }
}

static float SecondsOf(string file)
{
    var wave = Raylib.LoadWave(file);
    var seconds = (float)wave.SampleCount / wave.SampleRate;
    Raylib.UnloadWave(wave);
    return seconds;
}
