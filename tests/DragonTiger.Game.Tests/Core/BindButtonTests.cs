/*
 * Checks that BaseBehaviour.BindButton puts a working UIButton on a node, using simulated clicks
 * and presses on a headless host. The constructor builds a chip under a canvas, then starts
 * AudioManager and caches the click sound. Handlers write to heard what had been played by the
 * time they ran, so one string proves both the call and its order.
 */
using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Core;

public sealed class BindButtonTests : IDisposable
{
    private readonly SoundFolder sounds = new("click");
    private readonly HeadlessHost host;
    private readonly Node chip;
    private readonly Owner owner;
    private readonly List<string> heard = [];

    public BindButtonTests()
    {
        host = new HeadlessHost(resourceRoot: sounds.Root);
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        chip = new Node("Chip") { SizeDelta = new Vector2(200, 200) };
        chip.AddComponent<Image>();
        chip.SetParent(canvas);
        owner = canvas.AddComponent<Owner>();
        host.Scene.AddRoot(canvas);
        host.Scene.AddRoot(new Node("bgmCom")).AddComponent<AudioSource>();
        host.Scene.AddRoot(new Node("sfxCom")).AddComponent<AudioSource>();
        AudioManager.Init();
        _ = ResLoader.LoadAsync<AudioClip>("Audios/click");
        // The step completes the load, so the clip is cached before any test clicks.
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        sounds.Dispose();
    }

    // What has played when the handler runs shows the click sound started first.
    private Action Handler(string name) => () => heard.Add($"{name} after {string.Join(",", host.Audio.Played)}");

    [Fact]
    public void A_click_plays_the_click_sound_then_runs_the_handler_without_press_scaling()
    {
        owner.BindButton(chip, Handler("chip"), BtnTransition.NONE, UIButtonEvent.CLICK);
        host.Click(chip);
        // Extra frames give a scaling animation time to show; with NONE the scale must still be
        // one.
        host.Step(10);

        Assert.Equal(["chip after Audios/click"], heard);
        Assert.Equal(Vector3.One, chip.LocalScale);
    }

    [Fact]
    public void A_null_handler_still_clicks_and_a_node_bound_twice_gets_two_buttons()
    {
        owner.BindButton(chip, null, BtnTransition.SCALE, UIButtonEvent.CLICK);
        host.Click(chip);
        Assert.Equal(["Audios/click"], host.Audio.Played);

        // Binding again adds a second UIButton instead of replacing the first.
        owner.BindButton(chip, Handler("second"), BtnTransition.NONE, UIButtonEvent.CLICK);
        Assert.Equal(2, chip.Components.OfType<UIButton>().Count());
    }

    [Fact]
    public void The_handler_is_registered_for_the_event_asked_for()
    {
        owner.BindButton(chip, Handler("down"), BtnTransition.NONE, UIButtonEvent.DOWN);
        // Only a press is sent, so the entry in heard comes from the DOWN registration, not from a
        // click.
        host.Press(chip);
        Assert.Single(heard);
    }

    private sealed class Owner : BaseBehaviour
    {
    }
}
