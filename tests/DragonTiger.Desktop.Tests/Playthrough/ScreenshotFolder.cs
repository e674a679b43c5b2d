using System.Diagnostics;
using System.Numerics;
using DragonTiger.Desktop.Hosting;
using DragonTiger.Desktop.Tests.Hosting;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>The test's side of the host's --screenshot-dir: asks for a PNG of the next frame and waits
/// until it is written.</summary>
internal sealed class ScreenshotFolder(string folder)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    public string Folder => folder;

    public string Take(string name)
    {
        var request = Path.Combine(folder, ScreenshotRequests.RequestName);
        var file = Path.Combine(folder, name);
        // Renamed into place, so the game never reads a request half-written.
        File.WriteAllText(request + ".new", name);
        File.Move(request + ".new", request);
        var clock = Stopwatch.StartNew();
        while (File.Exists(request))
        {
            if (clock.Elapsed > Timeout)
                Assert.Fail($"The game did not take the screenshot {name}.");
            Thread.Sleep(20);
        }

        Assert.True(File.Exists(file), $"The game took the request for {name} but wrote no file.");
        return file;
    }

    /// <summary>Returns once the game has drawn <paramref name="count"/> more frames: each request is served
    /// by a frame of its own. Two frames after an input event, the game has read it and acted on it.</summary>
    public void WaitFrames(int count = 2)
    {
        for (var i = 0; i < count; i++)
            Take("frame.png");
    }

    /// <summary>Takes frames until two in a row agree over the canvas rectangle (less than
    /// <paramref name="unchanged"/> of it changed), so whatever was animating there has come to rest, and
    /// returns the last of them.</summary>
    public Screenshot TakeSettled(Vector2 centre, Vector2 size, float unchanged)
    {
        var clock = Stopwatch.StartNew();
        var last = new Screenshot(Take("settling-0.png"));
        for (var i = 1; ; i++)
        {
            var next = new Screenshot(Take($"settling-{i % 2}.png"));
            var changed = next.ChangedShare(last, centre, size);
            last.Dispose();
            if (changed < unchanged)
                return next;
            last = next;
            if (clock.Elapsed > Timeout)
            {
                next.Dispose();
                Assert.Fail($"The picture around {centre} never came to rest: {changed:P0} of it changed from frame to frame.");
            }
        }
    }
}
