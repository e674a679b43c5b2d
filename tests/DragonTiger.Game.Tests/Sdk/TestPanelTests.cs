/*
 * Drives the test panel through real taps in a reduced scene and checks what it does to game time,
 * sound, the video channel and its own look. Each test gets a new PanelScene, opens the panel with
 * Toggle and then steps time in quarter seconds. Because those sums are exact, labels and tween
 * positions are compared for equality, not within a tolerance, except for the very long drift of
 * the time label.
 */
using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Sdk;

namespace DragonTiger.Game.Tests.Sdk;

public sealed class TestPanelTests : IDisposable
{
    private readonly PanelScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Toggle_opens_the_panel_on_the_ui_layer_closes_it_and_opens_a_fresh_one()
    {
        var panel = scene.Toggle()!;
        Assert.Equal(TestPanel.TemplatePath, panel.resourcePath);
        scene.Advance(1f);
        Assert.Equal(1f, LayerAlpha(panel));

        Assert.Null(scene.Toggle());
        Assert.True(panel.Node.IsDestroyed);

        var again = scene.Toggle()!;
        Assert.NotSame(panel, again);
        Assert.Equal(1, scene.UILayer.ChildCount);
        // The first panel had already run for a full second, so a smaller value shows that the
        // count began again.
        Assert.True(again.elapsed < 1f);
    }

    [Fact]
    public void Toggle_before_the_game_scene_has_a_layer_manager_does_nothing()
    {
        using var host = new HeadlessHost();
        TestPanel.Toggle();
        host.Step(3);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public void The_show_button_freezes_game_time_and_the_hide_button_resumes_it_where_it_stopped()
    {
        var panel = scene.Toggle()!;
        // DelayCall belongs to BaseBehaviour, so an otherwise empty component on the layer serves
        // to start one outside the panel.
        var probe = scene.UILayer.AddComponent<Probe>();
        var moved = new Node("moved");
        moved.SetParent(scene.UILayer);
        // Linear over 4 s means 100 units a second, so the position reads directly as elapsed
        // time: 125 is 1.25 s.
        moved.MoveLocalX(400f, 4f).SetEase(Ease.Linear);
        var called = false;
        probe.DelayCall(() => called = true, 2f);
        scene.Advance(1f);

        // The tap's own frame was timed before the tap, so it still counts.
        scene.Click(panel.showBannerBtn);
        var frozenCount = panel.TestText.Text;
        // One second of advance plus the tap's own quarter second.
        Assert.Equal("1.25", frozenCount);
        Assert.Equal(125f, moved.LocalPosition.X);

        scene.Advance(10f);
        Assert.Equal(0f, scene.TimeScale);
        Assert.Equal(frozenCount, panel.TestText.Text);
        Assert.Equal(125f, moved.LocalPosition.X);
        Assert.False(called);

        scene.Click(panel.hideBannerBtn);
        // The frame that handles this tap still ran at time scale 0, so it adds nothing to the
        // count.
        Assert.Equal(frozenCount, panel.TestText.Text);
        scene.Advance(0.5f);
        Assert.Equal("1.75", panel.TestText.Text);
        Assert.Equal(175f, moved.LocalPosition.X);
        Assert.False(called);
        // 1.25 s before the freeze and 0.5 s after it make 1.75 s; this last quarter reaches the 2
        // s delay, and the ten frozen seconds count for nothing.
        scene.Advance(0.25f);
        Assert.True(called);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_button_clicks_audibly_unless_effects_are_off(bool effectsOff)
    {
        var panel = scene.Toggle()!;
        AudioManager.SwitchSfx(effectsOff);
        scene.Host.Audio.Clear();

        // The show button comes before the hide button, so the third tap arrives with time frozen
        // and must still be heard.
        foreach (var button in new[] { panel.videoBtn, panel.showBannerBtn, panel.hideBannerBtn })
            scene.Click(button);

        Assert.Equal(effectsOff ? [] : ["Audios/click", "Audios/click", "Audios/click"], scene.Host.Audio.Played);
    }

    [Fact]
    public void The_video_button_asks_the_channel_whose_callback_logs_the_done_line()
    {
        var panel = scene.Toggle()!;
        var channel = new FakeChannel();
        SDKManager.Instance().channel = channel;

        scene.Click(panel.videoBtn);
        // The line must be absent until the channel calls back, or the button itself could have
        // logged it.
        Assert.DoesNotContain(new LogEntry(LogLevel.Message, "1111111111"), scene.Host.Logs);
        Assert.Single(channel.Requests).Invoke();
        Assert.Contains(new LogEntry(LogLevel.Message, "1111111111"), scene.Host.Logs);
    }

    [Fact]
    public void The_time_label_drifts_to_world_x_400_over_5000_seconds()
    {
        var label = scene.Toggle()!.TestText.Node;
        var start = label.Position;

        // Quadratic ease-out is three quarters of the way at half time.
        scene.Advance(2500f - PanelScene.Frame);
        Assert.Equal(start.X + 0.75f * (400f - start.X), label.Position.X, 1);
        scene.Advance(2500f);
        // Only 4999.75 s have been advanced here, but ease-out is so flat at its end that a
        // quarter second of 5000 leaves a share of (0.25 / 5000)², far below three decimals.
        Assert.Equal(400f, label.Position.X, 3);
        Assert.Equal(start.Y, label.Position.Y, 3);
    }

    [Fact]
    public void A_panel_opened_while_time_is_frozen_shows_at_once()
    {
        scene.Click(scene.Toggle()!.showBannerBtn);
        // This toggle closes the panel without its hide button, so time stays frozen for the next
        // opening.
        scene.Toggle();

        var reopened = scene.Toggle()!;
        Assert.Equal(0f, scene.TimeScale);
        Assert.Equal(1f, LayerAlpha(reopened));
    }

    [Fact]
    public void Missing_art_leaves_plain_rectangles_and_cached_art_is_shown_untinted()
    {
        var bare = scene.Toggle()!;
        var box = bare.Node.Find("bg")!.GetComponent<Image>()!;
        Assert.Null(box.Sprite);
        Assert.True(box.Color.A > 0.5f);
        Assert.Null(bare.videoBtn.GetComponent<Image>()!.Sprite);
        scene.Toggle();

        var art = new Sprite(new Texture("Textures/ui/btn", "btn.png", 260, 110), new SpriteBorder(52, 52, 52, 52));
        // The art has to be in the cache before the panel is opened again, since the open one was
        // closed without it.
        ResLoader.AddToCache("Textures/ui/btn", art);
        var button = scene.Toggle()!.hideBannerBtn.GetComponent<Image>()!;
        Assert.Same(art, button.Sprite);
        Assert.Equal(Color.White, button.Color);
    }

    private static float LayerAlpha(TestPanel panel) => panel.Node.GetComponent<CanvasGroup>()!.Alpha;

    private sealed class Probe : BaseBehaviour
    {
    }
}
