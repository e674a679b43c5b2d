/*
 * Checks how Layer swaps whole screens, fades panels in and out and shows short text tips. The
 * constructor preloads the text tip's template, because ShowTextTip is called and its node read
 * without a frame in between. Screens likewise open only from the cache, so tests preload them
 * through Register, except where a missing one is the point. Child counts include the mask of the
 * pop or tip layer.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Ui;

public sealed class LayerScreenTests : IDisposable
{
    private readonly LayerScene scene = new();

    public LayerScreenTests()
    {
        scene.Host.Engine.Resources.RegisterTemplate("Prefabs/Tips/TextTip", () =>
        {
            var node = new Node("TextTip");
            node.AddComponent<CanvasGroup>();
            // The label sits on the tip's root node, so tests can read the text straight from the
            // layer's child.
            node.AddComponent<TextTip>().textLabel = node.AddComponent<Label>();
            return node;
        });
        scene.Preload("Prefabs/Tips/TextTip");
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Opening_a_screen_replaces_the_old_one_and_clears_pops_at_once_and_tips_by_their_close()
    {
        scene.Register("HomeView", new ViewSetup(VIEWTYPE.View), cached: true);
        scene.Register("GameView", new ViewSetup(VIEWTYPE.View), cached: true);
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop, Anim: true), cached: true);
        scene.Register("GoldTip", new ViewSetup(VIEWTYPE.Tip, Anim: true), cached: true);
        var home = scene.Layer.OpenView("HomeView")!;
        var pop = scene.Open("SettingPop", VIEWTYPE.Pop);
        var tip = scene.Open("GoldTip", VIEWTYPE.Tip);
        scene.Layer.ShowTextTip("Insufficient coins");
        // Has to be taken right after the call, while the text tip is still the last child.
        var textTip = LayerScene.LastChild(scene.TipLayer);
        scene.Advance(0.3f);

        var game = scene.Layer.OpenView("GameView", 3)!;
        Assert.Equal("GameView", game.Name);
        Assert.Same(game, LayerScene.LastChild(scene.ViewLayer));
        Assert.Equal(1, scene.ViewLayer.ChildCount);
        Assert.Equal(1, scene.PopLayer.ChildCount);
        // The extra argument of OpenView reaches OnOpen: one opening, with the single argument 3.
        Assert.Equal([[3]], game.GetComponent<TestView>()!.Opened);
        // The animated tip stays in its layer while its close plays, whereas the text tip is
        // detached at once.
        Assert.Same(scene.TipLayer, tip.Node.Parent);
        Assert.Null(textTip.Parent);
        Assert.False(scene.TipMask.ActiveSelf);

        scene.Advance(0.3f);
        Assert.All([home, pop.Node, tip.Node, textTip], n => Assert.True(n.IsDestroyed));
        // Only the tip mask is left.
        Assert.Equal(1, scene.TipLayer.ChildCount);
    }

    [Fact]
    public void A_screen_missing_from_the_cache_is_logged_and_changes_nothing()
    {
        scene.Register("HomeView", new ViewSetup(VIEWTYPE.View), cached: true);
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop), cached: true);
        // Registered but not preloaded: the template exists, yet OpenView cannot find it in the
        // cache.
        scene.Register("GameView", new ViewSetup(VIEWTYPE.View));
        var home = scene.Layer.OpenView("HomeView");
        scene.Open("SettingPop", VIEWTYPE.Pop);

        Assert.Null(scene.Layer.OpenView("GameView"));
        Assert.Contains(new LogEntry(LogLevel.Error, "[Layer.enterGame] can not find game prefab:Prefabs/Views/GameView"), scene.Host.Logs);
        Assert.Same(home, LayerScene.LastChild(scene.ViewLayer));
        Assert.Equal(2, scene.PopLayer.ChildCount);
        // No overlay means that OpenView did not start a load for the missing screen.
        Assert.False(scene.LoadingLayer.ActiveSelf);
    }

    [Fact]
    public void A_panel_is_made_once_and_then_only_faded_in_and_out()
    {
        var path = scene.Register("MenuUI", new ViewSetup(VIEWTYPE.UI), cached: true);
        // Drops anything recorded earlier, so that the final check covers the panel calls alone.
        scene.TopViews.Clear();

        scene.Layer.ShowUI("MenuUI", true);
        // Panels are shown by name but found by their full path, here Prefabs/UI/MenuUI.
        var panel = scene.Layer.FindUI(path)!;
        Assert.Equal(0f, LayerScene.AlphaOf(panel.Node));
        scene.Advance(0.15f);
        Assert.True(LayerScene.AlphaOf(panel.Node) > 0.9f, "back ease-out is nearly there at half time");
        scene.Advance(0.15f);
        Assert.Equal(1f, LayerScene.AlphaOf(panel.Node));

        // Showing a panel that is already shown must neither make another nor upset the fade-out
        // that follows.
        scene.Layer.ShowUI("MenuUI", true);
        scene.Layer.ShowUI("MenuUI", false);
        scene.Advance(0.15f);
        // Halfway through the 0.3 s fade, back ease-in is still slightly below its starting point,
        // so the alpha has not begun to drop and reads a full 1.
        Assert.Equal(1f, LayerScene.AlphaOf(panel.Node));
        scene.Advance(0.15f);
        Assert.Equal(0f, LayerScene.AlphaOf(panel.Node));

        Assert.Same(panel.Node, Assert.Single(scene.UILayer.Children));
        Assert.Equal("MenuUI(template)", panel.Node.Name);
        // Showing a panel does not go through OnOpen and, as the next check shows, raises no
        // TopView event.
        Assert.Empty(((TestView)panel).Opened);
        Assert.Empty(scene.TopViews);
    }

    [Fact]
    public void A_text_tip_shows_its_text_for_a_second_and_a_half_then_fades_out_and_removes_itself()
    {
        scene.Layer.ShowTextTip("Emergency Gold Gift: +1,000 Coins!");
        scene.Layer.ShowTextTip(null);
        // Child 0 is the tip mask, so the two tips are children 1 and 2.
        var (first, second) = (scene.TipLayer.GetChild(1), scene.TipLayer.GetChild(2));
        Assert.Equal("Emergency Gold Gift: +1,000 Coins!", first.GetComponent<Label>()!.Text);
        Assert.Equal("", second.GetComponent<Label>()!.Text);
        // Tips shown together are not stacked; they lie on the same spot.
        Assert.Equal(first.Position, second.Position);

        scene.Advance(1.5f);
        Assert.Equal(1f, LayerScene.AlphaOf(first), 4);
        scene.Advance(0.25f);
        // Halfway through the 0.5 s fade a linear one would read 0.5. An ease-out that is
        // quadratic leaves (1 - 0.5) squared, which is 0.25.
        Assert.Equal(0.25f, LayerScene.AlphaOf(first), 4);
        scene.Advance(0.25f);
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.False(scene.TipMask.ActiveSelf);
    }
}
