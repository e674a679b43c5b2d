/*
 * Checks how pops share one layer and one mask: covering and returning, closing, touch closing,
 * blocking taps, duplicate opens and the loading overlay. A test registers templates on a
 * LayerScene, opens them through its Open helper or through Layer itself, runs frames of 0.05 s
 * and then reads scale, alpha, active state and child counts. The mask is itself a child of the
 * pop layer, so a child count of 1 means that no pop is left. Many checks fall at half or at the
 * end of a 0.3 s animation, so changing a duration moves them.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Ui;

public sealed class LayerPopTests : IDisposable
{
    private readonly LayerScene scene = new();

    public void Dispose() => scene.Dispose();

    private float MaskAlpha => LayerScene.AlphaOf(scene.PopMask);

    // An animated pop fully open, and the versus pop registered to open over it.
    private TestView OpenAnimatedPopForTheVersusPop()
    {
        // Only the lower pop is animated; the versus pop opens and closes without an animation,
        // which lets tests cover and uncover the lower one at an exact frame.
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop, Anim: true), cached: true);
        scene.Register("VsPop", new ViewSetup(VIEWTYPE.Pop), cached: true);
        var pop = scene.Open("SettingPop", VIEWTYPE.Pop);
        scene.Advance(0.3f);
        return pop;
    }

    [Fact]
    public void The_masks_start_hidden_black_at_eight_tenths_with_a_touch_button()
    {
        foreach (var mask in new[] { scene.PopMask, scene.TipMask })
        {
            Assert.False(mask.ActiveSelf);
            Assert.Equal(0f, LayerScene.AlphaOf(mask));
            // Colour and canvas group carry alpha separately: the image holds 0.8 from the start,
            // while the group stays at 0 until a pop opens.
            Assert.Equal(new Color(0, 0, 0, 0.8f), mask.GetComponent<Image>()!.Color);
            Assert.Equal(BtnTransition.NONE, mask.Find("TouchLayer")!.GetComponent<UIButton>()!.transition);
        }

        Assert.False(scene.LoadingLayer.ActiveSelf);
    }

    [Fact]
    public void A_pop_over_a_pop_hides_the_one_below_and_closing_it_brings_that_one_back()
    {
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop, Anim: true), cached: true);
        scene.Register("DetailsPop", new ViewSetup(VIEWTYPE.Pop, Anim: true), cached: true);
        var first = scene.Open("SettingPop", VIEWTYPE.Pop);
        scene.Advance(0.3f);
        Assert.True(scene.PopMask.ActiveSelf);
        Assert.Equal(0.8f, MaskAlpha, 4);

        var second = scene.Open("DetailsPop", VIEWTYPE.Pop);
        // The covered pop goes inactive within the call that opens the other, yet its scale and
        // alpha still have to run down to 0 over the next 0.3 s.
        Assert.False(first.Node.ActiveSelf);
        Assert.Contains("RefreshPop: DetailsPop", scene.Messages);
        // One frame after the second open the mask still reads 0.8, which shows that its fade does
        // not start again from 0.
        scene.Step();
        Assert.Equal(0.8f, MaskAlpha, 4);
        scene.Advance(0.3f);
        Assert.Equal(Vector3.Zero, first.Node.LocalScale);
        Assert.Equal(0f, LayerScene.AlphaOf(first.Node));
        Assert.Same(second, scene.Layer.GetTopView());

        second.PlayClose();
        scene.Advance(0.3f);
        // The lower pop is active again once the upper one's 0.3 s close has ended; its own return
        // animation only starts then.
        Assert.True(first.Node.ActiveSelf);
        Assert.Equal(0.8f, MaskAlpha, 4);
        // Half of the 0.3 s return. It starts from scale 0, so an ease that first pulls back gives
        // a negative scale here.
        scene.Advance(0.15f);
        Assert.True(first.Node.LocalScale.X < 0f, "back ease-in first pulls back");
        scene.Advance(0.15f);
        Assert.Equal(Vector3.One, first.Node.LocalScale);
        Assert.Equal(1f, LayerScene.AlphaOf(first.Node));
    }

    [Fact]
    public void A_pop_brought_back_just_after_it_began_to_hide_comes_back_instead_of_finishing_the_hide()
    {
        var below = OpenAnimatedPopForTheVersusPop();
        var above = scene.Open("VsPop", VIEWTYPE.Pop);

        // Early in the hide the back ease pulls the fade back over full, so the alpha still reads 1.
        scene.Step();
        // Alpha alone therefore cannot tell a pop that is being hidden from one that is fully
        // shown.
        Assert.Equal(1f, LayerScene.AlphaOf(below.Node));
        above.Close();
        // Longer than the 0.3 s hide, so a hide left running would have ended by now and left the
        // scale at zero.
        scene.Advance(0.5f);

        Assert.True(below.Node.ActiveSelf);
        Assert.Equal(Vector3.One, below.Node.LocalScale);
        Assert.Equal(1f, LayerScene.AlphaOf(below.Node));
    }

    [Fact]
    public void A_pop_still_closing_when_another_opens_over_it_closes_and_stays_closed()
    {
        var closing = OpenAnimatedPopForTheVersusPop();
        closing.PlayClose();
        // One frame into the close, the pop is still in the layer when the next one opens over it.
        scene.Step();
        var above = scene.Open("VsPop", VIEWTYPE.Pop);
        scene.Advance(0.3f);

        // Being covered must not stop the close: 0.3 s later the node is gone instead of waiting
        // hidden to be brought back.
        Assert.True(closing.Node.IsDestroyed);
        above.Close();
        scene.Advance(0.5f);
        // The one child left is the mask, so closing the upper pop revived nothing.
        Assert.Equal(1, scene.PopLayer.ChildCount);
        Assert.False(scene.PopMask.ActiveSelf);
    }

    [Fact]
    public void Delayed_calls_of_a_pop_hidden_under_another_still_run()
    {
        scene.Register("VsPop", new ViewSetup(VIEWTYPE.Pop, Anim: true), cached: true);
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop), cached: true);
        var hidden = scene.Open("VsPop", VIEWTYPE.Pop);
        var ran = false;
        // Both calls are due after 0.5 s and are set before the pop is covered. They have to fire
        // although its node is inactive by then; the animated close that PlayClose starts needs
        // another 0.3 s before the node is destroyed.
        hidden.DelayCall(() => ran = true, 0.5f);
        hidden.Invoke("PlayClose", 0.5f);
        scene.Open("SettingPop", VIEWTYPE.Pop);
        Assert.False(hidden.Node.ActiveSelf);

        scene.Advance(0.5f);
        Assert.True(ran);
        scene.Advance(0.3f);
        Assert.True(hidden.Node.IsDestroyed);
    }

    [Fact]
    public void Closing_the_last_pop_fades_the_mask_out_and_then_hides_it()
    {
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop), cached: true);
        var pop = scene.Open("SettingPop", VIEWTYPE.Pop);
        scene.Advance(0.3f);

        pop.Close();
        scene.Advance(0.1f);
        Assert.True(scene.PopMask.ActiveSelf);
        // The bounds leave out both ends of the fade, 0.8 and 0, so this passes only while the
        // mask is partly faded.
        Assert.InRange(MaskAlpha, 0.01f, 0.79f);
        scene.Advance(0.2f);
        // The mask is switched off only after the fade has run out, 0.3 s after the close.
        Assert.False(scene.PopMask.ActiveSelf);
        Assert.Equal(0f, MaskAlpha);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_transparent_pop_leaves_the_mask_clear_and_as_a_blocker_it_stops_taps_below(bool blocker, bool tapReachesBelow)
    {
        var clicks = 0;
        var below = ButtonBelow(() => clicks++);
        scene.Register("ClearPop", new ViewSetup(VIEWTYPE.Pop, Transparent: true, Blocker: blocker), cached: true);

        scene.Open("ClearPop", VIEWTYPE.Pop);
        scene.Advance(0.3f);
        // The mask is active and clear in both rows, so only the Blocker setting decides who gets
        // the tap: without it clicks becomes 1, with it clicks stays 0.
        Assert.True(scene.PopMask.ActiveSelf);
        Assert.Equal(0f, MaskAlpha);
        scene.Host.Click(below);
        Assert.Equal(tapReachesBelow ? 1 : 0, clicks);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_pop_mask_lets_taps_through_from_the_moment_the_pop_starts_to_close(bool animated, bool touchClose)
    {
        var clicks = 0;
        var below = ButtonBelow(() => clicks++);
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop, Anim: animated, TouchClose: touchClose, Blocker: true), cached: true);
        var pop = scene.Open("SettingPop", VIEWTYPE.Pop);
        scene.Advance(0.3f);

        // The mask stops the tap; a pop that closes on touch starts closing with it.
        scene.Host.Click(below);
        Assert.Equal(0, clicks);
        // With touchClose the tap above has already started the close, so only the other two rows
        // start it by hand.
        if (!touchClose)
            pop.PlayClose();
        Assert.True(pop.IsClosing);

        // The test advances no time between the start of the close and this tap, so the mask has
        // to stop blocking when the close starts, not when its fade ends.
        scene.Host.Click(below);
        Assert.Equal(1, clicks);
        Assert.True(scene.PopMask.ActiveSelf, "the mask is still fading out");
    }

    [Fact]
    public void Closing_the_top_of_two_blocking_pops_leaves_the_mask_blocking_for_the_one_below()
    {
        var clicks = 0;
        var below = ButtonBelow(() => clicks++);
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop, Blocker: true), cached: true);
        // The upper pop is animated so that there is a closing period in which to tap.
        scene.Register("DetailsPop", new ViewSetup(VIEWTYPE.Pop, Anim: true, Blocker: true), cached: true);
        scene.Open("SettingPop", VIEWTYPE.Pop);
        var upper = scene.Open("DetailsPop", VIEWTYPE.Pop);
        scene.Advance(0.3f);

        // One tap falls during the upper pop's close and one after it. The lower pop blocks too,
        // so neither may reach the button.
        upper.PlayClose();
        scene.Host.Click(below);
        scene.Advance(0.3f);
        scene.Host.Click(below);
        Assert.True(upper.IsDestroyed);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_tap_on_the_touch_layer_closes_only_the_top_pop_and_only_when_it_closes_on_touch()
    {
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop), cached: true);
        scene.Register("DetailsPop", new ViewSetup(VIEWTYPE.Pop, TouchClose: true), cached: true);
        var lower = scene.Open("SettingPop", VIEWTYPE.Pop);
        var touchLayer = scene.PopMask.Find("TouchLayer")!;
        // The touch layer is active only while the pop on top closes on touch.
        Assert.False(touchLayer.ActiveSelf);
        var upper = scene.Open("DetailsPop", VIEWTYPE.Pop);
        Assert.True(touchLayer.ActiveSelf);

        scene.Host.Click(touchLayer);
        // The upper pop has no animation, so the tap destroys it at once, with no frame in
        // between.
        Assert.True(upper.Node.IsDestroyed);
        Assert.True(lower.Node.ActiveSelf);

        // The touch layer follows the pop now on top, which does not close on touch.
        Assert.False(touchLayer.ActiveSelf);
        scene.Host.Click(touchLayer);
        Assert.False(lower.Node.IsDestroyed);
        Assert.Same(scene.PopLayer, lower.Node.Parent);
    }

    [Fact]
    public void Opening_the_same_dialog_again_while_it_is_open_or_loading_opens_nothing()
    {
        // Neither template is cached, so each load stays pending until a frame is stepped.
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop));
        scene.Register("GoldTip", new ViewSetup(VIEWTYPE.Tip));
        var first = scene.Layer.OpenUniDialogAsync("SettingPop", VIEWTYPE.Pop);
        var whileLoading = scene.Layer.OpenUniDialogAsync("SettingPop", VIEWTYPE.Pop);
        // The second call finishes at once while the first is still loading: a duplicate is
        // dropped, not queued.
        Assert.True(whileLoading.IsCompletedSuccessfully);
        scene.Step();
        Assert.True(first.IsCompletedSuccessfully);
        _ = scene.Layer.OpenUniDialogAsync("SettingPop", VIEWTYPE.Pop);
        // The mask and a single pop: neither the call made during loading nor the one made after
        // opening added another.
        Assert.Equal(2, scene.PopLayer.ChildCount);
        Assert.Contains("prefabUrl:Prefabs/Pops/SettingPop", scene.Messages);

        _ = scene.Layer.OpenUniDialogAsync("GoldTip", VIEWTYPE.Tip, 100);
        scene.Step();
        _ = scene.Layer.OpenUniDialogAsync("GoldTip", VIEWTYPE.Tip, 100);
        scene.Step();
        Assert.Equal(2, scene.TipLayer.ChildCount);
    }

    [Fact]
    public void A_dialog_goes_to_the_layer_of_its_own_type_and_the_given_type_only_picks_the_folder()
    {
        scene.Register("OddOne", new ViewSetup(VIEWTYPE.Tip));
        _ = scene.Layer.OpenDialogAsync("OddOne", VIEWTYPE.Tip);
        scene.Host.Engine.Resources.RegisterTemplate("Prefabs/Pops/OddOne", () =>
        {
            var node = new Node("OddOne");
            // This template lies in the Pops folder but says it is a tip, which sets the folder
            // against the view's own type.
            node.AddComponent<TestView>().viewType = VIEWTYPE.Tip;
            return node;
        });
        _ = scene.Layer.OpenDialogAsync("OddOne", VIEWTYPE.Pop);
        scene.Step();

        Assert.Equal(1, scene.PopLayer.ChildCount);
        // The mask and both dialogs. The one loaded from the Pops folder came here too, while the
        // pop layer kept only its mask.
        Assert.Equal(3, scene.TipLayer.ChildCount);
        Assert.Equal("Prefabs/Pops/OddOne", LayerScene.LastChild(scene.TipLayer).GetComponent<BaseView>()!.resourcePath);
        Assert.Contains(scene.Messages, m => m.StartsWith("Pos:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_loading_overlay_stays_up_while_a_dialog_loads_and_goes_away_when_the_load_fails()
    {
        scene.Register("SettingPop", new ViewSetup(VIEWTYPE.Pop));
        var good = scene.Layer.OpenDialogAsync("SettingPop", VIEWTYPE.Pop);
        // Nothing is registered under this name, so the load fails while the other one succeeds in
        // the same frame.
        var bad = scene.Layer.OpenUniDialogAsync("Missing", VIEWTYPE.Pop);
        Assert.True(scene.LoadingLayer.ActiveSelf);

        scene.Step();
        Assert.True(good.IsCompletedSuccessfully);
        Assert.Equal("Failed to load resource at Prefabs/Pops/Missing", Finished.FailureOf(bad));
        // A failed load has to give back its share of the overlay as well, or the overlay would
        // stay up for good.
        Assert.False(scene.LoadingLayer.ActiveSelf);
        Assert.Equal(2, scene.PopLayer.ChildCount);
    }

    [Fact]
    public void Loading_shows_nest_and_extra_hides_keep_the_count_at_zero()
    {
        var loading = new LoadingOverlay(scene.LoadingLayer);
        loading.Show();
        loading.Show();
        loading.Hide();
        Assert.True(scene.LoadingLayer.ActiveSelf);
        Assert.True(scene.LoadingLayer.Find("content")!.ActiveSelf);
        loading.Hide();
        Assert.False(scene.LoadingLayer.ActiveSelf);
        // The count is already 0 here. If these two hides took it to -2, the next Show would only
        // reach -1 and the overlay would stay hidden.
        loading.Hide();
        loading.Hide();
        loading.Show();
        Assert.True(scene.LoadingLayer.ActiveSelf);
        loading.Hide();
        Assert.False(scene.LoadingLayer.ActiveSelf);
    }

    [Fact]
    public void The_UI_folder_is_empty_so_a_UI_dialog_path_has_two_slashes()
    {
        // No template is registered, so the load fails and its message reveals the path: the empty
        // folder name between two slashes.
        var open = scene.Layer.OpenDialogAsync("MenuUI", VIEWTYPE.UI);
        scene.Step();
        Assert.Equal("Failed to load resource at Prefabs//MenuUI", Finished.FailureOf(open));
    }

    // A button on the screen under the pops.
    private Node ButtonBelow(Action onClick)
    {
        var below = new Node("StartBtn") { SizeDelta = new Vector2(300, 120) };
        below.AddComponent<Image>();
        // ViewLayer comes before PopLayer in the canvas, so an active pop mask lies over this
        // button and can take its taps.
        below.SetParent(scene.ViewLayer);
        below.AddComponent<UIButton>().AddListener(_ => onClick(), UIButtonEvent.CLICK);
        return below;
    }
}
