using System.Diagnostics;
using DragonTiger.Desktop.Audio;

namespace DragonTiger.Desktop.Tests.Audio;

/// <summary>Closing the audio device when the sound server has gone: raylib's close then never returns,
/// stood in for here by a close that blocks until the test lets it go.</summary>
public sealed class AudioDeviceCloseTests
{
    [Fact]
    public void A_close_that_never_returns_is_given_up_after_the_wait_with_one_line_saying_so()
    {
        using var release = new ManualResetEventSlim();
        var diagnostics = new StringWriter();
        var audio = new RaylibAudio(hasDevice: true, diagnostics, release.Wait, TimeSpan.FromMilliseconds(200));

        var clock = Stopwatch.StartNew();
        audio.Dispose();
        clock.Stop();
        release.Set();

        Assert.InRange(clock.Elapsed, TimeSpan.FromMilliseconds(200), TimeSpan.FromSeconds(20));
        Assert.Equal(
            "The audio device did not close within 0.2 s (has the sound server stopped?): the game ends without it.",
            diagnostics.ToString().TrimEnd());
    }

    [Fact]
    public void A_close_that_returns_is_waited_for_and_says_nothing()
    {
        var closed = false;
        var diagnostics = new StringWriter();
        var audio = new RaylibAudio(hasDevice: true, diagnostics, () => closed = true, TimeSpan.FromSeconds(30));

        audio.Dispose();

        Assert.True(closed);
        Assert.Equal("", diagnostics.ToString());
    }
}
