using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DragonTiger.Engine.Audio;
using Raylib_cs;

namespace DragonTiger.Desktop.Audio;

/// <summary>
/// Raylib's audio device, opened on a thread of its own beside the window and waited for only so long: a
/// sound server that has stopped answering holds the opening for ever, and the game must draw and close all
/// the same. Frames never wait for it; the first sound asked for waits at most what is left of
/// <see cref="OpenWait"/>, after which the game plays silent, with one line. The mix passes through a
/// <see cref="Limiter"/> on its way to the device.
/// </summary>
internal sealed class AudioDevice
{
    /// <summary>How long the device may take to open before the game goes on without sound.</summary>
    public static readonly TimeSpan OpenWait = TimeSpan.FromSeconds(2);

    // Raylib mixes in stereo floats. Its device runs at the sound server's rate, which raylib does not tell;
    // the limiter's release only stretches or shrinks a little at another rate.
    private const int MixChannels = 2;
    private const int AssumedRate = 48000;

    // The music's stream buffers (two of them, refilled once a frame): about 0.2 s each, so that the slow
    // frames of a minimised window, or a frame that stalls, never leave the music without samples.
    private const int MusicBufferFrames = 8192;

    private static readonly Limiter MixLimiter = new(AssumedRate);

    private readonly Task<bool> opening;
    private readonly TimeSpan wait;
    private readonly TextWriter diagnostics;
    private readonly Action giveUp;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private bool? ready;

    internal AudioDevice(Task<bool> opening, TimeSpan wait, TextWriter diagnostics, Action giveUp)
    {
        this.opening = opening;
        this.wait = wait;
        this.diagnostics = diagnostics;
        this.giveUp = giveUp;
    }

    /// <summary>Starts opening the default device and returns at once. While it opens, what native code
    /// writes to standard error is dropped (see <see cref="QuietNativeErrors"/>).</summary>
    public static AudioDevice Open(TextWriter diagnostics)
    {
        var opened = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var quiet = QuietNativeErrors.Begin();
        var gate = new OpenGate();
        var thread = new Thread(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            quiet.Restore();
            var ready = Raylib.IsAudioDeviceReady();
            if (ready)
            {
                Raylib.SetAudioStreamBufferSizeDefault(MusicBufferFrames);
                gate.Attach();
            }

            opened.SetResult(ready);
        })
        {
            IsBackground = true,
            Name = "Audio device open",
        };
        thread.Start();
        return new AudioDevice(opened.Task, OpenWait, diagnostics, () =>
        {
            quiet.Restore();
            gate.Close();
        });
    }

    /// <summary>Whether the device is open. With <paramref name="waitForIt"/>, an opening under way is waited
    /// for, up to <see cref="OpenWait"/> from the start; without, the answer is only what is known now.</summary>
    public bool IsReady(bool waitForIt)
    {
        if (ready is { } known)
            return known;
        var left = wait - clock.Elapsed;
        if (opening.Wait(waitForIt && left > TimeSpan.Zero ? left : TimeSpan.Zero))
        {
            ready = opening.Result;
            if (ready == false)
                diagnostics.WriteLine("No audio device could be opened: the game runs without sound.");
        }
        // A wait that timed out has used up the bound, even where the timer's whole milliseconds ended it a
        // fraction early.
        else if (waitForIt || left <= TimeSpan.Zero)
        {
            ready = false;
            giveUp();
            diagnostics.WriteLine(
                $"The audio device did not open within {wait.TotalSeconds:0.#} s (has the sound server stopped?): the game runs without sound.");
        }

        return ready == true;
    }

    /// <summary>Lets go of the device as the game ends. The mix is taken off the limiter, so no native thread
    /// calls into managed code past this point. The device itself is left to the end of the process, which
    /// closes it at once: raylib's own close waits for its audio thread, which wakes only at the sound
    /// server's next request for samples, a second or more away on a quiet server and never on a stopped one.</summary>
    public void Release()
    {
        if (ready is null && !opening.IsCompleted)
            ready = false;
        giveUp();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void LimitMix(void* buffer, uint frames) =>
        MixLimiter.Process(new Span<float>(buffer, (int)frames * MixChannels), MixChannels);

    // Attaching and detaching the limiter, in whichever order the opening thread and the game's end come.
    private sealed class OpenGate
    {
        private readonly Lock sync = new();
        private bool attached;
        private bool closed;

        public unsafe void Attach()
        {
            lock (sync)
            {
                if (closed)
                    return;
                Raylib.AttachAudioMixedProcessor(&LimitMix);
                attached = true;
            }
        }

        public unsafe void Close()
        {
            lock (sync)
            {
                if (attached)
                    Raylib.DetachAudioMixedProcessor(&LimitMix);
                attached = false;
                closed = true;
            }
        }
    }
}
