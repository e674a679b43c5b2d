/*
 * Checks which paths and kinds the resource store can load, and when a request completes. The
 * constructor writes files into a ResourceFolder and registers a template and a material in code,
 * and tests then load both sorts by path. Load only starts a request; it is host.Step that
 * completes it, so a test has to step before it reads the asset. LoadNow does both at once, and
 * LoadOnFirstRun issues a load from inside a frame.
 */
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Tests.Assets;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly ResourceFolder folder = new();
    private readonly HeadlessHost host;

    public ResourceStoreTests()
    {
        folder.AddPng("Textures/20", 110, 96);
        folder.AddText("Textures/20.sprite.json", """{"border":{"left":4,"bottom":5,"right":6,"top":7}}""");
        // Half a second of sound: 22050 samples at 44100 a second.
        folder.AddWav("Audios/click", 44100, 22050);
        folder.AddText("Skeletons/dragon.skeleton.json", "{}");
        // The name has the right extension but the content is text, so the file is found and then
        // fails to read as a picture.
        folder.AddText("Textures/broken.png", "not a png");
        host = new HeadlessHost(folder.Root);
        host.Engine.Resources.RegisterTemplate("Prefabs/Entity/Chip", () => new Node("Chip"));
        host.Engine.Resources.RegisterMaterial("Material/UIImageGrey", () => new Material("Shaders/Grey"));
    }

    public void Dispose()
    {
        // The host goes first, while the files it was given still exist.
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The rows that find nothing cover a missing file, a path that exists only as another kind, an
    /// unreadable picture and a path that climbs out of the root.
    /// </summary>
    public static TheoryData<string, Type, bool> Loads => new()
    {
        { "Textures/20", typeof(Texture), true },
        { "Textures/20", typeof(Sprite), true },
        { "Audios/click", typeof(AudioClip), true },
        { "Prefabs/Entity/Chip", typeof(Template), true },
        { "Material/UIImageGrey", typeof(Material), true },
        { "Skeletons/dragon", typeof(SkeletonData), true },
        { "Textures/21", typeof(Sprite), false },
        { "Audios/click", typeof(Sprite), false },
        { "Textures/20", typeof(AudioClip), false },
        { "Prefabs/Entity/Chip", typeof(Material), false },
        { "Textures/broken", typeof(Texture), false },
        { "../outside", typeof(Texture), false },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_load_completes_on_the_next_frame_with_the_asset_or_nothing(string path, Type kind, bool found)
    {
        var request = host.Engine.Resources.Load(path, kind);
        object? seen = null;
        var calls = 0;
        // Counting calls as well as keeping the asset shows that a load that finds nothing still
        // runs its handler, once, with a null asset.
        request.Completed += r => { calls++; seen = r.Asset; };
        Assert.False(request.IsDone);

        host.Step();
        Assert.True(request.IsDone);
        Assert.Equal(1, calls);
        Assert.Equal(found, seen is not null);
        if (found)
            Assert.IsType(kind, seen);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_completes_on_the_frame_after()
    {
        ResourceRequest? request = null;
        // The component's first run happens inside the first Step, so that frame issues the load
        // and must leave it pending; the second one completes it.
        host.Scene.AddRoot(new Node("n")).AddComponent<LoadOnFirstRun>().Start = () =>
            request = host.Engine.Resources.Load("Textures/20", typeof(Sprite));
        host.Step();
        Assert.False(request!.IsDone);
        host.Step();
        Assert.True(request.IsDone);
    }

    [Fact]
    public void Files_describe_themselves_without_decoding()
    {
        // The PNG made here has a header and no pixels, so a load that decoded the picture would
        // fail.
        var sprite = (Sprite)LoadNow("Textures/20", typeof(Sprite))!;
        Assert.Equal((110, 96), (sprite.Texture.Width, sprite.Texture.Height));
        // The border's order is left, bottom, right, top, as in the sidecar.
        Assert.Equal(new SpriteBorder(4, 5, 6, 7), sprite.Border);
        // The sprite and a plain texture load of one path share a single Texture object.
        Assert.Same(sprite.Texture, LoadNow("Textures/20", typeof(Texture)));
        Assert.Equal(0.5f, ((AudioClip)LoadNow("Audios/click", typeof(AudioClip))!).Length, 3);
    }

    [Fact]
    public void A_template_instantiates_a_fresh_tree_each_time()
    {
        var template = (Template)LoadNow("Prefabs/Entity/Chip", typeof(Template))!;
        var a = template.Instantiate();
        var b = template.Instantiate();
        Assert.NotSame(a, b);
        // Instantiate also adds each new tree to the scene's roots, which were empty before.
        Assert.Equal(2, host.Scene.Roots.Count);
    }

    [Fact]
    public void A_completion_handler_added_after_the_load_runs_at_once()
    {
        var request = host.Engine.Resources.Load("Audios/click", typeof(AudioClip));
        host.Step();
        var ran = false;
        // No Step follows: subscribing to a finished request must itself call the handler, or late
        // subscribers would wait for good.
        request.Completed += _ => ran = true;
        Assert.True(ran);
    }

    /// <summary>
    /// Returns null when nothing was found. It advances the host by a whole frame, so other pending
    /// loads complete as well.
    /// </summary>
    private object? LoadNow(string path, Type kind)
    {
        var request = host.Engine.Resources.Load(path, kind);
        host.Step();
        return request.Asset;
    }

    private sealed class LoadOnFirstRun : Component
    {
        /// <summary>
        /// Set before the first Step, or the empty default runs instead.
        /// </summary>
        public Action Start { get; set; } = () => { };

        protected override void OnFirstRun() => Start();
    }
}
