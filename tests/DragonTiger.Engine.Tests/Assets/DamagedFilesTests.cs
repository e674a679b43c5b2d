/*
 * Puts an unusable file into a ResourceFolder, loads it through a HeadlessHost and steps frames to
 * see what the request, the faults and the log end up holding. Damage makes the file for a named
 * case and returns the path to load. StepWithoutHanging runs a frame under a time limit for the
 * cases that may involve a FIFO. The tests write their files before they first touch the host,
 * which is created at that moment.
 */
using System.Runtime.ExceptionServices;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Engine.Tests.Assets;

// Files that are there but cannot be used: cut short, with impossible headers, or not regular files at
// all. Each gives what a missing file gives, with one warning, and never holds up the frame.
public sealed class DamagedFilesTests : IDisposable
{
    private readonly ResourceFolder folder = new();
    private readonly Lazy<HeadlessHost> host;

    public DamagedFilesTests()
    {
        // With RethrowFaults off, Step returns normally after a fault and the tests read it from
        // Faults.
        host = new Lazy<HeadlessHost>(() => new HeadlessHost(folder.Root) { RethrowFaults = false });
    }

    public void Dispose()
    {
        // A test that failed before using the host must not create one here. The host goes before
        // the folder so that its files outlast it.
        if (host.IsValueCreated)
            host.Value.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Each label must match a case in Damage exactly: an unknown one falls through to the default,
    /// which makes the skeleton FIFO.
    /// </summary>
    public static TheoryData<string, Type> DamagedFiles => new()
    {
        { "png cut inside its header", typeof(Texture) },
        { "png of width 0", typeof(Sprite) },
        { "png that is a FIFO", typeof(Texture) },
        { "png linked to a FIFO", typeof(Sprite) },
        { "wav cut inside its format chunk", typeof(AudioClip) },
        { "wav cut inside its RIFF header", typeof(AudioClip) },
        { "wav that is a FIFO", typeof(AudioClip) },
        { "skeleton that is a FIFO", typeof(SkeletonData) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_loads_as_nothing_with_one_warning(string damage, Type kind)
    {
        var path = Damage(damage);
        // Two requests for one path, and two frames, show that neither a repeated load nor a later
        // frame adds a second warning.
        var first = host.Value.Engine.Resources.Load(path, kind);
        var again = host.Value.Engine.Resources.Load(path, kind);
        StepWithoutHanging();
        StepWithoutHanging();

        Assert.True(first.IsDone && again.IsDone);
        Assert.Null(first.Asset);
        Assert.Empty(host.Value.Faults);
        Assert.Contains($"\"{path}\"", Assert.Single(host.Value.Logs, l => l.Level == LogLevel.Warning).Text);
    }

    /// <summary>
    /// In order: JSON cut short, a border that is not a number, a missing side, a negative side, an
    /// array for the border, an array for the whole file, and an empty file. Null stands for a FIFO
    /// in the sidecar's place.
    /// </summary>
    [Theory]
    [InlineData("""{ "border": """)]
    [InlineData("""{"border":{"left":"wide"}}""")]
    [InlineData("""{"border":{"left":1,"bottom":2,"right":3}}""")]
    [InlineData("""{"border":{"left":-4,"bottom":2,"right":3,"top":1}}""")]
    [InlineData("""{"border":[1,2,3,4]}""")]
    [InlineData("[]")]
    [InlineData("")]
    [InlineData(null)]
    public void A_sidecar_that_cannot_be_read_leaves_the_sprite_without_borders_and_says_so_once(string? sidecar)
    {
        folder.AddPng("Textures/panel", 64, 64);
        if (sidecar is null)
            folder.AddFifo("Textures/panel.sprite.json");
        else
            folder.AddText("Textures/panel.sprite.json", sidecar);
        var sprite = host.Value.Engine.Resources.Load("Textures/panel", typeof(Sprite));
        host.Value.Engine.Resources.Load("Textures/panel", typeof(Sprite));
        StepWithoutHanging();

        // The picture itself is sound, so the sprite must still load; only its borders are lost.
        Assert.True(Assert.IsType<Sprite>(sprite.Asset).Border.IsEmpty);
        Assert.Empty(host.Value.Faults);
        Assert.Contains("\"Textures/panel\"", Assert.Single(host.Value.Logs, l => l.Level == LogLevel.Warning).Text);
    }

    [Fact]
    public void A_sidecar_without_borders_is_no_borders_and_no_news()
    {
        folder.AddPng("Textures/plain", 64, 64);
        // "left" counts only inside a "border" object. Out here it is ignored, so even its wrong
        // type gives no warning.
        folder.AddText("Textures/plain.sprite.json", """{"left":"wide"}""");
        var sprite = host.Value.Engine.Resources.Load("Textures/plain", typeof(Sprite));
        host.Value.Step();

        Assert.True(Assert.IsType<Sprite>(sprite.Asset).Border.IsEmpty);
        Assert.Empty(host.Value.Logs);
    }

    [Fact]
    public void A_completion_handler_that_throws_is_a_fault_and_every_other_load_completes()
    {
        folder.AddPng("Textures/a", 8, 8);
        var resources = host.Value.Engine.Resources;
        var failing = resources.Load("Textures/a", typeof(Texture));
        var after = resources.Load("Textures/a", typeof(Sprite));
        var sameRequestRan = false;
        // The handlers must be called one by one: invoking the event as a whole would stop at the
        // first exception and leave the second handler unrun.
        failing.Completed += _ => throw new InvalidOperationException("handler failed");
        failing.Completed += _ => sameRequestRan = true;
        host.Value.Step();

        Assert.True(sameRequestRan);
        Assert.True(after.IsDone);
        Assert.Equal("handler failed", Assert.Single(host.Value.Faults).Message);

        // A later load completes as usual, and the count of one shows that the failed handler is
        // not run again.
        var nextFrame = resources.Load("Textures/a", typeof(Texture));
        host.Value.Step();
        Assert.NotNull(nextFrame.Asset);
        Assert.Single(host.Value.Faults);
    }

    // Each damage is made to a file of its own name; returns the resource path to load.
    private string Damage(string damage)
    {
        switch (damage)
        {
            case "png cut inside its header":
                folder.AddPng("Textures/cut", 64, 64);
                // Twenty bytes keep the signature, the chunk's length and type and the width, but
                // end just before the height.
                folder.Truncate("Textures/cut.png", 20);
                return "Textures/cut";
            case "png of width 0":
                // The file is as long as any other from AddPng; only the width is impossible.
                folder.AddPng("Textures/flat", 0, 64);
                return "Textures/flat";
            case "png that is a FIFO":
                folder.AddFifo("Textures/fifo.png");
                return "Textures/fifo";
            case "png linked to a FIFO":
                folder.AddFifo("Textures/target.fifo");
                // The target is relative to the link's own folder. The link has a .png name, so
                // only following it reveals the FIFO.
                File.CreateSymbolicLink(Path.Combine(folder.Root, "Textures/link.png"), "target.fifo");
                return "Textures/link";
            case "wav cut inside its format chunk":
                folder.AddWav("Audios/bgm", 44100, 44100);
                // The format chunk's 16 bytes of data start at byte 20, so a cut at 30 leaves ten
                // of them.
                folder.Truncate("Audios/bgm.wav", 30);
                return "Audios/bgm";
            case "wav cut inside its RIFF header":
                folder.AddWav("Audios/click", 44100, 100);
                // Ten bytes hold "RIFF", the size and only half of "WAVE".
                folder.Truncate("Audios/click.wav", 10);
                return "Audios/click";
            case "wav that is a FIFO":
                folder.AddFifo("Audios/fifo.wav");
                return "Audios/fifo";
            default:
                folder.AddFifo("Skeletons/fifo.skeleton.json");
                return "Skeletons/fifo";
        }
    }

    // Opening a FIFO blocks the thread for good, so the frame runs on a thread of its own: a regression
    // fails here instead of freezing the whole test run.
    private void StepWithoutHanging()
    {
        // An exception that escaped the thread would end the test process, so it is carried back
        // to the test's own thread.
        ExceptionDispatchInfo? failure = null;
        var frame = new Thread(() =>
        {
            try
            {
                host.Value.Step();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        { IsBackground = true };
        // As a background thread, a frame that is stuck does not keep the process alive after the
        // tests end.
        frame.Start();
        Assert.True(frame.Join(TimeSpan.FromSeconds(30)), "The frame never ended: a load is waiting on a file that is not a regular one.");
        // Read only after Join has succeeded, so the frame's write is finished and visible; Throw
        // keeps the original stack trace.
        failure?.Throw();
    }
}
