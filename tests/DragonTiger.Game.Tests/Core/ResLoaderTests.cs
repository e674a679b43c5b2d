/*
 * Exercises the cached loading path on a headless host, whose resource store finishes loads only
 * when a frame is stepped. Each test starts a load, steps the host by hand and then reads the
 * finished task without waiting. The store's count of started loads tells a result served from the
 * cache from one that went to the store. The constructor registers one template, so the same path
 * can stand for a good load or, asked for as a material, for a failed one.
 */
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Tests.Core;

public sealed class ResLoaderTests : IDisposable
{
    private const string CardPath = "Prefabs/Entity/Card";

    private readonly HeadlessHost host = new();

    public ResLoaderTests()
    {
        host.Engine.Resources.RegisterTemplate(CardPath, () => new Node("Card"));
    }

    public void Dispose() => host.Dispose();

    private int LoadsStarted => host.Engine.Resources.LoadsStarted;

    [Fact]
    public void A_loaded_asset_is_cached_and_then_served_at_once_without_the_store()
    {
        // Get looks only in the cache, so a registered template that was not loaded yet gives
        // null.
        Assert.Null(ResLoader.Get<Template>(CardPath));

        var load = ResLoader.LoadAsync<Template>(CardPath);
        Assert.False(load.IsCompleted);
        host.Step();
        var template = Assert.IsType<Template>(Finished.ResultOf(load));
        Assert.Same(template, ResLoader.Get<Template>(CardPath));

        var again = ResLoader.LoadAsync<Template>(CardPath);
        Assert.True(again.IsCompleted, "a cached load completes before it returns");
        Assert.Same(template, Finished.ResultOf(again));
        Assert.Equal(1, LoadsStarted);
    }

    [Fact]
    public void A_path_cached_as_another_kind_gives_nothing_without_failing_or_loading()
    {
        var material = new Material("Grey");
        ResLoader.AddToCache(CardPath, material);

        // The store could supply a template here, but the cached material takes the path: the load
        // completes with null instead of falling through to the store.
        Assert.Null(ResLoader.Get<Template>(CardPath));
        var load = ResLoader.LoadAsync<Template>(CardPath);
        Assert.True(load.IsCompleted, "a cached load completes before it returns");
        Assert.Null(Finished.ResultOf(load));
        Assert.Same(material, ResLoader.Get<Material>(CardPath));
        Assert.Equal(0, LoadsStarted);
    }

    [Fact]
    public void A_missing_or_wrong_kind_asset_fails_the_load_caches_nothing_and_is_tried_again_later()
    {
        var missing = ResLoader.LoadAsync<Template>("Prefabs/Nothing");
        var wrongKind = ResLoader.LoadAsync<Material>(CardPath);
        host.Step();

        Assert.Equal("Failed to load resource at Prefabs/Nothing", Finished.FailureOf(missing));
        Assert.Equal("Failed to load resource at " + CardPath, Finished.FailureOf(wrongKind));
        Assert.Null(ResLoader.Get<Template>("Prefabs/Nothing"));
        Assert.Null(ResLoader.Get<Material>(CardPath));

        // The loader itself says nothing; the store warns once for each path and kind that gave nothing.
        string[] warnings =
        [
            "Nothing to load as Template at \"Prefabs/Nothing\"; it is shown or played as nothing.",
            "Nothing to load as Material at \"" + CardPath + "\"; it is shown or played as nothing.",
        ];
        Assert.Equal(warnings, host.Logs.Select(l => l.Text));

        // The failure left nothing in the cache, so this is the third load to reach the store, yet
        // the warning list stays at two.
        _ = ResLoader.LoadAsync<Template>("Prefabs/Nothing");
        Assert.Equal(3, LoadsStarted);
        host.Step();
        Assert.Equal(warnings, host.Logs.Select(l => l.Text));
    }

    [Fact]
    public void Overlapping_loads_of_one_path_both_complete_with_the_asset()
    {
        var first = ResLoader.LoadAsync<Template>(CardPath);
        var second = ResLoader.LoadAsync<Template>(CardPath);
        host.Step();

        // The second call starts before the first has filled the cache, so the two are not merged
        // and the store sees both.
        Assert.Equal(2, LoadsStarted);
        Assert.NotNull(Finished.ResultOf(first));
        Assert.Same(ResLoader.Get<Template>(CardPath), Finished.ResultOf(second));
    }

    [Fact]
    public void An_awaiting_caller_resumes_on_the_main_thread_inside_the_frame()
    {
        long? resumedFrame = null;
        async Task Use()
        {
            await ResLoader.LoadAsync<Template>(CardPath);
            resumedFrame = host.Engine.Time.FrameCount;
        }

        _ = Use();
        host.Step();
        // The value is set only if the continuation ran during the single Step; a resumption
        // posted to another thread could leave it null here.
        Assert.Equal(1L, resumedFrame);
    }
}
