/*
 * Opens views through a LayerScene and checks how they animate, hand over their arguments,
 * announce the top view and close. Each test registers or preloads its prefab first, opens it by
 * name, then moves time with Step or Advance and reads alpha, scale, parent and destruction from
 * the node. Time passes only through those calls, so the values halfway through an animation are
 * exact. xUnit builds a new instance for each test, which gives every test its own scene, disposed
 * afterwards.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Ui;

public sealed class BaseViewTests : IDisposable
{
    private readonly LayerScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_pop_without_animation_opens_inside_the_open_call_and_closes_at_once()
    {
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop), cached: true);
        // The prefab is registered as cached, so the returned task is already complete and the pop
        // can be read without a step. The trailing 7 and "x" reach the view as one argument list,
        // hence the nested expected value.
        var open = scene.Layer.OpenUniDialogAsync("SettingPop", VIEWTYPE.Pop, 7, "x");

        Assert.True(open.IsCompletedSuccessfully);
        var pop = LayerScene.LastChild(scene.PopLayer).GetComponent<TestView>()!;
        Assert.Equal([[7, "x"]], pop.Opened);
        Assert.Equal("SettingPop", pop.Node.Name);
        Assert.Equal("Prefabs/Pops/SettingPop", pop.resourcePath);

        pop.PlayClose();
        Assert.Equal(1, scene.PopLayer.ChildCount);
        // The node's destruction is checked after one step, without any animation time having to
        // pass.
        scene.Step();
        Assert.True(pop.Node.IsDestroyed);
    }

    [Fact]
    public void An_animated_pop_fades_and_grows_in_then_hands_over_its_arguments_and_closes_the_same_way()
    {
        scene.Register("VsPop", new ViewSetup(VIEWTYPE.Pop, Anim: true), cached: true);
        var pop = scene.Open("VsPop", VIEWTYPE.Pop);
        Assert.Equal(0f, LayerScene.AlphaOf(pop.Node));
        Assert.Equal(Vector3.Zero, pop.Node.LocalScale);

        // 0.15 s of 0.3 s with the default quadratic ease-out is three quarters of the way.
        scene.Advance(0.15f);
        Assert.Equal(0.75f, LayerScene.AlphaOf(pop.Node), 4);
        Assert.Equal(0.75f, pop.Node.LocalScale.X, 4);
        // The arguments arrive only once the animation has ended: none halfway, exactly one
        // delivery at 0.3 s.
        Assert.Empty(pop.Opened);
        scene.Advance(0.15f);
        Assert.Equal(Vector3.One, pop.Node.LocalScale);
        Assert.Single(pop.Opened);

        pop.PlayClose();
        scene.Advance(0.15f);
        // Closing uses the same ease-out from 1 down to 0: three quarters of the way is done at
        // 0.15 s, so 0.25 is left. The node stays in its layer until the end.
        Assert.Equal(0.25f, LayerScene.AlphaOf(pop.Node), 4);
        Assert.Equal(0.25f, pop.Node.LocalScale.Y, 4);
        Assert.Same(scene.PopLayer, pop.Node.Parent);
        scene.Advance(0.15f);
        Assert.True(pop.Node.IsDestroyed);
    }

    [Fact]
    public void The_mask_under_an_animated_pop_starts_fading_only_when_its_close_animation_has_ended()
    {
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop, Anim: true), cached: true);
        var pop = scene.Open("SettingPop", VIEWTYPE.Pop);
        scene.Advance(0.3f);
        Assert.Equal(0.8f, LayerScene.AlphaOf(scene.PopMask), 4);

        pop.PlayClose();
        // Stops one frame short of the 0.3 s close, where the mask must still be at its full 0.8.
        // The next step ends the close and destroys the pop, and the one after that shows the mask
        // partly faded, neither untouched nor gone.
        scene.Advance(0.3f - LayerScene.Frame);
        Assert.Equal(0.8f, LayerScene.AlphaOf(scene.PopMask), 4);
        scene.Step();
        Assert.True(pop.Node.IsDestroyed);
        scene.Step();
        Assert.InRange(LayerScene.AlphaOf(scene.PopMask), 0.01f, 0.79f);
    }

    [Fact]
    public void A_second_close_during_the_close_animation_restarts_it_and_the_view_closes_once()
    {
        scene.Register("HomeView", new ViewSetup(VIEWTYPE.View), cached: true);
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop, Anim: true), cached: true);
        scene.Layer.OpenView("HomeView");
        var pop = scene.Open("SettingPop", VIEWTYPE.Pop);
        scene.Advance(0.3f);
        // Drops the announcements made while opening, so the list at the end holds only what
        // closing adds.
        scene.TopViews.Clear();

        pop.PlayClose();
        scene.Advance(0.15f);
        pop.PlayClose();
        scene.Advance(0.15f);
        Assert.False(pop.Node.IsDestroyed);
        // The first close leaves the scale at 0.25 after 0.15 s. The second starts a new 0.3 s run
        // from there, and halfway through it a quarter of 0.25 remains, 0.0625. Without the
        // restart the pop would already be destroyed by now.
        Assert.Equal(0.25f * 0.25f, pop.Node.LocalScale.X, 4);
        scene.Advance(0.15f);
        // The restarted animation has finished by now, so this is one more close on a closed view;
        // it must not announce HomeView a second time.
        pop.Close();
        Assert.True(pop.Node.IsDestroyed);
        Assert.Equal(["HomeView"], scene.TopViews);
    }

    [Fact]
    public void Views_and_pops_announce_the_top_view_on_open_and_close_and_tips_never_do()
    {
        scene.Register("HomeView", new ViewSetup(VIEWTYPE.View), cached: true);
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop), cached: true);
        scene.Register("GoldTip", new ViewSetup(VIEWTYPE.Tip), cached: true);

        var lonePop = scene.Open("SettingPop", VIEWTYPE.Pop);
        lonePop.Close();
        // With no view beneath it, closing the pop announces nothing; later, closing it over
        // HomeView announces HomeView again.
        Assert.Equal(["SettingPop"], scene.TopViews);

        scene.Layer.OpenView("HomeView");
        scene.Open("SettingPop", VIEWTYPE.Pop).Close();
        scene.Open("GoldTip", VIEWTYPE.Tip).Close();
        Assert.Equal(["SettingPop", "HomeView", "SettingPop", "HomeView"], scene.TopViews);
        Assert.Contains("TopView: HomeView", scene.Messages);
    }

    [Fact]
    public void A_main_area_without_an_image_gets_a_clear_one_and_one_with_an_image_keeps_it()
    {
        var painted = new Color(1, 0, 0);
        // The template is built by hand because the view needs a Main node that has no Image yet.
        scene.Host.Engine.Resources.RegisterTemplate("Prefabs/Pops/MainPop", () =>
        {
            var node = new Node("MainPop");
            var view = node.AddComponent<TestView>();
            view.viewType = VIEWTYPE.Pop;
            view.Main = new Node("Main");
            view.Main.SetParent(node);
            return node;
        });
        scene.Preload("Prefabs/Pops/MainPop");

        var bare = scene.Open("MainPop", VIEWTYPE.Pop);
        Assert.Equal(Color.Clear, bare.Main!.GetComponent<Image>()!.Color);
        Assert.False(bare.Main.GetComponent<Image>()!.PointerTarget);

        bare.Main.GetComponent<Image>()!.Color = painted;
        // Opening the same view again runs the set-up a second time, now with an Image present,
        // whose colour must survive.
        bare.Open([]);
        Assert.Equal(painted, bare.Main.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Screens_and_auto_aligned_views_are_stretched_over_their_layer()
    {
        scene.Host.Engine.Resources.RegisterTemplate("Prefabs/Views/HomeView", () =>
        {
            // The odd size and offset differ from the stretched result, so the checks fail if
            // opening leaves the node as built.
            var node = new Node("HomeView") { SizeDelta = new Vector2(10, 10), AnchoredPosition = new Vector2(3, 4) };
            node.AddComponent<TestView>();
            return node;
        });
        scene.Preload("Prefabs/Views/HomeView");

        var home = scene.Layer.OpenView("HomeView")!;
        Assert.Equal(scene.ViewLayer.Size, home.Size);
        Assert.Equal(Vector2.Zero, home.AnchoredPosition);
    }
}
